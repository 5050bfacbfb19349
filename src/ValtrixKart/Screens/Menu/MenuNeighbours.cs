using System.Globalization;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Race;
using ValtrixKart.Services;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The menus' calls into screens of other parts of the game, in one place: the level information, the summon,
/// one-key and shortage gifts, the tutorial overlay and the race's continue dialog. A screen that does not exist
/// in this scene (yet, or any more) makes the call do nothing.
/// </summary>
public static class MenuNeighbours
{
    /// <summary>The level map from the main menu: the level information follows the main menu's hero.</summary>
    public static void OpenLevelMap(int modelIndex)
    {
        LevelSelectControllor.bMainInterfaceEnter = true;
        LevelInfo()?.SetModelIndex(modelIndex);
        UIManager.Instance?.ShowModule(UIBoxType.LevelSelect);
    }

    /// <summary>Fills and opens the level information for a level.</summary>
    public static void OpenLevelInfo(int level)
    {
        LevelInfo()?.InitData(level);
        UIManager.Instance?.ShowModule(UIBoxType.LevelInfo);
    }

    /// <summary>The summon dialog's hero, before it is shown.</summary>
    public static void InitSummon(int modelId) => ValtrixZhaohuanControllor.Instance?.InitData(modelId);

    /// <summary>The one-key-to-full-level offer's hero, before it is shown.</summary>
    public static void InitOneKeyToFull(int modelId) => OneKeyToFullLevelControllor.Instance?.InitData(modelId);

    /// <summary>
    /// The gift that answers a coin or jewel shortage; it runs <paramref name="retry"/> after its grant. Other
    /// items have no gift: the purchase is simply refused.
    /// </summary>
    public static void OpenShortageGift(ItemType kind, Action retry)
    {
        var (gift, analytics) = kind switch
        {
            ItemType.Coin => (PayType.CoinGift, AnalyticsEventType.Gift_Coin),
            ItemType.Jewel => (PayType.JewelGift, AnalyticsEventType.Gift_Jewel),
            _ => ((PayType?)null, AnalyticsEventType.Gift_Coin),
        };
        if (gift is not { } payType) return;
        GiftPackageControllor.Show(payType, () => retry());
        AnalyticsManager.SendEvent(analytics, "State", "自动弹出", "Level",
            PlayerDataManager.Instance.GetSelectedLevel().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The stamina gift, when a start finds no stamina.</summary>
    public static void OpenStaminaGift() => GiftPackageControllor.Show(PayType.PowerGift, null);

    /// <summary>The continue dialog's upgrade badge after the hero detail closed over it in a race.</summary>
    public static void RefreshContinueBadge() => GameRebornControllor.Instance?.RefreshTipsNum();

    public static void ShowGuide(UIGuideType guide) => UIGuideControllor.Instance?.Show(guide);

    public static void ShowBubbleTip(int tipId) => UIGuideControllor.Instance?.ShowBubbleTipByID(tipId);

    private static LevelInfoControllor? LevelInfo() => UIManager.Instance?.GetDialog(UIBoxType.LevelInfo) as LevelInfoControllor;
}
