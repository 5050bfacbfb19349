using System.Text;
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

    // A loop, not a query: a query over the pairs is compiled at its first run, which is a race's opening.
    public void LogAppEvent(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        var text = new StringBuilder("App event ").Append(eventName).Append(" (");
        var separator = "";
        foreach (var (key, value) in parameters)
        {
            text.Append(separator).Append(key).Append('=').Append(value);
            separator = ", ";
        }
        Log.Info(text.Append(')').ToString());
    }

    public void ShareLink(Uri? link, string title, string description, Uri? picture, Action<ShareResult> onResult)
    {
        clipboard.SetText(link == null ? title : $"{title} {link.AbsoluteUri}");
        onResult(new ShareResult(false, null, null));
    }

    public void SendAnalyticsEvent(string eventName) => Log.Info($"Analytics event {eventName}");
}
