using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The month-card offer: the card (renewing itself each month) and its first month's bundle.</summary>
public sealed class MonthCardGiftControllor : GiftOfferDialog<MonthCardGiftControllor>
{
    public override PayType Kind => PayType.MonthCardGift;
    protected override (float Pair, float Alone) ButtonRows => default;

    protected override void ShowContents()
    {
        LayOut();
        AnalyticsManager.SendEvent(AnalyticsEventType.Gift_MonthCardGift, "State", "弹出次数", "Level", SelectedLevel);
    }

    /// <summary>Only the cancel button's visibility follows the layout; no button moves.</summary>
    public override void SetCancelBt(bool state) => goCancelBtn?.SetActive(state);

    public void GetOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        PayThen(() =>
        {
            Grant();
            AnalyticsManager.SendEvent(AnalyticsEventType.Gift_MonthCardGift, "State", "确认次数", "Level", SelectedLevel);
        });
    }

    /// <summary>A card held now is not sold again; one that ended without renewing may be.</summary>
    protected override bool IsTaken() => PlayerDataManager.Instance.GetMonthCardGiftState();

    public override void BuyOnClick() => GetOnClick();

    protected override void Grant()
    {
        var data = PlayerDataManager.Instance;
        data.SetMonthCardGiftState(true);
        data.SetMonthCardGiftAutoRenewState(true);
        MonthCardDate.StoreNow();
        GiftNeighbours.ShowMonthCardTaken();
        GiftBundle.Of(Kind).Grant();
        // The first month's reward is the bundle.
        data.SetMonthCardGiftRewardsState(true);
        AnalyticsManager.SendEvent(AnalyticsEventType.Reward_MonthCard, "选择关卡", "Level_" + SelectedLevel);
        Hide();
    }

    protected override void AfterHide() => MonthCardChain.Continue(preBoxType);

    private static string SelectedLevel => TextValue.Of(PlayerDataManager.Instance.GetSelectedLevel());
}
