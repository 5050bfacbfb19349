using System.Diagnostics;
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.Raylib.Scene;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Bench;

/// <summary>
/// Frame time of a busy race at 1280 x 720, drawn as fast as the machine allows: five karts with their heroes on
/// a dressed road with traffic and items, the player in a speed-up (radial blur, flames, speed lines) with a
/// shield, opponents with magnets and shields, an explosion every half second; reports the median and the 95th
/// percentile of the draw time and of the whole frame, the slowest frame (a first use of a shader shows there),
/// the processor time of all threads and of the main thread alone (with its page faults and its waits, mostly on
/// the renderer's threads), and the run's peak memory.
/// </summary>
internal static class RaceFrameBenchmark
{
    private const int Measured = 400;

    public static void Run()
    {
        // Sized up front, and the process read only at the first and the last measured frame, so the measuring
        // allocates nothing in between.
        var draw = new List<double>(Measured);
        TimeSpan cpuFrom = default, cpuTo = default;
        ThreadUsage mainFrom = default, mainTo = default;
        long allocatedFrom = 0, allocatedTo = 0;
        double managed = 0, committed = 0;
        var whole = new List<double>(Measured);
        (long Calls, long Objects, long Triangles) countsFrom = default, countsTo = default;
        IReadOnlyDictionary<string, (List<double> Wall, List<double> Processor)>? phases = null;
        var processorOf = "processor";
        var data = Directory.CreateTempSubdirectory("vk-bench-race").FullName;
        // VK_BENCH_PHASES=1 times the parts of each frame too, waiting for the renderer after each (slower frames);
        // VK_BENCH_PHASES=main times them without waiting, beside the main thread's own processor time in each.
        var phaseTiming = Environment.GetEnvironmentVariable("VK_BENCH_PHASES") switch
        {
            "1" => PhaseTiming.Waited,
            "main" => PhaseTiming.Unwaited,
            _ => PhaseTiming.None,
        };
        // VK_BENCH_SCENE_SCALE=1 draws the 3D scene at that size against the window (the window's own choice without it).
        var sceneScale = float.TryParse(Environment.GetEnvironmentVariable("VK_BENCH_SCENE_SCALE"), System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : (float?)null;
        // VK_BENCH_SHOT=FILE keeps a picture of a busy frame, to compare the look before and after a change. Its run
        // follows game time, not the wall clock, so every run pictures the same moment of the race.
        var shot = Environment.GetEnvironmentVariable("VK_BENCH_SHOT") is { Length: > 0 } file ? file : null;
        using (var window = new DesktopWindow(new WindowSettings { Uncapped = true, GameTimeFrames = shot != null, PhaseTiming = phaseTiming, SceneScale = sceneScale }))
        {
            using var host = new EngineHost(new EngineOptions { Seed = 1, OpenAudio = window.OpenAudio, DataDir = data }, useWallClockForRealTime: shot == null);
            // VK_BENCH_QUALITY=Middle measures without the High class's edge smoothing.
            var quality = Enum.TryParse<Data.Platform.DeviceQualityLevel>(Environment.GetEnvironmentVariable("VK_BENCH_QUALITY"), out var q) ? q : (Data.Platform.DeviceQualityLevel?)null;
            GameApp.Boot(new GameStartOptions { Race = RaceChoice.Parse("1"), Autoplay = true, Quality = quality });
            var stage = new GameObject("BenchStage");
            stage.KeepAcrossScenes();
            var busy = stage.AddComponent<BusyRace>();
            var clock = Stopwatch.StartNew();
            var last = 0.0;
            var process = Process.GetCurrentProcess();
            window.FrameDrawn += ms =>
            {
                var now = clock.Elapsed.TotalMilliseconds;
                if (busy.Busy)
                {
                    if (draw.Count == 0)
                    {
                        cpuFrom = process.TotalProcessorTime;
                        mainFrom = ThreadUsage.Now();
                        allocatedFrom = GC.GetTotalAllocatedBytes();
                        countsFrom = Counts(window);
                    }
                    draw.Add(ms);
                    if (draw.Count == Measured / 2 && shot != null) window.Captures.Enqueue(shot);
                    whole.Add(now - last);
                    if (draw.Count == Measured)
                    {
                        cpuTo = process.TotalProcessorTime;
                        mainTo = ThreadUsage.Now();
                        allocatedTo = GC.GetTotalAllocatedBytes();
                        countsTo = Counts(window);
                    }
                }
                last = now;
                if (draw.Count >= Measured)
                {
                    managed = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
                    committed = GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0);
                    host.RequestExit();
                }
            };
            window.Run(host);
            phases = window.Phases?.Times;
            if (window.Phases is { MainThreadOnly: true }) processorOf = "main thread";
        }
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        Directory.Delete(data, recursive: true);
        Console.WriteLine($"race: {draw.Count} busy frames at 1280x720: draw median {Median(draw):F2} ms, p95 {P95(draw):F2} ms; " +
            $"whole frame median {Median(whole):F2} ms, p95 {P95(whole):F2} ms, slowest {(whole.Count > 0 ? whole.Max() : double.NaN):F1} ms; processor time {(cpuTo - cpuFrom).TotalMilliseconds / Math.Max(1, draw.Count - 1):F1} ms a frame " +
            $"(all threads, the software renderer's included); peak memory {peak:F0} MB ({managed:F0} MB managed in {committed:F0} MB committed); targets 8 / 12 ms wall, 25 ms processor, 200 MB");
        var frames = Math.Max(1, draw.Count - 1);
        Console.WriteLine($"race: per frame {(countsTo.Calls - countsFrom.Calls) / (double)frames:F0} mesh draw calls, {(countsTo.Objects - countsFrom.Objects) / (double)frames:F0} objects, " +
            $"{(countsTo.Triangles - countsFrom.Triangles) / (double)frames:F0} triangles; {(allocatedTo - allocatedFrom) / (double)frames:F0} managed bytes allocated");
        Console.WriteLine($"race: main thread {(mainTo - mainFrom).PerFrame(frames)}");
        if (phases == null) return;
        foreach (var (phase, (wall, processor)) in phases)
        {
            var busy = wall.Skip(Math.Max(0, wall.Count - Measured)).ToList();
            var busyProcessor = processor.Skip(Math.Max(0, processor.Count - Measured)).ToList();
            Console.WriteLine($"race: phase {phase,-12} median {Median(busy):F2} ms, p95 {P95(busy):F2} ms; {processorOf} {busyProcessor.Average():F2} ms a frame");
        }
    }

