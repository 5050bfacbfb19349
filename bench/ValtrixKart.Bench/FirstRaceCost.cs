using System.Diagnostics;
using System.Globalization;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Bench;

/// <summary>
/// What the first race of a process costs that a later one does not: one level played twice in one process, each from
/// its own boot as the whole-race benchmark plays every race, and each race's frames timed in spans (the scene's load
/// in the first few, the countdown, the race), with the methods the runtime compiled on the race's thread and on all
/// threads in each span. The first race runs compiled-ahead code until the runtime optimises it, and loads the types
/// and resolves the calls it meets for the first time; the second shows the same frames without that price.
/// <c>-- race-first [LEVEL]</c> (level 1 by default, the whole-race benchmark's first).
/// </summary>
internal static class FirstRaceCost
{
    /// <summary>The frame each span ends before: the scene loads in the first frames, the countdown runs to about 200,
    /// and the runtime optimises the race's hot methods within the next few hundred.</summary>
    private static readonly int[] SpanEnds = [1, 5, 10, 100, 200, 400, 800, 1600, int.MaxValue];

    public static void Run(string level)
    {
        var race = RaceChoice.Parse(level) ?? throw new ArgumentException($"not a race: {level}");
        var first = Play(race);
        var later = Play(race);
        Console.WriteLine("frames         first race  later race    excess   compiled on the race's thread / all threads (first, later)");
        for (var i = 0; i < Math.Min(first.Count, later.Count); i++)
        {
            var (a, b) = (first[i], later[i]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{$"{a.From}-{a.To}",-12} {a.Seconds * 1e3,9:F2} ms {b.Seconds * 1e3,8:F2} ms {(a.Seconds - b.Seconds) * 1e3,8:F2} ms   {a.OnThread}/{a.All}, {b.OnThread}/{b.All}"));
        }
        var (firstWall, laterWall) = (first.Sum(s => s.Seconds), later.Sum(s => s.Seconds));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"race {level}: first {firstWall * 1e3:F1} ms, later {laterWall * 1e3:F1} ms, the first race's own price {(firstWall - laterWall) * 1e3:F1} ms"));
    }

    private readonly record struct Span(int From, int To, double Seconds, long OnThread, long All);

    /// <summary>The methods the runtime has compiled so far on this thread and on all threads.</summary>
    private static (long OnThread, long All) Compiled() =>
        (System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), System.Runtime.JitInfo.GetCompiledMethodCount());

    private static List<Span> Play(RaceChoice race)
    {
        SingletonRegistry.ResetAll();
        GC.Collect();
        var dataDir = Directory.CreateTempSubdirectory("vk-bench-first").FullName;
        try
        {
            using var host = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = dataDir, DrawsNothing = true });
            GameApp.Boot(new GameStartOptions { Race = race, Autoplay = true });
            var limit = HeadlessRace.FrameLimit(host, race.IsEndless ? RaceBenchmark.EndlessSeconds : HeadlessRace.DefaultMaxSeconds);
            var spans = new List<Span>();
            var frames = 0;
            foreach (var end in SpanEnds)
            {
                var wanted = Math.Min(end, limit) - frames;
                var (onThread, all) = Compiled();
                var wall = Stopwatch.StartNew();
                var run = HeadlessRace.Advance(host, wanted);
                var (onThreadAfter, allAfter) = Compiled();
                spans.Add(new Span(frames, frames + run, wall.Elapsed.TotalSeconds, onThreadAfter - onThread, allAfter - all));
                frames += run;
                // Short of the span's end, the race has its result (or reached its limit).
                if (run < wanted || frames >= limit) break;
            }
            return spans;
        }
        finally
        {
            SingletonRegistry.ResetAll();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}
