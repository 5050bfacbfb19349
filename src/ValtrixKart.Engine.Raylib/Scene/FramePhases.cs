using System.Diagnostics;
using Raylib_cs;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// Times the parts of each drawn frame, for benchmarks: at each mark the queued work is drawn and waited for, so
/// a part's time includes the renderer's own work on it. The waits cost time themselves (the software renderer
/// no longer fills one part while the next is prepared), so whole frames run slower while this is on.
/// </summary>
internal sealed class FramePhases
{
    private readonly Dictionary<string, List<double>> times = new(StringComparer.Ordinal);
    private long last;

    /// <summary>Milliseconds per part and frame, in the order the frames were drawn.</summary>
    public IReadOnlyDictionary<string, List<double>> Times => times;

    /// <summary>Waits for the work queued before the frame, so the first part starts clean.</summary>
    public void Start()
    {
        Wait();
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the part named <paramref name="phase"/>: waits for its drawing and records its time.</summary>
    public void Mark(string phase)
    {
        Wait();
        var now = Stopwatch.GetTimestamp();
        if (!times.TryGetValue(phase, out var list)) times[phase] = list = new List<double>();
        list.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        last = Stopwatch.GetTimestamp();
    }

    private static void Wait()
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.Finish();
    }
}
