namespace ValtrixKart.Platform;

/// <summary>The social network kit: initialisation, app events and link sharing.</summary>
public interface ISocialKit
{
    bool IsInitialized { get; }
    void Initialize(Action onInitialized);
    void ActivateApp();
    void LogAppEvent(string eventName, IReadOnlyDictionary<string, string> parameters);
    void ShareLink(Uri? link, string title, string description, Uri? picture, Action<ShareResult> onResult);
    /// <summary>Sends a custom event to the analytics service.</summary>
    void SendAnalyticsEvent(string eventName);
}
