using System.Diagnostics;
using Raylib_cs;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// Times the parts of each drawn frame, for benchmarks: at each mark the queued work is drawn and waited for, so
/// a part's time includes the renderer's own work on it, on the clock and in the process's processor time (the
/// renderer's threads included). The waits cost time themselves (the software renderer no longer fills one part
/// while the next is prepared), so whole frames run slower while this is on.
/// </summary>
internal sealed class FramePhases
{
    private readonly Dictionary<string, (List<double> Wall, List<double> Processor)> times = new(StringComparer.Ordinal);
    private long last;
    private TimeSpan lastProcessor;

    /// <summary>Milliseconds per part and frame on the clock and of processor time, in the order the frames were drawn.</summary>
    public IReadOnlyDictionary<string, (List<double> Wall, List<double> Processor)> Times => times;

    /// <summary>Waits for the work queued before the frame, so the first part starts clean.</summary>
    public void Start()
    {
        Wait();
        last = Stopwatch.GetTimestamp();
        lastProcessor = Environment.CpuUsage.TotalTime;
    }

    /// <summary>Ends the part named <paramref name="phase"/>: waits for its drawing and records its time.</summary>
    public void Mark(string phase)
    {
        Wait();
        var now = Stopwatch.GetTimestamp();
        var processor = Environment.CpuUsage.TotalTime;
        if (!times.TryGetValue(phase, out var lists)) times[phase] = lists = (new List<double>(), new List<double>());
        lists.Wall.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        lists.Processor.Add((processor - lastProcessor).TotalMilliseconds);
        last = Stopwatch.GetTimestamp();
        lastProcessor = Environment.CpuUsage.TotalTime;
    }

    private static void Wait()
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.Finish();
    }
}
