using BenchmarkDotNet.Running;

namespace ValtrixKart.Bench;

/// <summary>
/// Runs the benchmarks: <c>dotnet run -c Release --project bench/ValtrixKart.Bench -- --filter '*'</c>; the window
/// benchmarks (draw time and start-up, in a real window) with <c>-- window</c>, the busy race's frames with <c>-- race</c>.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["race", ..])
        {
            RaceFrameBenchmark.Run();
            return;
        }
        if (args is ["window", ..])
        {
            StartupBenchmark.Run();
            WindowDrawBenchmark.Run();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
