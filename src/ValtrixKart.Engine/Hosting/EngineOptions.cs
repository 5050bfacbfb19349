using ValtrixKart.Engine.Audio;
using ValtrixKart.Engine.Audio.Synth;

namespace ValtrixKart.Engine.Hosting;

/// <summary>What a run of the engine is started with.</summary>
public sealed record EngineOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    /// <summary>The data folder; null uses the per-user default.</summary>
    public string? DataDir { get; init; }
    /// <summary>The resources folder; null uses Resources beside the program.</summary>
    public string? ResourcesRoot { get; init; }
    public bool DevelopmentMode { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Nothing of this run is ever drawn (the command-line headless run, which only reports): what only makes the
    /// look may skip its building. Tests leave it off, so that they see the whole scene.
    /// </summary>
    public bool DrawsNothing { get; init; }
    /// <summary>Opens the run's audio kit over the run's sound bank; null uses the headless kit.</summary>
    public Func<SoundBank, IAudioKit>? OpenAudio { get; init; }
    public int TargetFrameRate { get; init; } = 30;
}
