namespace ValtrixKart.Engine.Raylib;

/// <summary>How the window times the parts of each frame, for benchmarks (<see cref="WindowSettings.PhaseTiming"/>).</summary>
public enum PhaseTiming
{
    None,
    /// <summary>Each part waits for the renderer's work on it, so its time holds that work too, in wall time and in
    /// the whole process's processor time; frames get slower, as the renderer no longer fills one part while the
    /// next is prepared.</summary>
    Waited,
    /// <summary>No part waits: each part's wall time beside the main thread's own processor time in it, so the gap
    /// is what the main thread waited there (on the renderer's threads, the display) in a frame that runs as usual.</summary>
    Unwaited,
}
