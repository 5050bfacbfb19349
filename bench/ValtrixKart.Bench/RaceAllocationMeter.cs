using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Bench;

/// <summary>
/// Counts what a race's frames allocate from the end of the countdown (the race unpaused and started) to the finish
/// (the player's result fixed, or the mode's end), the frame that reaches it included: it opens the finish banner and
/// sends the race's log. <see cref="AfterFrame"/> is called after every frame of the run; the bytes are the main
/// thread's and the whole process's. The runtime's allocation samples (one about every 100 KB)
/// name the types behind them.
/// </summary>
internal sealed class RaceAllocationMeter : IDisposable
{
    private readonly AllocationSamples samples = new() { Recording = false };
    private long threadBefore;
    private long threadFrom;
    private long totalFrom;

    public bool Measuring { get; private set; }
    public bool Done { get; private set; }
    public int Frames { get; private set; }
    public long ThreadBytes { get; private set; }
    public long TotalBytes { get; private set; }
    public long LargestFrame { get; private set; }
    public int FramesAllocating { get; private set; }
    /// <summary>Frames in which the save was written (the player data changed in the race, e.g. a daily mission's
    /// count), and what they allocated.</summary>
    public int SaveFrames { get; private set; }
    public long SaveFrameBytes { get; private set; }
    private bool unsaved;

    private static bool Racing =>
        GameData.Instance is { IsPause: false } && CarManager.Instance is { isStart: true, isFinish: false, finalRank: 0 };

    public void AfterFrame()
    {
        var thread = GC.GetAllocatedBytesForCurrentThread();
        var total = GC.GetTotalAllocatedBytes(precise: false);
        if (Done) return;
        if (Measuring)
        {
            var frame = thread - threadBefore;
            if (frame > 0) FramesAllocating++;
            var nowUnsaved = PlayerDataManager.Instance.HasUnsavedChanges;
            if (unsaved && !nowUnsaved)
            {
                SaveFrames++;
                SaveFrameBytes += frame;
            }
            unsaved = nowUnsaved;
            LargestFrame = Math.Max(LargestFrame, frame);
            Frames++;
            ThreadBytes = thread - threadFrom;
            TotalBytes = total - totalFrom;
            if (!Racing)
            {
                Measuring = false;
                Done = true;
                samples.Recording = false;
                RaceSpanEvents.Log.Finished();
                return;
            }
        }
        else if (Racing)
        {
            Measuring = true;
            unsaved = PlayerDataManager.Instance.HasUnsavedChanges;
            samples.Recording = true;
            RaceSpanEvents.Log.Racing();
            // The marker's first use makes its event source: the meter's own allocation, not the race's.
            thread = GC.GetAllocatedBytesForCurrentThread();
            threadFrom = thread;
            totalFrom = GC.GetTotalAllocatedBytes(precise: false);
        }
        threadBefore = thread;
    }

    public string Summary(string race) => string.Create(CultureInfo.InvariantCulture,
        $"race-allocs {race}: {Frames} race frames (the finishing one included), {ThreadBytes / (double)Math.Max(1, Frames):F1} bytes/frame on the main thread " +
        $"({TotalBytes / (double)Math.Max(1, Frames):F1} in the process), {FramesAllocating} frames allocating, largest frame {LargestFrame} B; " +
        $"{SaveFrames} frames wrote the save ({SaveFrameBytes} B), {(ThreadBytes - SaveFrameBytes) / (double)Math.Max(1, Frames):F1} bytes/frame without them{(Done ? "" : " (no finish)")}");

    /// <summary>The sampled types, most samples first.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> Sources => samples.ByType;

    public void Dispose() => samples.Dispose();
}
