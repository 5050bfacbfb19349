using ValtrixKart.Engine.Audio;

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
    /// <summary>The audio kit; null uses the headless kit.</summary>
    public IAudioKit? Audio { get; init; }
    public int TargetFrameRate { get; init; } = 30;
}
