using ValtrixKart.Data.Platform;
using ValtrixKart.Race.Flow;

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
    /// <summary>A device quality class forced for the run (none: classify the machine).</summary>
    public DeviceQualityLevel? Quality { get; init; }
    /// <summary>Messages to the platform settings, as handler name and argument, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> PlatformMessages { get; init; } = Array.Empty<KeyValuePair<string, string>>();

    /// <summary>Go straight into this race (a level 1 to 40 or the endless run).</summary>
    public RaceChoice? Race { get; init; }
    /// <summary>The player's kart is driven by the computer driver.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The game's choices; a race in the window has the screens a player sees, a headless one their stand-in.</summary>
    public GameStartOptions GameOptions => new()
    {
        Quality = Quality, PlatformMessages = PlatformMessages, Race = Race, RaceStandInScreens = Headless, Autoplay = Autoplay,
    };
    /// <summary>Window: game seconds after which the window is saved as a PNG to <see cref="ScreenshotFile"/> and the run exits.</summary>
    public float? ScreenshotAfter { get; init; }
    public string? ScreenshotFile { get; init; }
}
