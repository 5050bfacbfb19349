/*
 * Covers the short-lived messages and coins shown during a race: prop tips, bouncing labels and
 * dropped coins. A PropScene supplies them, and its Seconds call lets time run so that tests can
 * look just before and just after something should vanish. Tips share one display and refuse
 * requests while it is busy, whereas labels and coins are separate objects that can overlap.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Labels;
using ValtrixKart.Race.Props;
using ValtrixKart.Tests.Race.Props;

namespace ValtrixKart.Tests.Race.Labels;

public class LabelTests
{
    /// <summary>
    /// Counts only objects active in the hierarchy, so an object that was switched off after use is
    /// not seen as live.
    /// </summary>
    private static List<T> Live<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var o in Runtime.World.Objects)
            if (o.ActiveInHierarchy && o.GetComponent<T>() is { } b) list.Add(b);
        return list;
    }

    [Fact]
    public void OneTipAtATimeRequestsMeanwhileAreDropped()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var tips = PropTips.Instance!;
        tips.ShowHit(PropType.Missile);
        Assert.Equal("prop_missile", tips.hitSprite!.SpriteName);
        scene.Seconds(0.5f);
        // Half a second in, the first tip still shows, so this request is dropped and not queued:
        // it stays hidden even after the first has ended.
        tips.ShowBeHit(PropType.Mine);
        Assert.False(tips.typeBeHit!.ActiveSelf);
        scene.Seconds(1.1f);
        Assert.False(tips.isShowing);
        // With 1.6 seconds gone the display is free, and the same request now succeeds.
        tips.ShowBeHit(PropType.Mine);
        Assert.True(tips.typeBeHit.ActiveSelf);
        Assert.Equal("prop_mine", tips.beHitSprite!.SpriteName);
    }

    [Fact]
    public void AUseTipNamesTheKartThatUsedThePropEachTimeItShows()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var tips = PropTips.Instance!;
        var models = ValtrixKart.Data.Tables.ModelConfig.Instance;
        // Kart 101 comes back after 102, so a text left from the use in between would show.
        foreach (var car in new[] { 101, 102, 101 })
        {
            tips.ShowUse(car, 14);
            Assert.Equal(models.GetName(car) + " used", tips.useText!.Text);
            // The wait lets the tip end, as the next ShowUse would otherwise be ignored.
            scene.Seconds(1.6f);
            Assert.False(tips.isShowing);
        }
    }

    [Fact]
    public void LabelsBounceThroughIn16SecondsAndOverlap()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        // Both labels are requested in the same instant and must live side by side, unlike the
        // tips.
        RaceLinks.ShowCircleCount!(2);
        RaceLinks.ShowWeedOut!(201);
        var labels = Live<ShowLabel>();
        Assert.Equal(2, labels.Count);
        Assert.Contains(labels, l => l.coutText!.Text == "2");
        Assert.Contains(labels, l => l.coutText!.Text.StartsWith("淘汰 ", StringComparison.Ordinal));
        // The two checks enclose the end of a label's life: both are there after 1.5 seconds and
        // gone after 1.7.
        scene.Seconds(1.5f);
        Assert.Equal(2, Live<ShowLabel>().Count);
        scene.Seconds(0.2f);
        Assert.Empty(Live<ShowLabel>());
    }

    /// <summary>
    /// Zero and negative counts drop nothing and raise no error.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    public void CoinsFlyOnePerCoin(int count, int coins)
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        scene.Drops.DropCoin(System.Numerics.Vector3.Zero, count);
        Assert.Equal(coins, Live<DropCoinItem>().Count);
        scene.Seconds(1.3f);
        Assert.Empty(Live<DropCoinItem>());
    }
}
