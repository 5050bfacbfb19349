/*
 * Sells a permanent switch instead of items: a paid confirm stores the value 1, and IsTaken reads
 * that same value to refuse another purchase.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Services;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The permanent double coins: a switch, no bundle.</summary>
public sealed class DoubleCoinControllor : GiftOfferDialog<DoubleCoinControllor>
{
    public override PayType Kind => PayType.MultiCoin;
    protected override AnalyticsEventType? GiftEvent => AnalyticsEventType.Gift_DoubleCoin;
    protected override (float Pair, float Alone) ButtonRows => (-124f, -124f);
    /// <summary>
    /// False makes Init skip ShowBundle, so no bundle overwrites the slot that DoubleCoinLayout
    /// fills.
    /// </summary>
    protected override bool HasBundle => false;

    /// <summary>This offer hides its price badge before the layout runs.</summary>
    protected override void ShowContents()
    {
        GiftReview.HideBadge(goBuyButton);
        LayOut();
        AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_DoubleCoin, GiftEventAction.Show);
    }

    protected override bool IsTaken() => PlayerDataManager.Instance.GetForeverDoubleCoin() == 1;

    protected override void Grant()
    {
        // Runs only after payment, through PayThen; BuyOnClick sends the Click event once this
        // returns.
        Hide();
        PlayerDataManager.Instance.SetForeverDoubleCoin(1);
    }
}
