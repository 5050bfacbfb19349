using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// The resource gift, the answer to every shortage: opened with a gift kind and the caller's action, it grants
/// the kind's bundle on confirm and then runs the action once, so that the caller's purchase goes through.
/// Closed without a grant, the action is dropped. In the race, closing it back onto the HUD resumes the race.
/// </summary>
public sealed class GiftPackageControllor : GiftOfferDialog<GiftPackageControllor>
{
    public PayType payJsonType = PayType.CoinGift;
    public GiftPackageBuyCallBack? GiftBuyEvent;
    public TextWidget? textTitleText;
    public Sprite? iconSprite;
    public TextWidget? countText;

    public override PayType Kind => payJsonType;
    protected override AnalyticsEventType? GiftEvent => EventOf(payJsonType);
    protected override (float Pair, float Alone) ButtonRows => (-122f, -122f);
    protected override bool HasBundle => false;

    /// <summary>Opens this scene's resource gift for a kind; <paramref name="e"/> runs once after a grant.</summary>
    public static void Show(PayType payType, GiftPackageBuyCallBack? e)
    {
        var gift = Instance;
        if (gift == null)
        {
            Log.Warning("GiftPackage is not built yet: " + payType);
            return;
        }
        if (EventOf(payType) is { } shown) AnalyticsManager.SendGiftEvent(shown, GiftEventAction.Show);
        gift.payJsonType = payType;
        gift.GiftBuyEvent = e;
        GiftNeighbours.ShowModule(UIBoxType.GiftPackage);
        gift.ShowKind();
    }

    /// <summary>The dialog operation: the frame and the review-edition step; the kind's contents follow.</summary>
    protected override void ShowContents() => GiftReview.HideBadge(goBuyButton);

    private void ShowKind()
    {
        if (textTitleText != null) textTitleText.Text = PayVersionDataManager.Instance.GetGiftTitle(payJsonType);
        var (icon, count) = ShownItem(payJsonType);
        if (iconSprite != null) iconSprite.SpriteName = icon;
        if (countText != null) countText.Text = count;
        LayOut();
    }

    /// <summary>
    /// The picture and count shown: the kind's shop row, and for a kind without one the first item of the bundle
    /// the gift grants (nothing at all for an empty bundle), so the player never sees another row's offer.
    /// </summary>
    public static (string? Icon, string Count) ShownItem(PayType kind)
    {
        var shop = ShopConfig.Instance;
        var row = shop.GetIndex(kind);
        if (row > 0) return (shop.GetGiftIcon(row), GiftBundle.CountLabel(shop.GetCount(row)));
        var bundle = GiftBundle.Of(kind);
        return bundle.Length == 0 ? (null, "") : (GiftBundle.SlotIcon(bundle.Icons[0]), GiftBundle.CountLabel(bundle.Counts[0]));
    }

    protected override void Grant()
    {
        GiftBundle.Of(payJsonType).Grant();
        Hide();
        var retry = GiftBuyEvent;
        GiftBuyEvent = null;
        retry?.Invoke();
    }

    public override void CloseOnClick() => PlaySoundAndHide(Services.Audio.SoundName.CloseBtClick);

    public override void CancelOnClick() => PlaySoundAndHide(Services.Audio.SoundName.ButtonClick);

    /// <summary>Back on the HUD (or its skill countdown) after the gift closes, the race goes on.</summary>
    protected override void AfterHide()
    {
        if (GlobalData.SceneName != MainSceneType.GameScene) return;
        if (GiftNeighbours.Registry?.curBoxType is UIBoxType.GamePlayerUI or UIBoxType.GameSkill) GiftNeighbours.ResumeRace();
    }

    private static AnalyticsEventType? EventOf(PayType kind) => kind switch
    {
        PayType.PowerGift => AnalyticsEventType.Gift_Strengh,
        PayType.JewelGift => AnalyticsEventType.Gift_Jewel,
        PayType.CoinGift => AnalyticsEventType.Gift_Coin,
        _ => null,
    };
}
