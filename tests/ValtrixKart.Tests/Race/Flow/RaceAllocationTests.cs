using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Rules;
using ValtrixKart.Testing;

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

    private static bool Racing =>
        GameData.Instance is { IsPause: false } && CarManager.Instance is { isStart: true, isFinish: false, finalRank: 0 };

    /// <summary>The frames from the end of the countdown to the finish that allocated on the main thread, with their
    /// bytes; the frame that reaches the finish (the banner, the race's log, the final place) is one of them.</summary>
    private static List<string> AllocatingRaceFrames(string level, bool drawsNothing, bool screens)
    {
        using var host = RaceRuns.Boot(level, drawsNothing: drawsNothing, screens: screens);
        // The player has reached the last level, so no tutorial step stops the race for a press.
        if (screens) PlayerDataManager.Instance.SetCurrentChallengeLevel(RaceChoice.LastLevel);
        Assert.True(host.Headless.RunUntil(() => Racing, 2000));
        var allocating = new (int Frame, long Bytes)[64];
        var count = 0;
        for (var frame = 0; frame < 30 * 300 && Racing; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Headless.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0 && count < allocating.Length) allocating[count++] = (frame, bytes);
        }
        Assert.True(CarManager.Instance is { finalRank: > 0 } || CarManager.Instance is { isFinish: true }, "no finish");
        return allocating[..count].Select(f => $"frame {f.Frame}: {f.Bytes} B").ToList();
    }

    /// <summary>A whole race with coins, question boxes, props of every kind used by all karts, kart effects, labels,
    /// camera shakes and the mission board's counts: no frame allocates, the one that reaches the finish included (the
    /// race's log, the banner, or the continue offer after a time-out), as all it uses was made when its scene
    /// loaded, in a run that draws nothing, in one with the race's look (blasts, the lightning's effects on every
    /// other kart) and in one with the screens a player sees (a weed-out's count-down). A first race brings the code
    /// in (the compiler's own first-time work falls in whatever frame it meets); the next, on a new scene, is
    /// measured, in up to three attempts (<see cref="AllocationAttempts"/>): the race is the same on every run of its
    /// seed.</summary>
    [Theory]
    [InlineData("25", true, false)] // the time runs out: the continue offer follows
    [InlineData("25", false, false)] // a missile's blast, the lightning
    [InlineData("26", true, false)] // karts put out one by one
    [InlineData("26", false, true)] // the lost race's banner
    [InlineData("15", false, true)] // the won race's banner and its fireworks
    [InlineData("27", true, false)]
    [InlineData("28", true, false)]
    [InlineData("1", true, false)] // the tutorial's road triggers, each sending its step's name
    [InlineData("5", true, false)] // ink on the player's screen
    [InlineData("9", true, false)] // the gift box taken
    [InlineData("10", true, false)] // the player's mecha: its entrance, attack and turn back
    [InlineData("endless", true, false)] // the lap times of each new lap
    public void NoRaceFrameAllocatesFromTheCountdownToTheFinish(string level, bool drawsNothing, bool screens)
    {
        AllocatingRaceFrames(level, drawsNothing, screens);
        var attempts = AllocationAttempts.Until(() => AllocatingRaceFrames(level, drawsNothing, screens), frames => frames.Count == 0);
        Assert.True(attempts[^1].Count == 0, string.Join("; ", attempts.Select((frames, i) => $"attempt {i + 1}: {string.Join(", ", frames)}")));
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
