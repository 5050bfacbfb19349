using ValtrixKart.Data.Platform;

namespace ValtrixKart;

/// <summary>What the program hands the game at start: a forced quality class and platform messages.</summary>
public sealed record GameStartOptions
{
    public DeviceQualityLevel? Quality { get; init; }

    /// <summary>Messages to the platform settings, as handler name and argument, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> PlatformMessages { get; init; } = Array.Empty<KeyValuePair<string, string>>();
}
