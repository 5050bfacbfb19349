/*
 * Maps the offer picked by AutoGiftManager to its dialog and its analytics event. The manager's
 * entry counters call Open once their own checks have found an offer due, so no level, date or
 * ownership is checked again here.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;

namespace ValtrixKart.Activities.Gifts;

/// <summary>Opens the offer the automatic policy chose, and reports it as opened by itself.</summary>
internal static class AutoGiftOpener
{
    /// <summary>
    /// ValtZhaohuan has no case, so passing it opens nothing and sends nothing; the manager answers
    /// for that kind through bIsRandomModel instead.
    /// </summary>
    public static void Open(AutoGiftType gift)
    {
        switch (gift)
        {
            case AutoGiftType.NewPlayerGift:
                UIManager.Instance?.ShowModule(UIBoxType.NewPlayerGift);
                AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_NewPlayerGet, GiftEventAction.Auto);
                break;
            case AutoGiftType.DoubleCoin:
                UIManager.Instance?.ShowModule(UIBoxType.DoubleCoin);
                AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_DoubleCoin, GiftEventAction.Auto);
                break;
            case AutoGiftType.OneKeyToFullLevel:
                // The controller receives the current hero's model id before the dialog is shown,
                // so the offer already knows which hero it concerns.
                OneKeyToFullLevelControllor.Instance?.InitData(GiftNeighbours.CurrentHeroModelId);
                GiftNeighbours.ShowModule(UIBoxType.OneKeyToFullLevel);
                AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_OneKeyFullLevel, GiftEventAction.Auto);
                break;
            case AutoGiftType.ValtJiaZhu:
                UIManager.Instance?.ShowModule(UIBoxType.ValtrixFamily);
                AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_ValtBrother, GiftEventAction.Auto);
                break;
            case AutoGiftType.HuiKuiBigGift:
                GiftPackageControllor.Show(PayType.VavizEzoGift, null);
                AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_LimitTime, GiftEventAction.Auto);
                break;
        }
    }
}
