using ValtrixKart.Engine.Core;
using ValtrixKart.Services.Ads;
using ValtrixKart.Services.CrossPromotion;
using ValtrixKart.Services.Leaderboard;
using ValtrixKart.Services.Social;

namespace ValtrixKart.Services;

/// <summary>
/// Places the platform services at the start of a run, as the first scene's content: the ad control and the
/// remote ad switch, the consent check, the social kit, the rating gate, the cross-promotion update check and,
/// in development mode, the leaderboard client's debug panels.
/// </summary>
public static class PlatformServices
{
    public static void Start()
    {
        if (AdsStateController.IsPlaced) return;
        _ = AdsController.Instance;
        new GameObject(nameof(AdsStateController)).AddComponent<AdsStateController>();
        new GameObject(nameof(GDPRController)).AddComponent<GDPRController>();
        new GameObject(nameof(SocialController)).AddComponent<SocialController>();
        _ = RatingController.Instance;
        var moreGames = new GameObject(nameof(MoreGamesData));
        moreGames.KeepAcrossScenes();
        moreGames.AddComponent<MoreGamesData>().StartTheCorouutine();
        DebugPanels.PlaceInDevelopment();
    }
}
