using System.Text.Json;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Services;

/// <summary>
/// The addresses of the outside services, read from "services.json" in the data folder when it exists.
/// Every address is empty by default, and an empty address means that service is never contacted.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";
    private static EngineContext? loadedFor;
    private static ServiceSettings? current;

    static ServiceSettings() => ValtrixKart.Data.Util.SingletonRegistry.Register(() => (loadedFor, current) = (null, null));

    /// <summary>Base of the leaderboard calls; it carries its own query start ("...?x=1").</summary>
    public string LeaderboardUrl { get; init; } = "";
    /// <summary>A configuration file of the leaderboard service; nothing reads it yet.</summary>
    public string GameConfigUrl { get; init; } = "";
    /// <summary>The IP geolocation lookup of the consent check.</summary>
    public string GeolocationUrl { get; init; } = "";
    /// <summary>The remote text that switches ads on.</summary>
    public string AdSwitchUrl { get; init; } = "";
    /// <summary>The cross-promotion update flag ("true;VERSION").</summary>
    public string MoreGamesUpdateUrl { get; init; } = "";
    /// <summary>The cross-promotion link list (icon addresses and links, ';'-separated).</summary>
    public string MoreGamesListUrl { get; init; } = "";
    /// <summary>The links the cross-promotion spots open before a list was downloaded, one per spot.</summary>
    public IReadOnlyList<string> MoreGamesLinks { get; init; } = [];
    public string StorePageUrl { get; init; } = "";
    public string SharePictureUrl { get; init; } = "";
    public string PrivacyPolicyUrl { get; init; } = "";
    public float RequestTimeoutSeconds { get; init; } = 10f;

    /// <summary>The settings of the running engine, read once per run.</summary>
    public static ServiceSettings Current
    {
        get
        {
            var context = Runtime.Current;
            if (loadedFor == context && current != null) return current;
            var loaded = Load(context.Data.PathOf(FileName));
            (loadedFor, current) = (context, loaded);
            return loaded;
        }
    }

    /// <summary>Replaces the settings for the rest of this run (tests).</summary>
    internal static void Use(ServiceSettings settings)
    {
        loadedFor = Runtime.Current;
        current = settings;
    }

    public static ServiceSettings Load(string path)
    {
        if (!File.Exists(path)) return new ServiceSettings();
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllText(path), ServiceSettingsJson.Default.ServiceSettings) ?? new ServiceSettings();
            // A "null" in the file reads as absent.
            return read with { MoreGamesLinks = read.MoreGamesLinks ?? [] };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{FileName}' not used ({e.Message}); no outside service is contacted.");
            return new ServiceSettings();
        }
    }
}
