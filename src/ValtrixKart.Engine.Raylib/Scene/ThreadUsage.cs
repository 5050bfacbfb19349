using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// The calling thread's own use of the machine so far (the C library's <c>getrusage</c> for the thread): its
/// processor time in user code and in the kernel, the pages it faulted in, and how often it went to sleep waiting
/// (on the renderer's threads, the display). The window's frame is paced by its main thread, so these say what
/// the frame's own thread costs beside the whole process's processor time.
/// </summary>
internal readonly partial record struct ThreadUsage(double UserMs, double KernelMs, long Faults, long Waits)
{
    private const int ThisThread = 1;

    private const int ThreadClock = 3;

    /// <summary>The calling thread's processor time so far, to the nanosecond: the usage's own figures move only
    /// when the kernel books the running thread's time (at a tick or a wait), too coarse for a part of a frame.</summary>
    public static TimeSpan ProcessorNow() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadClock, out var t) == 0
            ? TimeSpan.FromTicks(t.Seconds * TimeSpan.TicksPerSecond + t.Nanoseconds / TimeSpan.NanosecondsPerTick)
            : TimeSpan.Zero;

    public static ThreadUsage Now()
    {
        if (!OperatingSystem.IsLinux() || GetUsage(ThisThread, out var u) != 0) return default;
        return new ThreadUsage(u.UserSeconds * 1e3 + u.UserMicroseconds / 1e3, u.KernelSeconds * 1e3 + u.KernelMicroseconds / 1e3, u.MinorFaults + u.MajorFaults, u.VoluntarySwitches);
    }

    public static ThreadUsage operator -(ThreadUsage a, ThreadUsage b) =>
        new(a.UserMs - b.UserMs, a.KernelMs - b.KernelMs, a.Faults - b.Faults, a.Waits - b.Waits);

    /// <summary>The usage spread over <paramref name="frames"/> frames, as text.</summary>
    public string PerFrame(int frames) =>
        $"{UserMs / frames:F1} ms user and {KernelMs / frames:F1} ms kernel processor time, {Faults / (double)frames:F0} page faults and {Waits / (double)frames:F0} waits a frame";

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetUsage(int who, out Usage usage);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    // struct rusage on 64-bit Linux: two timevals, then fourteen longs.
    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds, UserMicroseconds, KernelSeconds, KernelMicroseconds;
        public long MaxResident, SharedText, UnsharedData, UnsharedStack, MinorFaults, MajorFaults, Swaps;
        public long BlockIn, BlockOut, MessagesSent, MessagesReceived, Signals, VoluntarySwitches, InvoluntarySwitches;
    }
}
