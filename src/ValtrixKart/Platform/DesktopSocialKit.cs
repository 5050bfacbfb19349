using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Platform;

/// <summary>
/// Sharing on the desktop: the link (with its title) goes to the clipboard, and the share reports success.
/// There is no network to initialise and no analytics service behind it.
/// </summary>
public sealed class DesktopSocialKit(IClipboard clipboard) : ISocialKit
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action onInitialized)
    {
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() { }

    public void LogAppEvent(string eventName, IReadOnlyDictionary<string, string> parameters) =>
        Log.Info($"App event {eventName} ({string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value))})");

    public void ShareLink(Uri? link, string title, string description, Uri? picture, Action<ShareResult> onResult)
    {
        clipboard.SetText(link == null ? title : $"{title} {link.AbsoluteUri}");
        onResult(new ShareResult(false, null, null));
    }

    public void SendAnalyticsEvent(string eventName) => Log.Info($"Analytics event {eventName}");
}
