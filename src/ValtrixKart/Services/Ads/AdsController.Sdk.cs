/*
 * Keeps an interstitial, a rewarded video and a banner loaded from the mobile ads kit. Each
 * request passes its checks, creates a new unit, hooks up local handlers and loads it; the
 * handlers then set the availability flags that the shows and the rest of the class read. When an
 * interstitial or rewarded video closes, its handler runs the waiting callback and requests the
 * next one, so the cycle feeds itself. Nothing is requested before the kit has reported that it is
 * initialized.
 */
using ValtrixKart.Engine.Routines;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.Ads;

/// <summary>The mobile ads kit's side: load requests with their spacing and delayed retries, shows and events.</summary>
public sealed partial class AdsController
{
    public void ShowBanner()
    {
        if (bannerView != null && AdsState) bannerView.Show();
    }

    public void HideSdkBanner() => bannerView?.Hide();
    public void HideEngineBanner() => EngineAds.HideBanner();

    private void ShowSdkInterstitial()
    {
        // The flag is set only by a unit's Loaded handler, so the field is not null here. Without
        // a loaded ad this call shows nothing and only starts a request.
        if (isSdkInterstitialAvailable) interstitial!.Show();
        else RequestSdkInterstitial();
    }

    private void RequestSdkInterstitial()
    {
        // WaitForInternet books the retry itself when it returns true, so returning here does not
        // lose the request.
        if (!hasInitializedSdk || WaitForInternet(RequestSdkInterstitial) || isSdkInterstitialAvailable) return;
        // With a delay of 15, a request at 110 after one at 100 is too early; the routine waits 16
        // seconds and asks again at 126.
        if (Now - lastInterstitialRequestedTime < interstitialRequestDelay)
        {
            StartRoutine(LoadInterstitialDelayed());
            return;
        }
        interstitial?.Destroy();
        var unit = PlatformKit.MobileAds!.Create(AdUnitKind.Interstitial, Sdk_interstitialID);
        interstitial = unit;
        // The handlers capture unit, not the field, so each lets go of its own ad even after the
        // field holds a newer one.
        void Loaded()
        {
            unit.Loaded -= Loaded;
            isSdkInterstitialAvailable = true;
        }
        void Failed(string message)
        {
            unit.FailedToLoad -= Failed;
            isSdkInterstitialAvailable = false;
            StartRoutine(LoadInterstitialDelayed());
        }
        void Closed()
        {
            unit.Closed -= Closed;
            // Restarts the cool-down at closing, and before the callback: the availability flag is
            // still set there, so a callback that asks for another interstitial is stopped by the
            // cool-down instead of showing this closed ad.
            lastInterstitialTime = Now;
            RunInterstitialCallback();
            // Must be cleared before the request, which returns at once while an ad counts as
            // available.
            isSdkInterstitialAvailable = false;
            RequestSdkInterstitial();
        }
        // Opening and leaving the game need nothing of us; they only let go of themselves, as every handler does.
        void Opening() => unit.Opening -= Opening;
        void LeavingApplication() => unit.LeavingApplication -= LeavingApplication;
        unit.Loaded += Loaded;
        unit.FailedToLoad += Failed;
        unit.Closed += Closed;
        unit.Opening += Opening;
        unit.LeavingApplication += LeavingApplication;
        unit.Load();
        lastInterstitialRequestedTime = Now;
    }

    private IEnumerator<Wait> LoadInterstitialDelayed()
    {
        // Lets one delayed load wait at a time; further failures or early requests meanwhile add
        // no second one.
        if (isRequestingInterstitialDelayed) yield break;
        isRequestingInterstitialDelayed = true;
        yield return Wait.RealSeconds(interstitialRequestDelay + 1f);
        RequestSdkInterstitial();
        isRequestingInterstitialDelayed = false;
    }

    private void ShowSdkRewardedVideoAd()
    {
        if (isSdkRewardedVideoAvailable) rewardedAd!.Show();
        else RequestSdkRewardedVideo();
    }

    private void RequestSdkRewardedVideo()
    {
        if (!hasInitializedSdk || WaitForInternet(RequestSdkRewardedVideo) || isSdkRewardedVideoAvailable) return;
        if (Now - lastRewardedVideoRequestedTime < rewardedVideoRequestDelay)
        {
            StartRoutine(LoadRewardedVideoDelayed());
            return;
        }
        var unit = PlatformKit.MobileAds!.Create(AdUnitKind.Rewarded, Sdk_rewardedVideoID);
        rewardedAd = unit;
        void Loaded()
        {
            unit.Loaded -= Loaded;
            isSdkRewardedVideoAvailable = true;
        }
        void Failed(string message)
        {
            unit.FailedToLoad -= Failed;
            isSdkRewardedVideoAvailable = false;
            StartRoutine(LoadRewardedVideoDelayed());
        }
        var earned = false;
        void Earned()
        {
            unit.EarnedReward -= Earned;
            // The reward is paid when it is earned, not at closing; the flag tells Closed that the
            // callbacks have been dealt with.
            earned = true;
            RunRewardCallback();
        }
        void Closed()
        {
            unit.Closed -= Closed;
            // Cleared before the callback and the request, so neither takes the closed video for
            // one ready to show.
            isSdkRewardedVideoAvailable = false;
            // The reward's callback may already have shown the next video, whose callbacks these are not.
            if (!earned) RunMissedRewardCallback();
            RequestSdkRewardedVideo();
        }
        unit.Loaded += Loaded;
        unit.FailedToLoad += Failed;
        unit.EarnedReward += Earned;
        unit.Closed += Closed;
        unit.Load();
        lastRewardedVideoRequestedTime = Now;
    }

    private IEnumerator<Wait> LoadRewardedVideoDelayed()
    {
        if (isRequestingRewardedVideoDelayed) yield break;
        isRequestingRewardedVideoDelayed = true;
        yield return Wait.RealSeconds(rewardedVideoRequestDelay);
        RequestSdkRewardedVideo();
        isRequestingRewardedVideoDelayed = false;
    }

    private void RequestSdkBanner()
    {
        if (!hasInitializedSdk || WaitForInternet(RequestSdkBanner)) return;
        // A banner request that comes too early is dropped, with no delayed retry.
        if (Now - lastBannerRequestedTime < bannerRequestDelay) return;
        bannerView?.Destroy();
        var unit = PlatformKit.MobileAds!.Create(AdUnitKind.Banner, Sdk_bannerID);
        bannerView = unit;
        void Loaded()
        {
            unit.Loaded -= Loaded;
            // The switch is read again on loading, since ads may have been turned off while the
            // banner was on its way.
            if (AdsState) unit.Show();
        }
        // A failed banner is not requested again here; the engine's banner takes its place once it
        // is ready.
        void Failed(string message)
        {
            unit.FailedToLoad -= Failed;
            // One wait for the engine's banner at a time.
            if (engineBannerWait is not { IsDone: false }) engineBannerWait = StartRoutine(ShowEngineBannerWhenReady());
        }
        unit.Loaded += Loaded;
        unit.FailedToLoad += Failed;
        unit.Load();
        lastBannerRequestedTime = Now;
    }
}
