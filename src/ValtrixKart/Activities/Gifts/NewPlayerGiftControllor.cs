/*
 * Grants the new-player bundle and remembers that it was taken. IsTaken reads the flag that Grant
 * sets, and MonthCardChain reads it too before opening this offer. Once hidden, bought or not, the
 * dialog goes on to the level information's first-start guide.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Services;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The new-player gift: its bundle once, and the flag that stops it being offered again.</summary>
public sealed class NewPlayerGiftControllor : GiftOfferDialog<NewPlayerGiftControllor>
{
    public override PayType Kind => PayType.NewPlayerGift;
    protected override AnalyticsEventType? GiftEvent => AnalyticsEventType.Gift_NewPlayerGet;
    protected override (float Pair, float Alone) ButtonRows => (-136f, -136f);

    protected override bool IsTaken() => PlayerDataManager.Instance.GetHuiKuiMiniGiftState();

    protected override void Grant()
    {
        // Set before the bundle is granted and the dialog hides, so whatever follows already sees
        // the gift as taken.
        PlayerDataManager.Instance.SetHuiKuiMiniGiftState(true);
        GiftNeighbours.HideNewPlayerGiftButton();
        GiftBundle.Of(Kind).Grant();
        Hide();
    }

    protected override void AfterHide() => GiftNeighbours.ShowLevelInfoGuideOnFirstStart();
}
