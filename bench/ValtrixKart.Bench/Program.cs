using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;

namespace ValtrixKart.Bench;

/// <summary>
/// Runs the benchmarks: <c>dotnet run -c Release --project bench/ValtrixKart.Bench -- --filter '*'</c>; the window
/// benchmarks (draw time and start-up, in a real window) with <c>-- window</c>; the whole-race benchmark with
/// <c>-- race</c>; what the first race of a process costs that a later one does not with <c>-- race-first [LEVEL]</c>;
/// a busy race's drawn frames with <c>-- race-frames</c>; the game's cold start to its main menu
/// with <c>-- menu</c>; what a steady race frame allocates with <c>-- race-allocs</c>; the game's own window race's
/// memory over three minutes with <c>-- race-memory [SECONDS]</c>.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["race", .. var levels])
        {
            RaceBenchmark.Run(levels);
            return;
        }
        if (args is ["race-first", .. var firstLevel])
        {
            FirstRaceCost.Run(firstLevel.Length > 0 ? firstLevel[0] : "1");
            return;
        }
        if (args is ["race-phases", .. var phaseArgs])
        {
            var crowd = RaceCrowd.Parse(phaseArgs, out var level);
            RacePhases.Run(level.Length > 0 ? level[0] : "1", crowd);
            return;
        }
        if (args is ["menu", ..])
        {
            MenuStartupBenchmark.Run();
            return;
        }
        if (args is ["race-frames", ..])
        {
            RaceFrameBenchmark.Run();
            return;
        }
        if (args is ["race-memory", .. var memoryArgs])
        {
            RaceMemoryBenchmark.Run(memoryArgs);
            return;
        }
        if (args is ["race-steady", .. var count])
        {
            RaceStepBenchmarks.RunSteady(count.Length > 0 ? int.Parse(count[0], System.Globalization.CultureInfo.InvariantCulture) : 30000);
            return;
        }
        if (args is ["race-allocs", .. var allocArgs])
        {
            RaceAllocations.Run(allocArgs);
            return;
        }
        if (args is ["window", ..])
        {
            StartupBenchmark.Run();
            WindowDrawBenchmark.Run();
            return;
        }
        RunBenchmarkDotNet(args);
    }

    /// <summary>Apart from <see cref="Main"/> so the window benchmarks never load the harness: its assemblies would
    /// count in the memory they measure.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RunBenchmarkDotNet(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
