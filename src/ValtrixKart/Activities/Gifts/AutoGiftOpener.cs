using ValtrixKart.Services;

namespace ValtrixKart.Activities.Gifts;

/// <summary>Opens the offer the automatic policy chose, and reports it as opened by itself.</summary>
internal static class AutoGiftOpener
{
    public static void Open(AutoGiftType gift)
    {
        switch (gift)
        {
            case AutoGiftType.NewPlayerGift:
                AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_NewPlayerGet, GiftEventAction.Auto);
                break;
            case AutoGiftType.DoubleCoin:
                AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_DoubleCoin, GiftEventAction.Auto);
                break;
            case AutoGiftType.OneKeyToFullLevel:
                AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_OneKeyFullLevel, GiftEventAction.Auto);
                break;
            case AutoGiftType.ValtJiaZhu:
                AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_ValtBrother, GiftEventAction.Auto);
                break;
            case AutoGiftType.HuiKuiBigGift:
                AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_LimitTime, GiftEventAction.Auto);
                break;
        }
    }
}
