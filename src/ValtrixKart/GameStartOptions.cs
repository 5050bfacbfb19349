using ValtrixKart.Data.Platform;
using ValtrixKart.Race.Flow;

namespace ValtrixKart;

/// <summary>What the program hands the game at start: a forced quality class and platform messages.</summary>
public sealed record GameStartOptions
{
    public DeviceQualityLevel? Quality { get; init; }

    /// <summary>Go straight into this race instead of the menus (none: the menus).</summary>
    public RaceChoice? Race { get; init; }

    /// <summary>The player's kart is driven by the computer driver.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Messages to the platform settings, as handler name and argument, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> PlatformMessages { get; init; } = Array.Empty<KeyValuePair<string, string>>();
}
