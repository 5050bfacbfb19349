using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.Ads;

/// <summary>
/// Switches ads on from a remote text on the first starts: a body of "true" (any of three spellings) or a failed
/// fetch allows them for good; anything else leaves them off for this run.
/// </summary>
public sealed class AdsStateController : Component
{
    /// <summary>The remote switch's address; empty means no check (ads allowed).</summary>
    public string stateLink = "";

    /// <summary>Whether the switch of this run has been placed.</summary>
    internal static bool IsPlaced => ComponentSingleton<AdsStateController>.Instance != null;

    protected override void Awake()
    {
        if (ComponentSingleton<AdsStateController>.Claim(this)) stateLink = ServiceSettings.Current.AdSwitchUrl;
    }

    protected override void Start()
    {
        var ads = AdsController.Instance;
        if (ads.activateAdsDirectly || string.IsNullOrEmpty(stateLink)) Allow(ads);
        else if (!Runtime.Prefs.HasKey(AdsController.PREF_HAS_CHECKED_ADS_STATE)) StartRoutine(CheckSwitch(ads));
    }

    private IEnumerator<Wait> CheckSwitch(AdsController ads)
    {
        var request = WebGet.Get(stateLink, ServiceSettings.Current.RequestTimeoutSeconds);
        yield return request.Wait;
        if (request.Error != null || request.Text is "true" or "True" or "TRUE") Allow(ads);
    }

    private static void Allow(AdsController ads)
    {
        Runtime.Prefs.SetInt(AdsController.PREF_HAS_CHECKED_ADS_STATE, 1);
        ads.InitializeNetworks();
    }
}
