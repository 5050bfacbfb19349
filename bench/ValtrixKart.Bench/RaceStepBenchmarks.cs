using BenchmarkDotNet.Attributes;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Bench;

/// <summary>
/// One frame (a physics step or two and the frame's hooks) of a level race in steady state: level 1 with
/// autoplay, after the countdown and ten seconds of racing, its finish line moved out of reach. The memory figures are the allocations per frame.
/// <see cref="DrawsNothing"/> true is the command-line headless race; false builds and animates the look as the window does.
/// </summary>
[MemoryDiagnoser]
public class RaceStepBenchmarks
{
    private HeadlessHost host = null!;

    internal HeadlessHost Host => host;
    /// <summary>The level raced (the benchmark's is 1; the allocation census can take another).</summary>
    internal string Level { get; init; } = "1";

    [Params(false, true)]
    public bool DrawsNothing { get; set; }
    private string dataDir = "";

    [GlobalSetup]
    public void Setup()
    {
        SingletonRegistry.ResetAll();
        dataDir = Directory.CreateTempSubdirectory("vk-bench-step").FullName;
        host = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = dataDir, DrawsNothing = DrawsNothing });
        GameApp.Boot(new GameStartOptions { Race = RaceChoice.Parse(Level), Autoplay = true });
        host.RunUntil(() => GameData.Instance is { IsPause: false }, 2000);
        // The race never reaches its line here, so every frame measured races, laps after laps.
        CarManager.Instance!.totalPathLen = float.MaxValue;
        host.RunSeconds(10f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        SingletonRegistry.ResetAll();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public void RaceFrame() => host.Step();

    /// <summary>Steady race frames for a profiler to sample: <c>-- race-steady FRAMES</c>.</summary>
    public static void RunSteady(int frames)
    {
        var bench = new RaceStepBenchmarks { DrawsNothing = true };
        bench.Setup();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) bench.RaceFrame();
        Console.WriteLine($"{frames} steady race frames: {clock.Elapsed.TotalMilliseconds * 1000 / frames:F1} us per frame");
        bench.Cleanup();
    }
}
