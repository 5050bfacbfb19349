using System.Text.Json;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Content;

namespace ValtrixKart.Services;

/// <summary>
/// The addresses of the outside services, read from "services.json" in the data folder when it exists.
/// Every address is empty by default, and an empty address means that service is never contacted.
/// The members have setters, not init-only ones: the reader made at build time would set every init-only member,
/// and one missing from the file would lose its default.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";
    private static EngineContext? loadedFor;
    private static ServiceSettings? current;

    static ServiceSettings() => ValtrixKart.Data.Util.SingletonRegistry.Register(() => (loadedFor, current) = (null, null));

    /// <summary>Base of the leaderboard calls; it carries its own query start ("...?x=1").</summary>
    public string LeaderboardUrl { get; set; } = "";
    /// <summary>A configuration file of the leaderboard service; nothing reads it yet.</summary>
    public string GameConfigUrl { get; set; } = "";
    /// <summary>The IP geolocation lookup of the consent check.</summary>
    public string GeolocationUrl { get; set; } = "";
    /// <summary>The remote text that switches ads on.</summary>
    public string AdSwitchUrl { get; set; } = "";
    /// <summary>The cross-promotion update flag ("true;VERSION").</summary>
    public string MoreGamesUpdateUrl { get; set; } = "";
    /// <summary>The cross-promotion link list (icon addresses and links, ';'-separated).</summary>
    public string MoreGamesListUrl { get; set; } = "";
    /// <summary>The links the cross-promotion spots open before a list was downloaded, one per spot.</summary>
    public IReadOnlyList<string> MoreGamesLinks { get; set; } = [];
    public string StorePageUrl { get; set; } = "";
    public string SharePictureUrl { get; set; } = "";
    public string PrivacyPolicyUrl { get; set; } = "";
    public float RequestTimeoutSeconds { get; set; } = 10f;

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

    /// <summary>
    /// The settings of the file; without one, every address is empty. A file that is no settings object,
    /// gives a member twice or holds a timeout no request can wait is kept aside and no service is contacted.
    /// </summary>
    public static ServiceSettings Load(string path) => SafeFile.ReadContent(path, Parse) ?? new ServiceSettings();

    private static ServiceSettings Parse(string text)
    {
        // The document is read first on its own, which refuses a member given twice, known to the settings or not.
        using var document = JsonDocument.Parse(text, DocumentOptions);
        var read = document.Deserialize(ServiceSettingsJson.Default.ServiceSettings) ?? throw new JsonException("not a settings object");
        if (!(read.RequestTimeoutSeconds is > 0f and <= MaxTimeoutSeconds))
            throw new JsonException($"RequestTimeoutSeconds {read.RequestTimeoutSeconds} is outside 0 to {MaxTimeoutSeconds}");
        string?[] texts = [read.LeaderboardUrl, read.GameConfigUrl, read.GeolocationUrl, read.AdSwitchUrl, read.MoreGamesUpdateUrl,
            read.MoreGamesListUrl, read.StorePageUrl, read.SharePictureUrl, read.PrivacyPolicyUrl];
        if (Array.IndexOf(texts, null) >= 0) throw new JsonException("an address is null");
        if (read.MoreGamesLinks?.Contains(null!) == true) throw new JsonException("MoreGamesLinks holds a null");
        // A "null" list reads as absent.
        return read with { MoreGamesLinks = read.MoreGamesLinks ?? [] };
    }

    private const float MaxTimeoutSeconds = 600f;

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };
}
