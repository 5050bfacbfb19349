using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Bench;

/// <summary>
/// The whole-race benchmark: every level from 1 to 40 and a 3-minute endless run, played headless with
/// autoplay as <c>--headless --race LEVEL --autoplay</c> plays them, one host each, in one process. Prints each
/// race's line, then simulated race seconds per wall second over all of them (each race timed from its first frame,
/// which loads the race scene, to its result), the same for the first race, which loads the game's code (compiled
/// ahead of time in a Release build, as the game ships) and compiles the rest, and for the others (each with the methods the runtime compiled on
/// the race's thread), the processor time of those spans over all threads,
/// the collector's pauses within them, the time of the boots before them (not counted) and the process's peak RSS.
/// Each race's boot starts on a collected heap, as a headless race's own process does: without it, the worlds of the
/// races before it, dead but promoted, make the collector's full collections fall inside later races.
/// <c>dotnet run -c Release --project bench/ValtrixKart.Bench -- race [LEVEL ...]</c>.
/// </summary>
internal static class RaceBenchmark
{
    public const float EndlessSeconds = 180f;

    /// <summary>A race's opening: the frames that load the race scene and start the countdown.</summary>
    internal const int OpeningFrames = 100;

    public static void Run(string[] levels)
    {
        var races = levels.Length > 0 ? levels : Enumerable.Range(1, RaceChoice.LastLevel).Select(l => l.ToString(CultureInfo.InvariantCulture)).Append(RaceChoice.EndlessText).ToArray();
        var all = new RaceSpan();
        var first = new RaceSpan();
        foreach (var text in races)
        {
            var race = RaceChoice.Parse(text) ?? throw new ArgumentException($"not a race: {text}");
            var (outcome, span) = Play(race);
            if (all.Wall == 0) first = span;
            all += span;
            Console.WriteLine(outcome.ToJson());
        }
        var later = all - first;
        var others = Math.Max(1, races.Length - 1);
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"race: {races.Length} races, {all.Simulated:F0} simulated s in {all.Wall:F2} wall s = {all.Rate:F0} simulated s per wall s " +
            $"({all.Wall / all.Simulated * 1e6 / 30.0:F1} us per 1/30 s frame), from each race's first frame to its result; " +
            $"first race {first.Wall:F2} s ({first.Rate:F0} per wall s, it loads the code and compiles what is not compiled ahead: {first.Compiled.Methods:F0} methods compiled on its thread in {first.Compiled.Seconds:F3} s), " +
            $"the other {races.Length - 1} {later.Wall:F2} s ({later.Rate:F0} per wall s, {later.Compiled.Methods:F0} methods compiled on their thread), " +
            $"of which their first {OpeningFrames} frames (the scene's load and the countdown's start) {later.Opening.Wall:F2} s, {later.Opening.Wall / others * 1e3:F1} ms a race " +
            $"({later.Opening.Processor / others * 1e3:F1} ms of processor time, {later.Opening.Bytes / others / 1024.0:F0} KB allocated); " +
            $"processor time {all.Processor:F2} s over all threads, the collector's pauses {all.Paused:F3} s; not counted: the boots before the races (save, content, tables) {all.Boot:F2} s; " +
            $"peak RSS {peak:F0} MB (goal: 5000 and 67 MB)"));
    }

    private static (RaceOutcome Outcome, RaceSpan Span) Play(RaceChoice race)
    {
        SingletonRegistry.ResetAll();
        GC.Collect();
        var dataDir = Directory.CreateTempSubdirectory("vk-bench-race").FullName;
        try
        {
            var boot = Stopwatch.StartNew();
            using var host = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = dataDir, DrawsNothing = true });
            GameApp.Boot(new GameStartOptions { Race = race, Autoplay = true });
            boot.Stop();
            var processor = Environment.CpuUsage.TotalTime;
            var paused = GC.GetTotalPauseDuration();
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
            var compiling = JitInfo.GetCompilationTime(currentThread: true);
            var limit = HeadlessRace.FrameLimit(host, race.IsEndless ? EndlessSeconds : HeadlessRace.DefaultMaxSeconds);
            var openingBytes = GC.GetAllocatedBytesForCurrentThread();
            var wall = Stopwatch.StartNew();
            var opening = HeadlessRace.Advance(host, Math.Min(OpeningFrames, limit));
            var openingSeconds = wall.Elapsed.TotalSeconds;
            var openingProcessor = (Environment.CpuUsage.TotalTime - processor).TotalSeconds;
            openingBytes = GC.GetAllocatedBytesForCurrentThread() - openingBytes;
            var frames = opening + HeadlessRace.Advance(host, limit - opening);
            wall.Stop();
            var outcome = HeadlessRace.Outcome(race, frames, wall.Elapsed.TotalSeconds);
            return (outcome, new RaceSpan(frames / 30.0, wall.Elapsed.TotalSeconds, (Environment.CpuUsage.TotalTime - processor).TotalSeconds,
                boot.Elapsed.TotalSeconds, (GC.GetTotalPauseDuration() - paused).TotalSeconds, new Opening(openingSeconds, openingProcessor, openingBytes),
                new Compiling(JitInfo.GetCompiledMethodCount(currentThread: true) - compiled, (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalSeconds)));
        }
        finally
        {
            SingletonRegistry.ResetAll();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Races summed: simulated, wall, processor and boot seconds, the collector's pauses within the races, their
    /// openings and what the runtime compiled on the race's thread.</summary>
    private readonly record struct RaceSpan(double Simulated, double Wall, double Processor, double Boot, double Paused, Opening Opening, Compiling Compiled)
    {
        public double Rate => Wall > 0 ? Simulated / Wall : 0;

        public static RaceSpan operator +(RaceSpan a, RaceSpan b) =>
            new(a.Simulated + b.Simulated, a.Wall + b.Wall, a.Processor + b.Processor, a.Boot + b.Boot, a.Paused + b.Paused,
                new(a.Opening.Wall + b.Opening.Wall, a.Opening.Processor + b.Opening.Processor, a.Opening.Bytes + b.Opening.Bytes),
                new(a.Compiled.Methods + b.Compiled.Methods, a.Compiled.Seconds + b.Compiled.Seconds));

        public static RaceSpan operator -(RaceSpan a, RaceSpan b) =>
            new(a.Simulated - b.Simulated, a.Wall - b.Wall, a.Processor - b.Processor, a.Boot - b.Boot, a.Paused - b.Paused,
                new(a.Opening.Wall - b.Opening.Wall, a.Opening.Processor - b.Opening.Processor, a.Opening.Bytes - b.Opening.Bytes),
                new(a.Compiled.Methods - b.Compiled.Methods, a.Compiled.Seconds - b.Compiled.Seconds));
    }

    /// <summary>A race's opening: wall and processor seconds (all threads, the collector's among them) and the bytes the
    /// race's thread allocated.</summary>
    private readonly record struct Opening(double Wall, double Processor, double Bytes);

    /// <summary>The methods the runtime compiled on the race's thread (not the tiering thread's optimised copies) and the
    /// seconds that took.</summary>
    private readonly record struct Compiling(double Methods, double Seconds);
}
