using ValtrixKart.Data.Util;

namespace ValtrixKart.Platform;

/// <summary>
/// The outside services the game talks to, with the desktop's stand-ins installed. The window backend may
/// replace the clipboard; tests replace what they observe and call <see cref="Reset"/> afterwards.
/// </summary>
public static class PlatformKit
{
    static PlatformKit()
    {
        Reset();
        SingletonRegistry.Register(Reset);
    }

    public static IUrlOpener UrlOpener { get; set; } = null!;
    public static IClipboard Clipboard { get; set; } = null!;
    public static IRatingPrompt RatingPrompt { get; set; } = null!;
    public static ISocialKit Social { get; set; } = null!;
    public static IEngineAdService EngineAds { get; set; } = null!;
    /// <summary>The mobile ads kit; none on the desktop.</summary>
    public static IMobileAdsKit? MobileAds { get; set; }
    public static Func<bool> IsInternetReachable { get; set; } = null!;

    /// <summary>Opens the address only when it is an absolute http or https address; returns whether it did.</summary>
    public static bool OpenUrl(string? address)
    {
        if (!IsWebAddress(address, out var uri)) return false;
        UrlOpener.Open(uri);
        return true;
    }

    public static bool IsWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(address) || !Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }

    public static void Reset()
    {
        UrlOpener = new DesktopUrlOpener();
        Clipboard = new InProcessClipboard();
        RatingPrompt = new DesktopRatingPrompt();
        Social = new DesktopSocialKit(Clipboard);
        EngineAds = new LocalEngineAdService();
        MobileAds = null;
        IsInternetReachable = static () => WebGet.IsInternetReachable;
    }
}
