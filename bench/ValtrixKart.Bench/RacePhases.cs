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
/// race. <c>-- race-phases [LEVEL]</c>.
/// </summary>
internal static class RacePhases
{
    private static readonly string[] Names = ["poses", "fixed hooks", "contacts", "fixed routines", "ui input", "update", "routines", "timers", "tweens", "late", "end"];

    public static void Run(string level)
    {
        Play(level, null);
        var totals = new double[Names.Length];
        var frames = Play(level, totals);
        var sum = totals.Sum();
        foreach (var (name, t) in Names.Zip(totals))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-15} {t / frames * 1e6,8:F2} us/frame {t / sum * 100,5:F1} %"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"total           {sum / frames * 1e6,8:F2} us/frame over {frames} frames"));
    }

    private static void Add(double[]? totals, int phase, long from, long to)
    {
        if (totals != null) totals[phase] += (to - from) / (double)Stopwatch.Frequency;
    }

    private static void Census(HeadlessHost host)
    {
        var w = host.Context.World;
        Console.WriteLine($"objects {w.Objects.Count}, components {w.ComponentCount}, routines {host.Context.Routines.Count}, colliders {host.Context.Physics.ColliderCount}");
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

    private static int Play(string level, double[]? totals)
    {
        SingletonRegistry.ResetAll();
        var dataDir = Directory.CreateTempSubdirectory("vk-bench-phases").FullName;
        try
        {
            using var host = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = dataDir });
            var race = RaceChoice.Parse(level)!;
            GameApp.Boot(new GameStartOptions { Race = race, Autoplay = true });
            var frames = 0;
            var accumulator = 0f;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            long steadyFrom = 0, steadyBytes = 0;
            var collections = GC.CollectionCount(0);
            while (frames < 30 * 900 && RaceScreens.Current is not RaceScreenStandIn { ResultShown: true })
            {
                var c = host.Context;
                var dt = host.Host.TargetFrameTime;
                c.Time.BeginFrame(dt, c.Time.RealTime + dt);
                c.Input.BeginFrame();
                var t0 = Stopwatch.GetTimestamp();
                c.Ui.DispatchInput(c.Input);
                var t1 = Stopwatch.GetTimestamp();
                Add(totals, 4, t0, t1);
                accumulator += dt;
                while (accumulator >= GameClock.FixedStep - 1e-6f)
                {
                    t0 = Stopwatch.GetTimestamp();
                    c.World.RecordPhysicsPoses();
                    t1 = Stopwatch.GetTimestamp();
                    Add(totals, 0, t0, t1);
                    c.Time.BeginFixedStep();
                    c.World.Run(ComponentHook.FixedUpdate);
                    t0 = Stopwatch.GetTimestamp();
                    Add(totals, 1, t1, t0);
                    c.Physics.Step(GameClock.FixedStep);
                    t1 = Stopwatch.GetTimestamp();
                    Add(totals, 2, t0, t1);
                    c.Routines.ResumeFixedStep();
                    t0 = Stopwatch.GetTimestamp();
                    Add(totals, 3, t1, t0);
                    c.Time.EndFixedStep();
                    accumulator -= GameClock.FixedStep;
                }
                t0 = Stopwatch.GetTimestamp();
                c.World.Run(ComponentHook.Update);
                t1 = Stopwatch.GetTimestamp();
                Add(totals, 5, t0, t1);
                c.Routines.ResumeFrame();
                t0 = Stopwatch.GetTimestamp();
                Add(totals, 6, t1, t0);
                c.Timers.Advance();
                t1 = Stopwatch.GetTimestamp();
                Add(totals, 7, t0, t1);
                c.Tweens.Update(dt);
                t0 = Stopwatch.GetTimestamp();
                Add(totals, 8, t1, t0);
                c.World.Run(ComponentHook.LateUpdate);
                t1 = Stopwatch.GetTimestamp();
                Add(totals, 9, t0, t1);
                c.Routines.ResumeEndOfFrame();
                c.Audio.Update(dt);
                c.World.FlushDestroyed();
                t0 = Stopwatch.GetTimestamp();
                Add(totals, 10, t1, t0);
                frames++;
                if (totals != null && frames == 1500) Census(host);
                if (frames == 600) steadyFrom = GC.GetAllocatedBytesForCurrentThread();
                if (frames == 2000) steadyBytes = GC.GetAllocatedBytesForCurrentThread() - steadyFrom;
            }
            if (totals != null)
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