    private static (long, long, long) Counts(DesktopWindow window) =>
        window.Drawn is { } d ? (d.Calls, d.Objects, d.Triangles) : default;

    private static double Median(List<double> t) => Sorted(t)[t.Count / 2];
    private static double P95(List<double> t) => Sorted(t)[(int)(t.Count * 0.95)];
    private static List<double> Sorted(List<double> t) => t.Count == 0 ? [double.NaN] : t.OrderBy(v => v).ToList();

    /// <summary>Once the race runs, keeps the effects of a busy race going.</summary>
    private sealed class BusyRace : Component
    {
        private float nextBlast;
        private float raceStart = -1f;

        public bool Busy { get; private set; }

        protected internal override void Update()
        {
            var player = PlayerCarControl.Instance;
            if (player == null || GameData.Instance is not { IsPause: false }) return;
            var now = Runtime.Time.Time;
            if (raceStart < 0f)
            {
                raceStart = now;
                return;
            }
            // Two seconds in, the field is spread out and the items are laid.
            if (now - raceStart < 2f) return;
            Busy = true;
            // VK_BENCH_CALM=1 measures the same race without the staged effects, for comparison.
            if (Environment.GetEnvironmentVariable("VK_BENCH_CALM") == "1") return;
            var props = player.GetComponent<PropControl>();
            if (props is { isSpeedUp: false }) props.UsePropByType(PropType.SpeedUp);
            if (props is { isShield: false }) props.UsePropByType(PropType.Shield);
            foreach (var kart in CarManagerKarts())
            {
                var fx = kart.GetComponent<CarParticleControl>();
                fx?.PlayParticle(CarParticleType.Magnet);
                fx?.PlayParticle(CarParticleType.Shield);
            }
            if (now >= nextBlast)
            {
                nextBlast = now + 0.5f;
                SceneParticleController.Instance?.PlayParticle(EffectNames.BigExplosion, player.Transform.Position + player.Transform.Forward * 25f, null, 0f);
            }
            if (player.carMove is { } move)
            {
                var effects = player.GetComponent<CarParticleControl>();
                effects?.ShowSpark(move.curCenterMoveDir);
                effects?.ShowTrace(-move.curCenterMoveDir);
            }
            Busy = true;
        }

        private static IEnumerable<Component> CarManagerKarts() =>
            Race.Rules.CarManager.Instance?.carMoveList.Where(k => !k.isPlayer) ?? Enumerable.Empty<CarMove>();
    }
}
