using System.Diagnostics;
using Raylib_cs;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// Times the parts of each drawn frame, for benchmarks. Waited: at each mark the queued work is drawn and waited for, so
/// a part's time includes the renderer's own work on it, on the clock and in the process's processor time (the
/// renderer's threads included). The waits cost time themselves (the software renderer no longer fills one part
/// while the next is prepared), so whole frames run slower while this is on. Unwaited: the marks only read the clock
/// and the main thread's own processor time, so a part's wall time beyond it is what the main thread waited there.
/// </summary>
internal sealed class FramePhases(bool waits)
{
    private readonly Dictionary<string, (List<double> Wall, List<double> Processor)> times = new(StringComparer.Ordinal);
    private long last;
    private TimeSpan lastProcessor;

    /// <summary>Milliseconds per part and frame on the clock and of processor time, in the order the frames were drawn.</summary>
    public IReadOnlyDictionary<string, (List<double> Wall, List<double> Processor)> Times => times;

    /// <summary>Whether the processor times are the main thread's own rather than the whole process's.</summary>
    public bool MainThreadOnly => !waits;

    /// <summary>Waits for the work queued before the frame, so the first part starts clean.</summary>
    public void Start()
    {
        Wait();
        last = Stopwatch.GetTimestamp();
        lastProcessor = Processor();
    }

    /// <summary>Ends the part named <paramref name="phase"/>: waits for its drawing and records its time.</summary>
    public void Mark(string phase)
    {
        Wait();
        var now = Stopwatch.GetTimestamp();
        var processor = Processor();
        if (!times.TryGetValue(phase, out var lists)) times[phase] = lists = (new List<double>(), new List<double>());
        lists.Wall.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        lists.Processor.Add((processor - lastProcessor).TotalMilliseconds);
        last = Stopwatch.GetTimestamp();
        lastProcessor = Processor();
    }

    private void Wait()
    {
        if (!waits) return;
        Rlgl.DrawRenderBatchActive();
        GlNative.Finish();
    }

    private TimeSpan Processor() => waits || !OperatingSystem.IsLinux() ? Environment.CpuUsage.TotalTime : ThreadUsage.ProcessorNow();
}
