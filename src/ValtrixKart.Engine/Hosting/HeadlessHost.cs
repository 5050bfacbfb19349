using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Hosting;

/// <summary>
/// Runs the engine without a window on a simulated clock: every frame lasts exactly one target frame time,
/// and frames run as fast as the machine allows, so a run with the same seed and input repeats exactly.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(EngineOptions options) => Host = new EngineHost(options with { Headless = true });

    public EngineHost Host { get; }
    public EngineContext Context => Host.Context;

    public void Step() => Host.RunFrame(Host.TargetFrameTime);

    /// <summary>Runs frames until the count is reached or the program is asked to close; returns frames run.</summary>
    public int Run(int frames)
    {
        var n = 0;
        while (n < frames && !Host.ShouldClose)
        {
            Step();
            n++;
        }
        return n;
    }

    public int RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds * Host.EffectiveFrameRate));

    /// <summary>Runs until the condition holds or the frame limit passes; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames && !Host.ShouldClose; i++)
        {
            if (condition()) return true;
            Step();
        }
        var held = condition();
        if (!held) Log.Warning($"Condition not reached within {maxFrames} frames.");
        return held;
    }

    public void Dispose() => Host.Dispose();
}
