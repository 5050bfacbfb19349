using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.Ads;

/// <summary>
/// Interstitials before menu actions, rewarded videos and the banner, over the engine's ad service and the mobile
/// ads kit, one of them picked at random for each show. The first instance lives for the run. Its settings
/// (<see cref="activateAdsDirectly"/>, <see cref="activateEngineTestMode"/>, <see cref="testingSdkOnly"/>) are set
/// on an inactive object before it is activated, since the start-up runs when it awakes.
/// </summary>
public sealed partial class AdsController : Component, IEngineAdListener
{
    public const string PREF_NO_ADS_PURCHASED = "NO_ADS";
    public const string PREF_HAS_CHECKED_ADS_STATE = "CHECKED_STs";
    public const string InterstitialPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";
    private const float NoInternetRetrySeconds = 10f;
    private const float BannerPollSeconds = 0.5f;


    public bool activateAdsDirectly;
    public bool activateEngineTestMode;
    public bool testingSdkOnly;
    public bool useBanner = true;
    public bool AdsState = true;
    public string engineAdsID = "";
    public string EngineBannerPlacementID = "";
    public string Sdk_bannerID = "";
    public string Sdk_interstitialID = "";
    public string Sdk_rewardedVideoID = "";
    public float interstitialRequestDelay = 15f;
    public float rewardedVideoRequestDelay = 15f;
    public float bannerRequestDelay = 30f;

    private float interstitialCooldown = 30f;
    private bool hasInitializedSdk;
    private bool isSdkInterstitialAvailable;
    private bool isSdkRewardedVideoAvailable;
    private bool isRequestingInterstitialDelayed;
    private bool isRequestingRewardedVideoDelayed;
    private float lastInterstitialTime;
    private float lastInterstitialRequestedTime = -35f;
    private float lastRewardedVideoRequestedTime = -35f;
    private float lastBannerRequestedTime = -35f;
    private IAdUnit? bannerView;
    private IAdUnit? interstitial;
    private IAdUnit? rewardedAd;
    private Action? interstitialCloseCallBack;
    private bool hasExecutedInterstitialCallback = true;
    private Action? rewardedVideoCloseCallBack;
    private Action? rewardedVideoMissedCallBack;
    private bool engineInitialized;
    private bool sdkInitStarted;
    private Routine? engineBannerWait;

    /// <summary>The ad control of this run, made on first use (ads then stay off until the switch allows them).</summary>
    public static AdsController Instance => ComponentSingleton<AdsController>.GetOrCreate(nameof(AdsController));

    public Action? InterstitialCloseCallback { get => interstitialCloseCallBack; set => interstitialCloseCallBack = value; }
    public bool HasExecutedInterstitialCallBack { get => hasExecutedInterstitialCallback; set => hasExecutedInterstitialCallback = value; }

    private static float Now => Runtime.Time.RealTime;
    private static IEngineAdService EngineAds => PlatformKit.EngineAds;
    private static bool NoAdsPurchased => Runtime.Prefs.HasKey(PREF_NO_ADS_PURCHASED);

    protected override void Awake()
    {
        if (!ComponentSingleton<AdsController>.Claim(this)) return;
        if (activateEngineTestMode || testingSdkOnly) interstitialCooldown = 1f;
        if (activateAdsDirectly || activateEngineTestMode) Runtime.Prefs.SetInt(PREF_HAS_CHECKED_ADS_STATE, 1);
        if (Runtime.Prefs.HasKey(PREF_HAS_CHECKED_ADS_STATE)) InitializeNetworks();
        else AdsState = false;
    }

    /// <summary>Starts both networks; each starts once per run, later calls only re-read the ad switch.</summary>
    public void InitializeNetworks()
    {
        InitEngineAds();
        InitSdkAds();
    }

    public void InitEngineAds()
    {
        if (!engineInitialized)
        {
            engineInitialized = true;
            EngineAds.Initialize(engineAdsID, activateEngineTestMode, this);
        }
        AdsState = !NoAdsPurchased;
    }

    public void InitSdkAds()
    {
        AdsState = !NoAdsPurchased;
        if (sdkInitStarted) return;
        sdkInitStarted = true;
        lastInterstitialTime = Now;
        PlatformKit.MobileAds?.Initialize(OnSdkInitialized);
    }

    private void OnSdkInitialized()
    {
        hasInitializedSdk = true;
        if (useBanner) RequestSdkBanner();
        RequestSdkInterstitial();
        RequestSdkRewardedVideo();
    }

    /// <summary>Shows an interstitial when one is loaded, ads are on and the cool-down has passed; the callback
    /// runs exactly once, at once or when the ad closes.</summary>
    public void ShowInterstitialsAdsNEW(Action? closeCallback)
    {
        // An earlier action still waiting for its ad to close goes first instead of being lost.
        RunInterstitialCallback();
        hasExecutedInterstitialCallback = false;
        interstitialCloseCallBack = closeCallback;
        if (!AdsState)
        {
            RunInterstitialCallback();
            return;
        }
        if (!EngineAds.IsReady(InterstitialPlacement) && !isSdkInterstitialAvailable)
        {
            RunInterstitialCallback();
            EngineAds.Load(InterstitialPlacement);
            RequestSdkInterstitial();
            return;
        }
        if (Now - lastInterstitialTime <= interstitialCooldown)
        {
            RunInterstitialCallback();
            return;
        }
        lastInterstitialTime = Now;
        if (Runtime.Random.Range(0, 2) == 0 && !testingSdkOnly)
        {
            if (EngineAds.IsReady(InterstitialPlacement)) EngineAds.Show(InterstitialPlacement);
            else
            {
                EngineAds.Load(InterstitialPlacement);
                ShowSdkInterstitial();
            }
        }
        else if (isSdkInterstitialAvailable) ShowSdkInterstitial();
        else
        {
            RequestSdkInterstitial();
            EngineAds.Show(InterstitialPlacement);
        }
    }

