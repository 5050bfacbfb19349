using System.Diagnostics;
using System.Globalization;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Bench;

/// <summary>
/// The whole-race benchmark: every level from 1 to 40 and a 3-minute endless run, played headless with
/// autoplay as <c>--headless --race LEVEL --autoplay</c> plays them, one host each, in one process. Prints each
/// race's line, then simulated race seconds per wall second over all of them and the process's peak RSS.
/// <c>dotnet run -c Release --project bench/ValtrixKart.Bench -- race [LEVEL ...]</c>.
/// </summary>
internal static class RaceBenchmark
{
    public const float EndlessSeconds = 180f;

    public static void Run(string[] levels)
    {
        var races = levels.Length > 0 ? levels : Enumerable.Range(1, RaceChoice.LastLevel).Select(l => l.ToString(CultureInfo.InvariantCulture)).Append(RaceChoice.EndlessText).ToArray();
        double simulated = 0, wall = 0;
        foreach (var text in races)
        {
            var race = RaceChoice.Parse(text) ?? throw new ArgumentException($"not a race: {text}");
            var outcome = Play(race);
            simulated += outcome.Frames / 30.0;
            wall += outcome.WallSeconds;
            Console.WriteLine(outcome.ToJson());
        }
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"race: {races.Length} races, {simulated:F0} simulated s in {wall:F2} wall s = {simulated / wall:F0} simulated s per wall s " +
            $"({wall / simulated * 1e6 / 30.0:F1} us per 1/30 s frame); peak RSS {peak:F0} MB (goal: 1000 and 67 MB)"));
    }

    private static RaceOutcome Play(RaceChoice race)
    {
        SingletonRegistry.ResetAll();
        var dataDir = Directory.CreateTempSubdirectory("vk-bench-race").FullName;
        try
        {
            using var host = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = dataDir, DrawsNothing = true });
            GameApp.Boot(new GameStartOptions { Race = race, Autoplay = true });
            return HeadlessRace.Run(host, race, race.IsEndless ? EndlessSeconds : HeadlessRace.DefaultMaxSeconds);
        }
        finally
        {
            SingletonRegistry.ResetAll();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}
