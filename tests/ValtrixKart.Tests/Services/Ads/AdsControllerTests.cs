/*
 * Drives AdsController through a headless game host, with a fake engine ad network and a fake
 * mobile ad kit whose load, close and failure events the tests raise by hand. A test first sets
 * the PlatformKit hooks and the preference that allows ads, then creates the controller, lets
 * engine time pass and compares callback counts with the number of ads shown. The order matters,
 * because the controller starts its networks with the hooks and fields it finds at that moment.
 * Tests that leave the hooks unset exercise the desktop behaviour.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Platform;
using ValtrixKart.Services;
using ValtrixKart.Services.Ads;
using ValtrixKart.Tests.Platform;

namespace ValtrixKart.Tests.Services.Ads;

public sealed class AdsControllerTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly FakeEngineAds engine = new();
    private readonly FakeAdsKit kit = new();

    public AdsControllerTests() => host.Step();

    public void Dispose()
    {
        // The hooks are static, so fakes left in place would reach whichever test runs next.
        PlatformKit.Reset();
        host.Dispose();
    }

    private static AdsController Create(Action<AdsController>? configure = null)
    {
        var go = new GameObject("Ads");
        // The object stays inactive while the component is added, so configure can set fields such
        // as useBanner before activation starts the component's work.
        go.SetActive(false);
        var ads = go.AddComponent<AdsController>();
        configure?.Invoke(ads);
        go.SetActive(true);
        return ads;
    }

    /// <summary>Ads allowed, fake networks, the kit initialised with one interstitial loaded.</summary>
    private AdsController WithLoadedInterstitial()
    {
        PlatformKit.EngineAds = engine;
        PlatformKit.MobileAds = kit;
        PlatformKit.IsInternetReachable = () => true;
        Runtime.Prefs.SetInt(AdsController.PREF_HAS_CHECKED_ADS_STATE, 1);
        var ads = Create();
        // Ad units exist once the kit reports that it has initialised, so this must come before
        // the lookup below. Single also fails the helper if more than one interstitial was
        // requested.
        kit.Complete();
        kit.Of(AdUnitKind.Interstitial).Single().RaiseLoaded();
        return ads;
    }

    /// <summary>
    /// Advances simulated engine time frame by frame, so a wait of thirty seconds costs no such
    /// real time.
    /// </summary>
    private void Seconds(float s) => host.Headless.RunSeconds(s);

    [Fact]
    public void OnTheDesktopInterstitialsGoOnAtOnceAndARewardedVideoIsACountdownCard()
    {
        // No PlatformKit hook is set here, which is what selects the desktop path: no interstitial
        // to wait for, and a card in place of a video.
        Runtime.Prefs.SetInt(AdsController.PREF_HAS_CHECKED_ADS_STATE, 1);
        var ads = Create();
        var actions = 0;
        ads.ShowInterstitialsAdsNEW(() => actions++);
        Assert.Equal(1, actions);

        var rewards = 0;
        ads.ShowRewardedVideoForAReward(() => rewards++);
        Assert.NotNull(GameObject.Find("RewardedVideoCard"));
        // Stops half a second before the countdown ends, when no reward may have been given. The
        // next second carries it half a second past the end, where the reward is due and the card
        // must be gone.
        Seconds(RewardedVideoCard.Seconds - 0.5f);
        Assert.Equal(0, rewards);
        Seconds(1f);
        Assert.Equal(1, rewards);
        Assert.Null(GameObject.Find("RewardedVideoCard"));
    }

    [Fact]
    public void WithoutTheRemoveAdsOfferTakenRewardedVideosStillShowButInterstitialsNever()
    {
        var ads = WithLoadedInterstitial();
        ads.ProcessRemoveAdsIAP();
        // Waits well past the thirty-second spacing, so the zero shows below can be put down to
        // the purchase and not to an interstitial asked for too early.
        Seconds(40f);
        var actions = 0;
        ads.ShowInterstitialsAdsNEW(() => actions++);
        Assert.Equal(1, actions);
        Assert.Equal(0, kit.Of(AdUnitKind.Interstitial).Single().Shows);
        Assert.True(Runtime.Prefs.HasKey(AdsController.PREF_NO_ADS_PURCHASED));

        engine.Ready.Add(AdsController.RewardedPlacement);
        var rewards = 0;
        // A request need not reach the engine network the first time, so it is repeated until one
        // does, six times at most. The single reward counted below also proves that requests which
        // showed nothing paid nothing.
        for (var i = 0; i < 6 && engine.Shown.Count == 0; i++) ads.ShowRewardedVideoForAReward(() => rewards++);
        Assert.Equal([AdsController.RewardedPlacement], engine.Shown);
        // The reward hangs on this finish event; showing the video is not enough.
        engine.Listener!.OnEngineAdsDidFinish(AdsController.RewardedPlacement, AdShowResult.Finished);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void InterstitialsKeepThirtySecondsOfEngineTimeApartAndOnlyClosingOneRunsItsAction()
    {
        var ads = WithLoadedInterstitial();
        var unit = kit.Of(AdUnitKind.Interstitial).Single();
        var actions = 0;
        ads.ShowInterstitialsAdsNEW(() => actions++);
        // Requested right after start, the loaded ad is held back by the spacing, yet the action
        // still runs at once so the game is never kept waiting.
        Assert.Equal((1, 0), (actions, unit.Shows));

        Seconds(31f);
        ads.ShowInterstitialsAdsNEW(() => actions++);
        // After 31 seconds the ad is shown and its action is withheld: the count stays at 1 until
        // the ad closes.
        Assert.Equal((1, 1), (actions, unit.Shows));
        Seconds(5f);
        unit.RaiseOpeningAndLeaving();
        Assert.Equal(1, actions);
        // Opening the ad or leaving the app must not count as closing it, so the controller may
        // not even subscribe to those events.
        Assert.False(unit.ListensToOpeningOrLeaving);
        unit.RaiseClosed();
        Assert.Equal(2, actions);

        // Closing an interstitial requests a fresh unit, and Last picks it. Its own show count
        // starts at 0, which tells it apart from the unit already shown once.
        var next = kit.Of(AdUnitKind.Interstitial).Last();
        next.RaiseLoaded();
        // This makes 15 seconds since the last show and 10 since it closed, so the ad is held back
        // and the action runs directly. The 21 seconds further down bring these to 36 and 31, past
        // the limit by either measure.
        Seconds(10f);
        ads.ShowInterstitialsAdsNEW(() => actions++);
        Assert.Equal((3, 0), (actions, next.Shows));
        Seconds(21f);
        ads.ShowInterstitialsAdsNEW(() => actions++);
        Assert.Equal((3, 1), (actions, next.Shows));
    }

    [Fact]
    public void AFailedLoadIsRetriedSixteenSecondsLaterOnce()
    {
        PlatformKit.EngineAds = engine;
        PlatformKit.MobileAds = kit;
        PlatformKit.IsInternetReachable = () => true;
        Runtime.Prefs.SetInt(AdsController.PREF_HAS_CHECKED_ADS_STATE, 1);
        Create();
        Seconds(20f);
        kit.Complete();
        var first = kit.Of(AdUnitKind.Interstitial).Single();
        // The failure is raised twice for one unit, and the second must not schedule another
        // retry: the count below goes from 1 to 2, not 3.
        first.RaiseFailed();
        first.RaiseFailed();
        // Brackets the interstitial delay: nothing new at 15.8 seconds, a second unit at 16.2. The
        // failed unit is destroyed when it is replaced.
        Seconds(15.8f);
        Assert.Single(kit.Of(AdUnitKind.Interstitial));
        Seconds(0.4f);
        Assert.Equal(2, kit.Of(AdUnitKind.Interstitial).Count);
        Assert.True(first.Destroyed);

        kit.Of(AdUnitKind.Rewarded).Single().RaiseFailed();
        // The rewarded unit has a shorter delay of its own, between 14.8 and 15.2 seconds after
        // the failure.
        Seconds(14.8f);
        Assert.Single(kit.Of(AdUnitKind.Rewarded));
        Seconds(0.4f);
        Assert.Equal(2, kit.Of(AdUnitKind.Rewarded).Count);
    }

    [Fact]
    public void RequestsWithoutInternetLeaveOneRetryWaitingNotOnePerRequest()
    {
        var online = false;
        PlatformKit.EngineAds = engine;
        PlatformKit.MobileAds = kit;
        PlatformKit.IsInternetReachable = () => online;
        Runtime.Prefs.SetInt(AdsController.PREF_HAS_CHECKED_ADS_STATE, 1);
        var ads = Create(a => a.useBanner = false);
        kit.Complete();
        // Five requests while offline share one pending retry. If each left its own, several units
        // would appear once the connection is back.
        for (var i = 0; i < 5; i++) ads.ShowInterstitialsAdsNEW(null);
        online = true;
        // The retry falls within these 10.5 seconds and finds the connection restored, giving one
        // interstitial and one rewarded unit.
        Seconds(10.5f);
        Assert.Single(kit.Of(AdUnitKind.Interstitial));
        Assert.Single(kit.Of(AdUnitKind.Rewarded));
    }

    [Fact]
    public void TheNetworksStartOnceHoweverOftenAdsAreAllowed()
    {
        PlatformKit.EngineAds = engine;
        PlatformKit.MobileAds = kit;
        ServiceSettings.Use(new ServiceSettings());
        PlatformServices.Start();
        var ads = Create(a => a.activateAdsDirectly = true);
        host.Step(3);
        // A further explicit start, on top of the services' own start and the controller created
        // above, must leave both initialisation counts at 1.
        AdsController.Instance.InitializeNetworks();
        Assert.Equal((1, 1), (engine.Initializations, kit.Initializations));
        // The controller created by this test does not survive beside the existing instance, which
        // is the one that keeps the ads state.
        Assert.False(ads.IsAlive());
        Assert.True(AdsController.Instance.AdsState);
    }

    [Fact]
    public void ANewRequestWhileAnAdIsOpenRunsTheEarlierActionFirst()
    {
        var ads = WithLoadedInterstitial();
        Seconds(31f);
        var order = new List<string>();
        ads.ShowInterstitialsAdsNEW(() => order.Add("first"));
        // The first ad is still open and is never closed here. The new request therefore settles
        // the first action before its own, which runs at once because an ad was shown a moment
        // ago.
        ads.ShowInterstitialsAdsNEW(() => order.Add("second"));
        Assert.Equal(["first", "second"], order);
        Assert.True(ads.HasExecutedInterstitialCallBack);
    }

    [Fact]
    public void ANullCallbackShowsTheAdAndLeavesTheExecutedFlagClear()
    {
        var ads = WithLoadedInterstitial();
        Seconds(31f);
        ads.ShowInterstitialsAdsNEW(null);
        Assert.Equal(1, kit.Of(AdUnitKind.Interstitial).Single().Shows);
        // With no action to run the flag stays clear, although the ad itself was shown.
        Assert.False(ads.HasExecutedInterstitialCallBack);
    }

    [Theory]
    [InlineData(AdShowResult.Skipped)]
    [InlineData(AdShowResult.Failed)]
    public void ARewardedVideoNotWatchedToTheEndGivesNoRewardAndSaysSoOnce(AdShowResult result)
    {
        PlatformKit.EngineAds = engine;
        engine.Ready.Add(AdsController.RewardedPlacement);
        Runtime.Prefs.SetInt(AdsController.PREF_HAS_CHECKED_ADS_STATE, 1);
        var ads = Create();
        var (rewards, missed) = (0, 0);
        for (var i = 0; i < 8 && engine.Shown.Count == 0; i++) ads.ShowRewardedVideoForAReward(() => rewards++, () => missed++);
        Assert.Equal(0, missed);
        engine.Listener!.OnEngineAdsDidFinish(AdsController.RewardedPlacement, result);
        // The same result is delivered twice to check that the callbacks are used up by the first:
        // missed ends at 1, not 2.
        engine.Listener!.OnEngineAdsDidFinish(AdsController.RewardedPlacement, result);
        Assert.Equal((0, 1), (rewards, missed));
        Assert.Contains(AdsController.RewardedPlacement, engine.Loads);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void TheKitsRewardedAdClosedAfterOrWithoutItsRewardRunsOneCallback(bool earned, int rewarded, int notRewarded)
    {
        PlatformKit.EngineAds = engine;
        PlatformKit.MobileAds = kit;
        PlatformKit.IsInternetReachable = () => true;
        Runtime.Prefs.SetInt(AdsController.PREF_HAS_CHECKED_ADS_STATE, 1);
        // Sends rewarded requests to the kit, so one call is enough and no repeat loop is needed.
        var ads = Create(a => a.testingSdkOnly = true);
        kit.Complete();
        var unit = kit.Of(AdUnitKind.Rewarded).Single();
        unit.RaiseLoaded();
        var (rewards, missed) = (0, 0);
        ads.ShowRewardedVideoForAReward(() => rewards++, () => missed++);
        Assert.Equal(1, unit.Shows);
        if (earned) unit.RaiseEarned();
        // Closing settles the outcome. With the earned event before it the counts are (1, 0),
        // without it (0, 1), so exactly one callback runs either way.
        unit.RaiseClosed();
        Assert.Equal((rewarded, notRewarded), (rewards, missed));
    }

    [Fact]
    public void ARewardedVideoThatCannotBeShownSaysSoAtOnce()
    {
        PlatformKit.EngineAds = engine;
        Runtime.Prefs.SetInt(AdsController.PREF_HAS_CHECKED_ADS_STATE, 1);
        var ads = Create();
        var (rewards, missed) = (0, 0);
        ads.ShowRewardedVideoForAReward(() => rewards++, () => missed++);
        // No placement is marked ready and no kit is set, so the refusal must arrive within the
        // call itself; no frame is stepped in between.
        Assert.Equal((0, 1), (rewards, missed));
        Assert.Empty(engine.Shown);
    }

    [Fact]
    public void TheDesktopCardClosedEarlyReportsNoReward()
    {
        Runtime.Prefs.SetInt(AdsController.PREF_HAS_CHECKED_ADS_STATE, 1);
        var ads = Create();
        var (rewards, missed) = (0, 0);
        ads.ShowRewardedVideoForAReward(() => rewards++, () => missed++);
        ValtrixKart.Tests.Activities.RewardedVideos.CloseEarly(host);
        // Runs past the full countdown to show that a card closed early cannot still pay out
        // later.
        Seconds(RewardedVideoCard.Seconds + 1f);
        Assert.Equal((0, 1), (rewards, missed));
        Assert.Null(GameObject.Find("RewardedVideoCard"));
    }
}
