namespace ValtrixKart.Platform;

/// <summary>
/// The desktop's ad service: no interstitial or banner ever loads, so callers go on at once; the rewarded
/// placement is always ready and shows a <see cref="RewardedVideoCard"/>, which reports a skip when it is
/// closed before its end.
/// </summary>
public sealed class LocalEngineAdService : IEngineAdService
{
    public const string RewardedPlacement = "rewardedVideo";
    private IEngineAdListener? listener;

    public void Initialize(string gameId, bool testMode, IEngineAdListener adListener)
    {
        listener = adListener;
        listener.OnEngineAdsReady(RewardedPlacement);
    }

    public bool IsReady(string placementId) => listener != null && placementId == RewardedPlacement;

    public void Load(string placementId)
    {
        if (IsReady(placementId)) listener!.OnEngineAdsReady(placementId);
    }

    public void Show(string placementId)
    {
        if (listener is not { } l) return;
        if (!IsReady(placementId))
        {
            l.OnEngineAdsDidError($"No ad loaded for '{placementId}'.");
            l.OnEngineAdsDidFinish(placementId, AdShowResult.Failed);
            return;
        }
        l.OnEngineAdsDidStart(placementId);
        RewardedVideoCard.Show(() => l.OnEngineAdsDidFinish(placementId, AdShowResult.Finished),
            () => l.OnEngineAdsDidFinish(placementId, AdShowResult.Skipped));
    }

    public bool IsBannerReady(string placementId) => false;
    public void ShowBanner(string placementId) { }
    public void HideBanner() { }
}
