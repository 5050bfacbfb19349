using System.Diagnostics;
using System.Globalization;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Timing;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Bench;

/// <summary>
/// Where a race's frame goes: one level played with autoplay through a copy of the host's frame whose phases
/// are timed (race step, contacts, the other hooks, routines, timers, tweens, pose recording), after a warm-up
/// race, which takes the census of objects (the same race, so the timed one neither allocates nor waits for it).
/// The race's opening (its first <see cref="RaceBenchmark.OpeningFrames"/> frames: the scene is built by a routine
/// and its components start in the hooks' passes) is booked apart, so the phases show the steady race frame; each
/// phase's figure also holds one reading of the clock, whose cost is printed with them.
/// <c>-- race-phases [LEVEL] [--karts N] [--traffic N] [--items N]</c> (see <see cref="RaceCrowd"/>).
/// </summary>
internal static class RacePhases
{
    private static readonly string[] Names = ["poses", "fixed hooks", "contacts", "fixed routines", "ui input", "update", "routines", "timers", "tweens", "late", "end"];

    public static void Run(string level, RaceCrowd crowd)
    {
        Play(level, crowd, null, null);
        var totals = new double[Names.Length];
        var opening = new double[Names.Length];
        var frames = Play(level, crowd, totals, opening) - RaceBenchmark.OpeningFrames;
        var sum = totals.Sum();
        foreach (var (name, t) in Names.Zip(totals))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-15} {t / frames * 1e6,8:F2} us/frame {t / sum * 100,5:F1} %"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"total           {sum / frames * 1e6,8:F2} us/frame over {frames} frames after the opening; a clock reading {ClockReading() * 1e6:F3} us"));
        var openingPhases = string.Join(", ", Names.Zip(opening).Where(p => p.Second >= 1e-4).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.First} {p.Second * 1e3:F1}")));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"opening         {opening.Sum() * 1e3,8:F2} ms over its {RaceBenchmark.OpeningFrames} frames ({openingPhases} ms)"));
    }

    /// <summary>Books the time since <paramref name="from"/> to the phase and returns now.</summary>
    private static long Lap(double[]? totals, int phase, long from)
    {
        var now = Stopwatch.GetTimestamp();
        if (totals != null) totals[phase] += (now - from) / (double)Stopwatch.Frequency;
        return now;
    }

    /// <summary>Seconds one reading of the clock takes, which every phase's figure holds once.</summary>
    private static double ClockReading()
    {
        const int Readings = 1_000_000;
        var from = Stopwatch.GetTimestamp();
        for (var i = 0; i < Readings; i++) Stopwatch.GetTimestamp();
        return (Stopwatch.GetTimestamp() - from) / (double)Stopwatch.Frequency / Readings;
    }

    private static void Census(HeadlessHost host)
    {
        var w = host.Context.World;
        Console.WriteLine($"objects {w.Objects.Count}, components {w.ComponentCount}, routines {host.Context.Routines.Count}, colliders {host.Context.Physics.ColliderCount} ({host.Context.Physics.RestingCount} resting)");
        var byType = new Dictionary<string, int>();
        foreach (var o in w.Objects) foreach (var comp in o.Components)
        {
            var t = comp.GetType();
            string Flag(string m) => t.GetMethod(m, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public)?.DeclaringType != typeof(Component) ? m[0].ToString() : "-";
            var key = $"{t.Name} {Flag("FixedUpdate")}{Flag("Update")}{Flag("LateUpdate")} {(o.ActiveInHierarchy ? "on" : "off")}";
            byType[key] = byType.GetValueOrDefault(key) + 1;
        }
        foreach (var kv in byType.OrderByDescending(k => k.Value).Take(25)) Console.WriteLine($"  {kv.Value,5} {kv.Key}");
    }

    /// <summary>Plays the race; with <paramref name="steady"/>, books its phases there, those of the opening frames
    /// in <paramref name="opening"/>.</summary>
    private static int Play(string level, RaceCrowd crowd, double[]? steady, double[]? opening)
    {
        SingletonRegistry.ResetAll();
        var dataDir = Directory.CreateTempSubdirectory("vk-bench-phases").FullName;
        try
        {
            using var host = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = dataDir, DrawsNothing = true });
            var race = RaceChoice.Parse(level)!;
            GameApp.Boot(new GameStartOptions { Race = race, Autoplay = true });
            var frames = 0;
            var accumulator = 0f;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            long steadyFrom = 0, steadyBytes = 0;
            var collections = GC.CollectionCount(0);
            var crowded = crowd.IsEmpty;
            while (frames < 30 * 900 && RaceScreens.Current is not RaceScreenStandIn { ResultShown: true })
            {
                if (!crowded && GameData.Instance is { IsPause: false })
                {
                    crowd.AddTo();
                    crowded = true;
                }
                var totals = frames < RaceBenchmark.OpeningFrames ? opening : steady;
                var c = host.Context;
                var dt = host.Host.TargetFrameTime;
                c.Time.BeginFrame(dt, c.Time.RealTime + dt);
                c.Input.BeginFrame();
                var t = Stopwatch.GetTimestamp();
                c.Ui.DispatchInput(c.Input);
                t = Lap(totals, 4, t);
                accumulator += dt;
                while (accumulator >= GameClock.FixedStep - 1e-6f)
                {
                    c.World.RecordPhysicsPoses();
                    t = Lap(totals, 0, t);
                    c.Time.BeginFixedStep();
                    c.World.Run(ComponentHook.FixedUpdate);
                    t = Lap(totals, 1, t);
                    c.Physics.Step(GameClock.FixedStep);
                    t = Lap(totals, 2, t);
                    c.Routines.ResumeFixedStep();
                    t = Lap(totals, 3, t);
                    c.Time.EndFixedStep();
                    accumulator -= GameClock.FixedStep;
                }
                c.World.Run(ComponentHook.Update);
                t = Lap(totals, 5, t);
                c.Routines.ResumeFrame();
                t = Lap(totals, 6, t);
                c.Timers.Advance();
                t = Lap(totals, 7, t);
                c.Tweens.Update(dt);
                t = Lap(totals, 8, t);
                c.World.Run(ComponentHook.LateUpdate);
                t = Lap(totals, 9, t);
                c.Routines.ResumeEndOfFrame();
                c.Audio.Update(dt);
                c.World.FlushDestroyed();
                Lap(totals, 10, t);
                frames++;
                if (steady == null && frames == 1500) Census(host);
                if (frames == 600) steadyFrom = GC.GetAllocatedBytesForCurrentThread();
                if (frames == 2000) steadyBytes = GC.GetAllocatedBytesForCurrentThread() - steadyFrom;
            }
            if (steady != null)
                Console.WriteLine($"allocated {(GC.GetAllocatedBytesForCurrentThread() - allocated) / frames} bytes/frame, {steadyBytes / 1400} bytes/frame from frame 600 to 2000, {GC.CollectionCount(0) - collections} gen-0 collections");
            return frames;
        }
        finally
        {
            SingletonRegistry.ResetAll();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}
