namespace ValtrixKart.Platform;

/// <summary>
/// One ad object of the mobile ads kit (banner, interstitial or rewarded). Events arrive on the main thread;
/// a banner raises only <see cref="Loaded"/> and <see cref="FailedToLoad"/>.
/// </summary>
public interface IAdUnit
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Closed;
    event Action? EarnedReward;
    /// <summary>A full-screen ad has covered the game.</summary>
    event Action? Opening;
    /// <summary>The player left the game through the ad (a store page or a browser).</summary>
    event Action? LeavingApplication;
    void Load();
    void Show();
    void Hide();
    void Destroy();
}
