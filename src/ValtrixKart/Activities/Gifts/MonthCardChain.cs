using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// The next step of the level information's chain of offers after a month-card dialog closes: the first offer
/// still due opens, else the first-start tutorial step follows. Opened anywhere else, the dialogs continue nothing.
/// </summary>
public static class MonthCardChain
{
    public static void Continue(UIBoxType openedFrom)
    {
        if (openedFrom != UIBoxType.LevelInfo) return;
        var data = PlayerDataManager.Instance;
        var level = TextValue.Of(data.GetSelectedLevel());
        if (PlatformSetting.CurrentPayVersionType == PayVersionType.VavizEzo && !data.GetHuiKuiMiniGiftState())
        {
            AnalyticsManager.SendEvent(AnalyticsEventType.Gift_NewPlayerGet, "State", "自动弹出", "Level", level);
            GiftNeighbours.ShowModule(UIBoxType.NewPlayerGift);
        }
        else if (AutoGiftManager.CTypeGiftBagEnabled)
        {
            AnalyticsManager.SendEvent(AnalyticsEventType.Gift_LimitTime, "State", "自动弹出", "Level", level);
            GiftNeighbours.ShowModule(UIBoxType.DiscountGift);
        }
        else if (PlatformSetting.Instance?.IsOpenCommonGiftType == true && !data.GetCommonGiftIsBuy())
            GiftNeighbours.ShowModule(UIBoxType.CommonGift);
        else
            GiftNeighbours.ShowLevelInfoGuideOnFirstStart();
    }
}
