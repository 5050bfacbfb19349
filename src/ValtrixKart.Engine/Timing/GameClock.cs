namespace ValtrixKart.Engine.Timing;

/// <summary>
/// Frame and physics time. Inside a physics step <see cref="DeltaTime"/> is the fixed step.
/// There is no time scale: the race's pause is a game flag, so timers, tweens and routines keep running.
/// </summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;

    private const float SmoothingFactor = 0.2f;
    private float frameDelta;
    private bool inFixedStep;

    /// <summary>Seconds since the start of the run, advanced once per frame.</summary>
    public float Time { get; private set; }
    /// <summary>Unscaled time from the host's clock source (simulated on the headless host).</summary>
    public float RealTime { get; private set; }
    public float DeltaTime => inFixedStep ? FixedStep : frameDelta;
    public float FixedDeltaTime => FixedStep;
    public float UnscaledDeltaTime => frameDelta;
    public int FrameCount { get; private set; }
    /// <summary>The frame time eased over recent frames (a fifth of each new frame's change), for easings that
    /// should not jump with one long frame; the same inside a physics step.</summary>
    public float SmoothDeltaTime { get; private set; }
    /// <summary>Physics steps run since the start of the run.</summary>
    public int FixedStepCount { get; private set; }
    /// <summary>Time of the current physics step's start.</summary>
    public float FixedTime { get; private set; }
    public bool InFixedStep => inFixedStep;

    internal void BeginFrame(float delta, float realTime)
    {
        frameDelta = delta;
        SmoothDeltaTime = FrameCount == 0 ? delta : SmoothDeltaTime + (delta - SmoothDeltaTime) * SmoothingFactor;
        Time += delta;
        RealTime = realTime;
        FrameCount++;
    }

    internal void BeginFixedStep()
    {
        inFixedStep = true;
        FixedStepCount++;
        FixedTime = FixedStepCount * FixedStep;
    }

    internal void EndFixedStep() => inFixedStep = false;
}
