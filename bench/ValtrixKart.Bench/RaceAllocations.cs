using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Bench;

/// <summary>
/// What a race allocates from the end of the countdown to the finish, level by level, with the types behind the
/// runtime's allocation samples: <c>-- race-allocs [LEVEL ...] [look] [screens] [window]</c> (levels 25 to 28 and a few
/// others by default). The race draws nothing unless <c>look</c> (its look built as the window builds it) or
/// <c>screens</c> (entered through the menu with every race screen a player sees, on the headless host); <c>window</c>
/// races in a real window (under xvfb) on the game's clock, through the menu, as a player would.
/// <c>-- race-allocs steady [FRAMES] [look] [level=N]</c> measures a race that has run 1,000 s, its finish out of
/// reach, with the objects whose count changed, the lines logged and whether the save was written.
/// </summary>
internal static class RaceAllocations
{
    private static readonly string[] DefaultLevels = ["25", "26", "27", "28", "1", "6", "31", "35", "40"];
    /// <summary>Long enough for any level's three laps at the computer driver's pace.</summary>
    private const int MaxFrames = 30 * 900;

    public static void Run(string[] args)
    {
        if (args is ["steady", .. var steady])
        {
            RunSteady(steady);
            return;
        }
        var look = args.Contains("look");
        var screens = args.Contains("screens");
        var window = args.Contains("window");
        var levels = args.Where(a => a is not ("look" or "screens" or "window")).ToArray();
        foreach (var level in levels.Length > 0 ? levels : DefaultLevels)
        {
            var race = RaceChoice.Parse(level) ?? throw new ArgumentException($"not a race: {level}");
            using var meter = new RaceAllocationMeter();
            var kind = window ? "window" : screens ? "screens" : look ? "look" : "headless";
            if (window) RaceInWindow(race, meter);
            else RaceHeadless(race, meter, drawsNothing: !look && !screens, standInScreens: !screens);
            Console.WriteLine(meter.Summary($"{race} {kind}"));
            foreach (var (type, count) in meter.Sources.Take(12)) Console.WriteLine($"  {count,5} samples {type}");
        }
    }

    private static void RaceHeadless(RaceChoice race, RaceAllocationMeter meter, bool drawsNothing, bool standInScreens)
    {
        SingletonRegistry.ResetAll();
        var dataDir = Directory.CreateTempSubdirectory("vk-bench-allocs").FullName;
        try
        {
            using var host = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = dataDir, DrawsNothing = drawsNothing });
            PlayedThrough();
            GameApp.Boot(new GameStartOptions { Race = race, Autoplay = true, RaceStandInScreens = standInScreens });
            for (var i = 0; i < MaxFrames && !meter.Done && !host.Host.ShouldClose; i++)
            {
                host.Step();
                meter.AfterFrame();
            }
        }
        finally
        {
            SingletonRegistry.ResetAll();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    private static void RaceInWindow(RaceChoice race, RaceAllocationMeter meter)
    {
        SingletonRegistry.ResetAll();
        var dataDir = Directory.CreateTempSubdirectory("vk-bench-allocs").FullName;
        try
        {
            using var window = new DesktopWindow(new WindowSettings { GameTimeFrames = true, PausesWhenAway = false });
            using var host = new EngineHost(new EngineOptions { Seed = 1, OpenAudio = window.OpenAudio, DataDir = dataDir });
            PlayedThrough();
            GameApp.Boot(new GameStartOptions { Race = race, Autoplay = true, RaceStandInScreens = false });
            var frames = 0;
            window.FrameDrawn += _ =>
            {
                meter.AfterFrame();
                if (meter.Done || ++frames >= MaxFrames * 2) host.RequestExit();
            };
            window.Run(host);
        }
        finally
        {
            SingletonRegistry.ResetAll();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The player has reached the last level, so no tutorial step stops the race for a press.</summary>
    private static void PlayedThrough() => PlayerDataManager.Instance.SetCurrentChallengeLevel(RaceChoice.LastLevel);

    private static void RunSteady(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 200000;
        var level = args.FirstOrDefault(a => a.StartsWith("level=", StringComparison.Ordinal))?["level=".Length..] ?? "1";
        var bench = new RaceStepBenchmarks { DrawsNothing = !args.Contains("look"), Level = level };
        bench.Setup();
        for (var i = 0; i < 30000; i++) bench.RaceFrame();
        var objectsBefore = Census(bench);
        ValtrixKart.Engine.Diagnostics.Log.ClearRecent();
        // The save after changes runs at every frame's end: a frame that changes no player data writes nothing.
        var save = Path.Combine(bench.Host.Context.Data.Root, "PlayerData");
        var savedAt = File.GetLastWriteTimeUtc(save);
        using var listener = new AllocationSamples();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) bench.RaceFrame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        listener.Dispose();
        var saved = File.GetLastWriteTimeUtc(save) != savedAt;
        var objectsAfter = Census(bench);
        // Lines logged in steady state are texts made every time.
        foreach (var g in ValtrixKart.Engine.Diagnostics.Log.Recent.GroupBy(l => l.Text).OrderByDescending(g => g.Count()).Take(10))
            Console.WriteLine($"  logged {g.Count(),5}x {g.Key}");
        bench.Cleanup();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frames} steady frames: {bytes / (double)frames:F1} bytes/frame"));
        Console.WriteLine(saved ? "  the save was written during them" : "  the save was not written during them");
        foreach (var (name, count) in objectsAfter)
            if (count != objectsBefore.GetValueOrDefault(name)) Console.WriteLine($"  objects named {name}: {objectsBefore.GetValueOrDefault(name)} -> {count}");
        foreach (var kv in listener.ByType) Console.WriteLine($"  {kv.Value,5} {kv.Key}");
    }

    /// <summary>The world's objects counted by name, so objects made and never given back show.</summary>
    private static Dictionary<string, int> Census(RaceStepBenchmarks bench)
    {
        var counts = new Dictionary<string, int>();
        foreach (var o in bench.Host.Context.World.Objects)
        {
            var key = (o.ActiveInHierarchy ? "on " : "off ") + o.Name;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts;
    }
}
