namespace ValtrixKart.Platform;

/// <summary>
/// The engine's ad service: placements ("video" is the default, "rewardedVideo") that load, report ready and
/// show, and a banner placement.
/// </summary>
public interface IEngineAdService
{
    void Initialize(string gameId, bool testMode, IEngineAdListener listener);
    bool IsReady(string placementId);
    void Load(string placementId);
    void Show(string placementId);
    bool IsBannerReady(string placementId);
    /// <summary>Shows the banner at the bottom centre of the screen.</summary>
    void ShowBanner(string placementId);
    void HideBanner();
}
