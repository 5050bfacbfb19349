using ValtrixKart.Data.Platform;
using ValtrixKart.Platform;
using ValtrixKart.Race.Flow;

namespace ValtrixKart;

/// <summary>What the program hands the game at start; the game applies each choice in its own start-up step.</summary>
public sealed record GameStartOptions
{
    /// <summary>A quality class forced for the run (none: classify the device).</summary>
    public DeviceQualityLevel? Quality { get; init; }

    /// <summary>The device to classify, e.g. with the window's renderer (none: this desktop without one).</summary>
    public DeviceInfo? Device { get; init; }

    /// <summary>The system clipboard, when the program has one (none: the in-process stand-in).</summary>
    public IClipboard? Clipboard { get; init; }

    /// <summary>Go straight into this race instead of the menus (none: the menus).</summary>
    public RaceChoice? Race { get; init; }

    /// <summary>With <see cref="Race"/>: the race runs with the screens' stand-in (no HUD, banner, ranking or results, the
    /// flow still runs), as the headless run and the race benchmarks want; otherwise it is entered through the menu's
    /// loading page with every race screen a player sees.</summary>
    public bool RaceStandInScreens { get; init; } = true;

    /// <summary>The player's kart is driven by the computer driver.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Messages to the platform settings, as handler name and argument, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> PlatformMessages { get; init; } = Array.Empty<KeyValuePair<string, string>>();
}
