using System.Diagnostics.Tracing;
using System.Globalization;

namespace ValtrixKart.Bench;

/// <summary>
/// What a steady race frame still allocates: the race-step benchmark's race run for many frames while the runtime's
/// allocation samples (one about every 100 KB) are counted by type, with the objects whose count changed (pools
/// still filling), the lines logged meanwhile and whether the save was written. <c>-- race-allocs [FRAMES] [look] [level=N]</c>; with <c>look</c> the
/// race builds its look as the window does.
/// </summary>
internal static class RaceAllocations
{
    public static void Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200000;
        var level = args.FirstOrDefault(a => a.StartsWith("level=", StringComparison.Ordinal))?["level=".Length..] ?? "1";
        var bench = new RaceStepBenchmarks { DrawsNothing = !args.Contains("look"), Level = level };
        bench.Setup();
        for (var i = 0; i < 30000; i++) bench.RaceFrame();
        var objectsBefore = Census(bench);
        ValtrixKart.Engine.Diagnostics.Log.ClearRecent();
        // The save after changes runs at every frame's end: a frame that changes no player data writes nothing.
        var save = Path.Combine(bench.Host.Context.Data.Root, "PlayerData");
        var savedAt = File.GetLastWriteTimeUtc(save);
        using var listener = new TickListener();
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
        foreach (var kv in listener.Samples.OrderByDescending(k => k.Value)) Console.WriteLine($"  {kv.Value,5} {kv.Key}");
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

    private sealed class TickListener : EventListener
    {
        public readonly Dictionary<string, int> Samples = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!e.EventName!.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
            var name = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
            lock (Samples) Samples[name] = Samples.GetValueOrDefault(name) + 1;
        }
    }
}
