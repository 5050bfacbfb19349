/*
 * Checks the HUD's layout arithmetic and its place-writing counter on plain numbers, with no game
 * booted.
 */
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Tests.Screens.Race;

public class HudLayoutTests
{
    /// <summary>
    /// Fill runs from 0.2 to 1 and x from -6 to 156, so half way gives 0.2 + 0.4 = 0.6 and -6 + 81
    /// = 75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, -6f)]
    [InlineData(0.5f, 0.6f, 75f)]
    [InlineData(1f, 1f, 156f)]
    [InlineData(1.7f, 1f, 156f)]
    [InlineData(-1f, 0.2f, -6f)]
    public void ProgressFillAndIconFollowTheClampedFraction(float fraction, float fill, float x)
    {
        Assert.Equal(fill, HudLayout.ProgressFill(fraction), 4);
        Assert.Equal(x, HudLayout.ProgressX(fraction), 4);
    }

    [Fact]
    public void MarkersStandByDistanceAndAZeroLengthRaceKeepsThemAtTheStart()
    {
        Assert.Equal(75f, HudLayout.MarkerX(250f, 500f), 4);
        Assert.Equal(156f, HudLayout.MarkerX(900f, 500f), 4);
        // A zero length must give the start position, not the result of a division by zero.
        Assert.Equal(-6f, HudLayout.MarkerX(10f, 0f), 4);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, -120f)]
    [InlineData(2f, 120f)]
    public void OpponentTipSpansTheTipRange(float share, float x) => Assert.Equal(x, HudLayout.OpponentTipX(share), 4);

    [Fact]
    public void PlaceIsWrittenOnceInNineFrames()
    {
        var counter = new RankCheckCounter();
        // Count() runs the lazy query, so Tick is called 27 times. That ends on a whole cycle,
        // which lets the next nine calls start a fresh one.
        var writes = Enumerable.Range(1, 27).Where(_ => counter.Tick()).Count();
        Assert.Equal(3, writes);
        Assert.Equal(new[] { false, false, false, false, false, false, false, false, true }, Enumerable.Range(0, 9).Select(_ => counter.Tick()));
    }
}
