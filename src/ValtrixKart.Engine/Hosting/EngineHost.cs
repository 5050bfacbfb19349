using System.Diagnostics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Timing;

namespace ValtrixKart.Engine.Hosting;

/// <summary>
/// Runs frames. One frame: input; UI input; physics steps (accumulated, at most <see cref="MaxStepsPerFrame"/>),
/// each followed by its contacts and fixed-step routines; Update; routines; timers; tweens; LateUpdate;
/// end-of-frame routines; audio bookkeeping; removal of destroyed components. The backend draws afterwards,
/// with <see cref="InterpolationAlpha"/> between the last two physics poses.
/// </summary>
public sealed class EngineHost : IDisposable
{
    public const int MaxStepsPerFrame = 5;

    private readonly Stopwatch realClock = Stopwatch.StartNew();
    private readonly Func<float>? realTimeSource;
    private float accumulator;
    private float simulatedRealTime;
    private bool disposed;
    private volatile bool exitPosted;

    /// <param name="options">The run's settings.</param>
    /// <param name="useWallClockForRealTime">Desktop: real time from a stopwatch; headless: simulated.</param>
    public EngineHost(EngineOptions options, bool useWallClockForRealTime = false)
    {
        Log.DevelopmentMode = options.DevelopmentMode;
        Context = new EngineContext(options);
        TargetFrameRate = options.TargetFrameRate;
        if (useWallClockForRealTime) realTimeSource = () => (float)realClock.Elapsed.TotalSeconds;
        Runtime.Attach(this, Context);
    }

    public EngineContext Context { get; }
    public const int DefaultFrameRate = 30;

    /// <summary>The frame rate asked for; 0 or less (as the application pause sets it) means the default rate.</summary>
    public int TargetFrameRate { get; set; }
    /// <summary>The rate frames run at: the target, or <see cref="DefaultFrameRate"/> when none is set.</summary>
    public int EffectiveFrameRate => TargetFrameRate > 0 ? TargetFrameRate : DefaultFrameRate;
    public float TargetFrameTime => 1f / EffectiveFrameRate;
    public IInputSource? InputSource { get; set; }
    /// <summary>How far the simulation is between the last physics step and the next (0 to 1).</summary>
    public float InterpolationAlpha => accumulator / GameClock.FixedStep;
    public bool IsApplicationPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;
    /// <summary>Set once the exit has been requested and its handlers have run.</summary>
    public bool ShouldClose { get; private set; }

    /// <summary>Runs before the program closes (the game saves here).</summary>
    public event Action? ExitRequested;
    public event Action? FrameEnded;

    /// <summary>Asks the program to close: the exit handlers run first, then <see cref="ShouldClose"/> is set.</summary>
    public void RequestExit()
    {
        if (ShouldClose) return;
        try { ExitRequested?.Invoke(); }
        catch (Exception e) { Log.Error($"Exit handler failed: {e}"); }
        ShouldClose = true;
    }

    /// <summary>
    /// Asks for the exit from any thread (a signal handler): the next frame, on the main thread, runs
    /// <see cref="RequestExit"/> in place of its work.
    /// </summary>
    public void PostExitRequest() => exitPosted = true;

    public void SetApplicationPause(bool paused)
    {
        if (IsApplicationPaused == paused) return;
        IsApplicationPaused = paused;
        BroadcastPause(paused);
    }

    public void SetApplicationFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        if (!focused) Context.Input.ReleaseAll();
        BroadcastFocus(focused);
    }

    // The window asks every frame: the closures are made apart so that a frame that changes nothing allocates nothing.
    private void BroadcastPause(bool paused) => Context.World.Broadcast(c => c.OnApplicationPause(paused));
    private void BroadcastFocus(bool focused) => Context.World.Broadcast(c => c.OnApplicationFocus(focused));

    /// <summary>Runs one frame of the given length in seconds.</summary>
    public void RunFrame(float deltaTime)
    {
        if (exitPosted)
        {
            RequestExit();
            return;
        }
        var c = Context;
        deltaTime = Math.Max(0f, deltaTime);
        simulatedRealTime += deltaTime;
        c.Time.BeginFrame(deltaTime, realTimeSource?.Invoke() ?? simulatedRealTime);

        InputSource?.Poll(c.Input);
        c.Input.BeginFrame();
        c.Ui.DispatchInput(c.Input);

        accumulator += deltaTime;
        var steps = 0;
        while (accumulator >= GameClock.FixedStep - 1e-6f && steps < MaxStepsPerFrame)
        {
            c.World.RecordPhysicsPoses();
            c.Time.BeginFixedStep();
            c.World.Run(ComponentHook.FixedUpdate);
            c.Physics.Step(GameClock.FixedStep);
            c.Routines.ResumeFixedStep();
            c.Time.EndFixedStep();
            accumulator -= GameClock.FixedStep;
            steps++;
        }
        if (accumulator < 0f) accumulator = 0f;
        if (steps == MaxStepsPerFrame && accumulator > GameClock.FixedStep) accumulator = GameClock.FixedStep * 0.999f;

        c.World.Run(ComponentHook.Update);
        c.Routines.ResumeFrame();
        c.Timers.Advance();
        c.Tweens.Update(deltaTime);
        c.World.Run(ComponentHook.LateUpdate);
        c.Routines.ResumeEndOfFrame();
        c.Audio.Update(deltaTime);
        c.World.FlushDestroyed();
        FrameEnded?.Invoke();
    }

    /// <summary>Destroys every object and detaches the engine.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Context.Routines.Clear();
        Context.Timers.Clear();
        Context.Tweens.Clear();
        Context.World.DestroyAll();
        Context.Prefs.Close();
        Runtime.Detach(this);
    }
}