    private void RunInterstitialCallback()
    {
        if (interstitialCloseCallBack is not { } callback) return;
        interstitialCloseCallBack = null;
        hasExecutedInterstitialCallback = true;
        callback();
    }

    /// <summary>
    /// Shows a rewarded video; <paramref name="closeCallback"/> runs only when the reward was earned, and
    /// <paramref name="notRewardedCallback"/> when no video could be shown or it ended without the reward.
    /// </summary>
    public void ShowRewardedVideoForAReward(Action closeCallback, Action? notRewardedCallback = null)
    {
        if (!TryShowRewarded(closeCallback, notRewardedCallback)) notRewardedCallback?.Invoke();
    }

    private bool TryShowRewarded(Action reward, Action? notRewarded)
    {
        if (Runtime.Random.Range(0, 2) == 0 && !testingSdkOnly)
        {
            if (EngineAds.IsReady(RewardedPlacement)) return ShowEngineRewarded(reward, notRewarded);
            EngineAds.Load(RewardedPlacement);
            return isSdkRewardedVideoAvailable && ShowSdkRewarded(reward, notRewarded);
        }
        if (isSdkRewardedVideoAvailable) return ShowSdkRewarded(reward, notRewarded);
        RequestSdkRewardedVideo();
        if (EngineAds.IsReady(RewardedPlacement)) return ShowEngineRewarded(reward, notRewarded);
        EngineAds.Load(RewardedPlacement);
        return false;
    }

    private bool ShowEngineRewarded(Action reward, Action? notRewarded)
    {
        KeepRewardCallbacks(reward, notRewarded);
        EngineAds.Show(RewardedPlacement);
        return true;
    }

    private bool ShowSdkRewarded(Action reward, Action? notRewarded)
    {
        KeepRewardCallbacks(reward, notRewarded);
        ShowSdkRewardedVideoAd();
        return true;
    }

    private void KeepRewardCallbacks(Action reward, Action? notRewarded)
    {
        rewardedVideoCloseCallBack = reward;
        rewardedVideoMissedCallBack = notRewarded;
    }

    // Both are cleared before either runs, so that a callback may show the next video.
    private void RunRewardCallback()
    {
        var callback = rewardedVideoCloseCallBack;
        rewardedVideoCloseCallBack = null;
        rewardedVideoMissedCallBack = null;
        callback?.Invoke();
    }

    private void RunMissedRewardCallback()
    {
        var callback = rewardedVideoMissedCallBack;
        rewardedVideoCloseCallBack = null;
        rewardedVideoMissedCallBack = null;
        callback?.Invoke();
    }

    public bool isRewardedVideoReady() => isSdkRewardedVideoAvailable || EngineAds.IsReady(RewardedPlacement);

    /// <summary>The player took the remove-ads offer: ads stay off for good.</summary>
    public void ProcessRemoveAdsIAP()
    {
        Runtime.Prefs.SetInt(PREF_NO_ADS_PURCHASED, 1);
        AdsState = false;
        HideSdkBanner();
        HideEngineBanner();
    }

    public void OnEngineAdsReady(string placementId) { }
    public void OnEngineAdsDidStart(string placementId) { }
    public void OnEngineAdsDidError(string message) => Log.Warning(message);

    public void OnEngineAdsDidFinish(string placementId, AdShowResult result)
    {
        if (placementId == RewardedPlacement)
        {
            if (result == AdShowResult.Finished)
            {
                RunRewardCallback();
                RunInterstitialCallback();
            }
            else
            {
                EngineAds.Load(RewardedPlacement);
                RunMissedRewardCallback();
            }
        }
        else if (placementId == InterstitialPlacement)
        {
            RunInterstitialCallback();
            if (result != AdShowResult.Finished) EngineAds.Load(InterstitialPlacement);
        }
    }

    /// <summary>Calls <paramref name="retry"/> once more after a while without internet; one wait at a time, so
    /// repeated requests do not stack up retries.</summary>
    private bool WaitForInternet(Action retry)
    {
        if (PlatformKit.IsInternetReachable()) return false;
        if (!IsInvoking(retry.Method.Name)) Invoke(retry, NoInternetRetrySeconds);
        return true;
    }

    private IEnumerator<Wait> ShowEngineBannerWhenReady()
    {
        while (!EngineAds.IsBannerReady(EngineBannerPlacementID)) yield return Wait.Seconds(BannerPollSeconds);
        if (AdsState) EngineAds.ShowBanner(EngineBannerPlacementID);
    }
}
