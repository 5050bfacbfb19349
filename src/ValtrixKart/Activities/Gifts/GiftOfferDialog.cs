using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Offers;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// The contract every gift offer follows: the title and bundle laid out once at creation, the texts, close
/// button, buy area and cancel button laid out from the gift layout at every show, a grant only on confirm and
/// once its price is paid, and close, cancel and back closing without one. A member gives its gift kind, its
/// analytics event, its button positions, its grant and whether it was taken once for all; the template sets
/// the widget fields.
/// </summary>
public abstract class GiftOfferDialog<T> : DialogBase<T> where T : GiftOfferDialog<T>, new()
{
    public GameObject? goBuyButton;
    public GameObject? goCancelBtn;
    public GameObject? goCloseButton;
    public TextWidget? titleText;
    public TextMesh? textHint1;
    public TextMesh? textHint2;
    public TextMesh? textDesc1;
    public TextMesh? textDesc2;
    public TextWidget? textPayBt;
    public Sprite? imageCloseBt;
    public Sprite[] iconSpriteArr = [];
    public TextWidget[] countTextArr = [];

    /// <summary>The gift kind that keys the layout and the bundle.</summary>
    public abstract PayType Kind { get; }

    /// <summary>The event sent with the actions Show and Click; none for offers that report nothing.</summary>
    protected virtual AnalyticsEventType? GiftEvent => null;

    /// <summary>The height of cancel and confirm side by side, and of the confirm alone.</summary>
    protected abstract (float Pair, float Alone) ButtonRows { get; }


    /// <summary>Offers that grant a switch have no title or bundle of their own.</summary>
    protected virtual bool HasBundle => true;

    public override void Init()
    {
        if (HasBundle) ShowBundle(Kind);
        base.Init();
    }

    public override void Show()
    {
        base.Show();
        ShowContents();
    }

    /// <summary>What a show does after the dialog is active: the layout, the event, then the review-edition step.</summary>
    protected virtual void ShowContents()
    {
        LayOut();
        if (GiftEvent is { } e) AnalyticsManager.SendGiftEvent(e, GiftEventAction.Show);
        GiftReview.HideBadge(goBuyButton);
    }

    /// <summary>The layout step of the gift kind, ending with <see cref="SetCancelBt"/>.</summary>
    protected void LayOut() =>
        PayUIConfigHelper.PayUIConfig(Kind, textHint1, textHint2, textDesc1, textDesc2, textPayBt, imageCloseBt,
            goBuyButton?.GetComponent<HitBox>(), SetCancelBt);

    /// <summary>
    /// Shows the cancel button beside the confirm button, the pair centred under the bundle with a gap between
    /// them, or hides it and centres the confirm button alone.
    /// </summary>
    public virtual void SetCancelBt(bool state)
    {
        var (pair, alone) = ButtonRows;
        ButtonPair.Place(goCancelBtn, goBuyButton, state, pair, alone);
    }

    public virtual void BuyOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        PayThen(() =>
        {
            Grant();
            if (GiftEvent is { } e) AnalyticsManager.SendGiftEvent(e, GiftEventAction.Click);
        });
    }

    /// <summary>Runs <paramref name="paid"/> once the offer's price is paid (<see cref="OfferPayment"/>).</summary>
    protected void PayThen(Action paid) => OfferPayment.Pay(this, Kind, paid, IsTaken);

    /// <summary>What confirming gives, in the member's order (which includes its Hide).</summary>
    protected abstract void Grant();

    /// <summary>A once-only offer that was taken already: its confirm is refused.</summary>
    protected virtual bool IsTaken() => false;

    public virtual void CloseOnClick() => PlaySoundAndHide(SoundName.ButtonClick);

    public virtual void CancelOnClick() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Back() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
        AfterHide();
    }

    /// <summary>The member's closing step, after the registry stepped back.</summary>
    protected virtual void AfterHide() { }

    /// <summary>Title and bundle of a kind as the layout stands now (the scene's creation, for most members).</summary>
    protected void ShowBundle(PayType kind)
    {
        if (titleText != null) titleText.Text = PayVersionDataManager.Instance.GetGiftTitle(kind);
        GiftSlots.Fill(GiftBundle.Of(kind), iconSpriteArr, countTextArr);
    }
}
