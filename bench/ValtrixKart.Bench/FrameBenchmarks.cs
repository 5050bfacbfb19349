/*
 * Times a headless host's frame under a constant load, once as it stands and once with ten tweens
 * started just before it. Setup splits the 500 objects into three separate ranges: 0 to 199 carry
 * endless tweens, 200 to 399 receive the restarted ones, and 400 to 499 run the routines. Since
 * the tweens and routines never end, the load does not fade however many frames the harness runs.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Bench;

/// <summary>
/// One frame of the headless host in a busy scene: 500 objects whose component moves them a little each
/// Update, 200 endless tweens (moves, scales, turns, a number and sequences) and 100 waiting routines.
/// The allocated bytes per frame should read zero.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int Objects = 500;
    private const int Tweens = 200;
    private const int Routines = 100;

    private const int RestartedPerFrame = 10;

    /// <summary>
    /// Built once in Setup, so that formatting the names does not count as allocation in the
    /// measured frames.
    /// </summary>
    private readonly string[] ids = new string[RestartedPerFrame];
    private HeadlessHost host = null!;
    private Drifter[] drifters = [];
    private string dataDir = "";
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "vk-bench", Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = dataDir });
        drifters = new Drifter[Objects];
        for (var i = 0; i < RestartedPerFrame; i++) ids[i] = $"Restarted{i}";
        for (var i = 0; i < Objects; i++)
        {
            drifters[i] = new GameObject($"Object{i}").AddComponent<Drifter>();
            drifters[i].Transform.LocalPosition = new Vector3(i, 0f, 0f);
        }
        for (var i = 0; i < Tweens; i++) StartTween(i, drifters[i]);
        for (var i = 0; i < Routines; i++) drifters[Objects - 1 - i].StartRoutine(Waiting(i));
        // Sixty frames run first, so first-time work is mostly done before measuring.
        host.Run(60);
    }

    [Benchmark(Baseline = true)]
    public void Frame() => host.Step();

    /// <summary>The same frame while ten tweens a frame replace their predecessors by id, as dialogs and
    /// effects do: the ended tweens are reused, so this allocates nothing either.</summary>
    [Benchmark]
    public void FrameRestartingTweens()
    {
        // Twenty rows of ten cover objects 200 to 399: frame 0 takes 200 to 209, frame 19 takes
        // 390 to 399, and frame 20 starts again at 200.
        var row = frame++ % 20;
        for (var i = 0; i < RestartedPerFrame; i++)
        {
            var t = drifters[Tweens + row * RestartedPerFrame + i].Transform;
            // The id belongs to the column, not the object, so each start replaces the tween given
            // to the previous row's object.
            t.TweenLocalMove(new Vector3(i, 1f, 0f), 0.25f).SetEase(Ease.OutBack).SetDelay(0.05f).SetId(ids[i]);
        }
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The remainder deals the 200 tweens evenly, 40 of each kind. Every kind loops with -1, which
    /// keeps it running for the whole benchmark.
    /// </summary>
    private static void StartTween(int i, Drifter d)
    {
        var t = d.Transform;
        switch (i % 5)
        {
            case 0: t.TweenLocalMove(new Vector3(i, 5f, 0f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo); break;
            case 1: t.TweenScale(1.2f, 0.3f).SetLoops(-1, LoopType.Yoyo); break;
            case 2: t.TweenLocalRotate(new Vector3(0f, 180f, 0f), 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental); break;
            // This one drives the speed that the component reads in its Update, so tween and
            // component work on the same value.
            case 3: Runtime.Tweens.Float(d, () => d.Speed, v => d.Speed = v, 10f, 0.4f).SetLoops(-1, LoopType.Yoyo); break;
            default:
                Runtime.Tweens.Sequence()
                    .Append(t.TweenLocalMove(new Vector3(i, 2f, 0f), 0.2f).SetEase(Ease.OutBack))
                    .AppendInterval(0.1f)
                    .Append(t.TweenShakePosition(0.2f, new Vector3(0.5f, 0.5f, 0f)))
                    .SetLoops(-1);
                break;
        }
    }

    private static IEnumerator<Wait> Waiting(int i)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            // Waits range from 0.05 s to 0.149 s, which spreads the wake-ups over different
            // frames.
            yield return Wait.Seconds(0.05f + i * 0.001f);
        }
    }

    private sealed class Drifter : Component
    {
        public float Speed = 1f;
        private float phase;

        protected internal override void Update()
        {
            phase += Runtime.Time.DeltaTime * Speed;
            var p = Transform.LocalPosition;
            // Only Z is replaced, within 0.01 of zero, so the X and Y set by the move tweens
            // survive.
            Transform.LocalPosition = p with { Z = MathF.Sin(phase) * 0.01f };
        }
    }
}
