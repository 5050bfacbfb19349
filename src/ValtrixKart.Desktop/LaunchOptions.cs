namespace ValtrixKart.Desktop;

/// <summary>The program's command line, parsed.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Dev { get; init; }
    /// <summary>Headless: stop after this many frames (none: run until the game exits).</summary>
    public int? Frames { get; init; }
    /// <summary>Window: game seconds after which the window is saved as a PNG to <see cref="ScreenshotFile"/> and the run exits.</summary>
    public float? ScreenshotAfter { get; init; }
    public string? ScreenshotFile { get; init; }
}
