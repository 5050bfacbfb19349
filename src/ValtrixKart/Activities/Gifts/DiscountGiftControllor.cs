using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The time-limited discount gift; taken once, it ends the discount switch.</summary>
public sealed class DiscountGiftControllor : GiftOfferDialog<DiscountGiftControllor>
{
    public override PayType Kind => PayType.DiscountGift;
    protected override AnalyticsEventType? GiftEvent => AnalyticsEventType.Gift_LimitTime;
    protected override (float Pair, float Alone) ButtonRows => (-135f, -135f);

    protected override void Grant()
    {
        GiftBundle.Of(Kind).Grant();
        Hide();
        PlayerDataManager.Instance.SetCTypeBagState(true);
    }

    /// <summary>Opened from the level information, it continues that screen's chain of offers.</summary>
    protected override void AfterHide()
    {
        if (PlatformSetting.Instance?.IsOpenCommonGiftType == true && !PlayerDataManager.Instance.GetCommonGiftIsBuy()
            && preBoxType == UIBoxType.LevelInfo)
            GiftNeighbours.ShowModule(UIBoxType.CommonGift);
        else
            GiftNeighbours.ShowLevelInfoGuideOnFirstStart();
    }
}
