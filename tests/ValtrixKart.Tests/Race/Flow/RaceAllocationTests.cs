using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Tests.Race.Flow;

public class RaceAllocationTests
{
    private static int Built(string pool)
    {
        var p = Runtime.Pools.Get(pool);
        return p.TemplateNames.Sum(p.BuiltCount);
    }

    /// <summary>A race with items, traffic, props and effects of every kind: whatever it takes from its pools after the
    /// countdown was made when the scene loaded.</summary>
    [Theory]
    [InlineData("27", true)]
    [InlineData("28", false)]
    public void NoPoolBuildsAnObjectOnceTheRaceRuns(string level, bool drawsNothing)
    {
        using var host = RaceRuns.Boot(level, drawsNothing: drawsNothing);
        Assert.True(host.Headless.RunUntil(() => GameData.Instance is { IsPause: false } && CarManager.Instance is { isStart: true }, 2000));
        string[] pools = [ItemTemplates.PoolName, CarParticleControl.PoolName, SceneParticleController.PoolName];
        var before = pools.Select(Built).ToArray();
        Assert.True(before[0] > 0);
        var frames = 0;
        while (CarManager.Instance is { isFinish: false } && frames++ < 30 * 240) host.Headless.Step();
        Assert.Equal(before, pools.Select(Built).ToArray());
    }

    /// <summary>A count that changes in the race (a daily mission's) makes the save follow in a race frame: handing the
    /// document to the writer allocates nothing on the main thread, and what reaches the file is the newest.</summary>
    [Fact]
    public void WritingTheSaveInARaceFrameAllocatesNothingOnTheMainThread()
    {
        using var host = RaceRuns.Boot("27", drawsNothing: true);
        Assert.True(host.Headless.RunUntil(() => GameData.Instance is { IsPause: false } && CarManager.Instance is { isStart: true }, 2000));
        var data = PlayerDataManager.Instance;
        var coins = data.GetItemNum(ItemType.Coin);
        for (var round = 1; round <= 4; round++)
        {
            data.SetItemNum(ItemType.Coin, coins + round);
            var before = GC.GetAllocatedBytesForCurrentThread();
            data.SaveInBackground();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The saves at the scene's load made the writer's buffers, with room for the document.
            Assert.Equal(0, bytes);
            host.Headless.Step();
        }
        Assert.True(PlayerDataManager.FlushSave());
        Assert.Contains($"\"Coin\":{coins + 4}", File.ReadAllText(host.DataFile("PlayerData")));
    }
}
