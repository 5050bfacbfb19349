/*
 * Runs one timed tapping dialog from Init through Show to Hide. Show starts the clock, the hand
 * routine and the looping tweens; OnClick passes each tap to CommonGiftTapCounter and acts on the
 * outcome it returns. An accepted question goes to OfferPayment.Pay, which is handed CallBack for
 * the grant, while a full gauge opens the award dialog directly. Each ending goes through Hide and
 * so through Reset, which stops what Show started. Endings without an award then call the
 * first-start guide themselves; after an award, CommonGiftAward calls it when it hides.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Offers;
using ValtrixKart.Screens.Widgets;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// The tap-the-gift offer: ten seconds in which the player taps a beating gift to fill a gauge. The tenth tap
/// shows the offer, the eleventh pauses the clock and asks for the configured gift, and the 77th, a full gauge,
/// hands out the free award. The time running out, the close button and the back key end it without a grant.
/// </summary>
public sealed class CommonGift : DialogBase<CommonGift>
{
    /// <summary>
    /// Names the shake sequence, so that BtnShake and Reset can kill it without holding a reference
    /// to it.
    /// </summary>
    private const string ShakeId = "shakeExActivity";
    /// <summary>
    /// Width before the transform's scale: CommonGiftLayout scales the gauge's x by 0.2, so 250 is
    /// drawn as 50.
    /// </summary>
    private const float GaugeWidth = 250f;

    public Transform? giftTran;
    public Transform? btnTRan;
    public Transform? handTran;
    public GameObject? handClick;
    public TextWidget? btnText;
    public TextWidget? chargingInfo;
    public TextWidget? timeText;
    public ProgressBarNoMask? progress;
    public Sprite? giftMask;
    public UiSparkle? clickGiftParticle;
    /// <summary>The question at the eleventh tap, with its confirm and decline buttons.</summary>
    public GameObject? goConfirmPanel;
    /// <summary>
    /// Height of the empty gauge: Reset returns to it, and OnClick passes it to GaugeHeight as the
    /// base.
    /// </summary>
    public float powerMaskSizeY = 10f;
    public float handAnimTime = 0.1f;
    public Vector3 handAnimEndPos = new(140f, -235f, 0f);
    /// <summary>
    /// Seconds the next beat lasts; Quicken shortens it as the dialog runs and Reset puts back 0.6.
    /// </summary>
    public float giftAnimTime = 0.6f;
    /// <summary>
    /// Set by Buy and cleared by either answer or by Reset; while it is true CountDown keeps
    /// looping but takes no time off.
    /// </summary>
    public bool isPauseCountDownTime;
    public PayType commonGiftType;
    private readonly CommonGiftTapCounter taps = new();
    private Routine? countDown;
    private Routine? handClickAnim;

    public int clickCount => taps.ClickCount;

    public override void Init()
    {
        base.Init();
        Reset();
        // The kind is read here and kept, so the text, the payment and the grant in CallBack all
        // concern the same gift. Reset leaves it alone.
        commonGiftType = PlayerDataManager.Instance.GetCommonGiftType();
        if (chargingInfo != null)
            chargingInfo.Text = TextValue.Of(PayConfig.Instance.GetCost(commonGiftType)) + "次视频"
                + PayVersionDataManager.Instance.GetGiftTitle(commonGiftType) + "并开启大量游戏礼包";
    }

    public override void Show()
    {
        base.Show();
        // A clock left from an earlier Show is cancelled first; two running together would both
        // write the timer and could each end the offer.
        countDown?.Cancel();
        countDown = StartRoutine(CountDown());
        if (handTran != null)
        {
            // The yoyo swings between the position at its start and handAnimEndPos, so the hand is
            // put back first to give the same path at each Show.
            handTran.LocalPosition = new Vector3(173f, -270f, 0f);
            handTran.TweenLocalMove(handAnimEndPos, handAnimTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        handClickAnim?.Cancel();
        handClickAnim = StartRoutine(IEHandClickAnim());
        if (giftTran != null)
        {
            giftTran.LocalScale = Vector3.One;
            giftTran.TweenScale(1f, giftAnimTime).SetEase(Ease.Linear).OnComplete(HeartAnimation1);
        }
        btnTRan?.TweenScale(1.1f, 0.1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        BtnShake();
        AnalyticsManager.SendEvent(AnalyticsEventType.CommonGift, "State", "弹出次数", "Level", SelectedLevel);
    }

    /// <summary>The gift beats faster each time; the sound marks every second beat.</summary>
    public void HeartAnimation1()
    {
        Quicken();
        AudioManger.Instance.PlaySound(SoundName.CommonGift);
        giftTran?.TweenScale(1f, giftAnimTime).SetEase(Ease.Linear).OnComplete(HeartAnimation2);
    }

    public void HeartAnimation2()
    {
        Quicken();
        giftTran?.TweenScale(1f, giftAnimTime).SetEase(Ease.Linear).OnComplete(HeartAnimation1);
    }

    private void Quicken()
    {
        // Starting at 0.6, the beat loses 0.03 each time: the sixteenth call leaves about 0.12,
        // the seventeenth about 0.09, and from then on it stays there.
        if (giftAnimTime > 0.1f) giftAnimTime -= 0.03f;
    }

    /// <summary>
    /// Shakes the gift, not the button. The old sequence is killed by its id first, so calling this
    /// again does not stack a second endless shake.
    /// </summary>
    public void BtnShake()
    {
        Runtime.Tweens.Kill(ShakeId);
        if (giftTran == null) return;
        var shake = Runtime.Tweens.Sequence().SetId(ShakeId).SetLoops(-1);
        for (var i = 0; i < 4; i++)
            shake.Append(giftTran.TweenShakePosition(0.1f, new Vector3(15f, 0f, 0f), 10, 90f).SetDelay(1f));
    }

    /// <summary>
    /// Flashes the click mark for one frame after each round trip of the hand: 0.1 seconds out and
    /// 0.1 back give a wait of 0.2. The loop has no end of its own, so Reset must cancel it.
    /// </summary>
    private IEnumerator<Wait> IEHandClickAnim()
    {
        while (true)
        {
            yield return Wait.Seconds(2f * handAnimTime);
            handClick?.SetActive(true);
            yield return Wait.NextFrame;
            handClick?.SetActive(false);
        }
    }

    private IEnumerator<Wait> CountDown()
    {
        // The time left is local to the routine, so a new Show starts with the full time, while a
        // pause merely leaves the value untouched.
        var remaining = CommonGiftTapCounter.Seconds;
        while (true)
        {
            if (remaining <= 0f)
            {
                // Hide also cancels this routine through Reset; the guide follows because no award
                // dialog comes after a timeout.
                Hide();
                GiftNeighbours.ShowLevelInfoGuideOnFirstStart();
                yield break;
            }
            if (!isPauseCountDownTime)
            {
                if (timeText != null) timeText.Text = CommonGiftTapCounter.TimerText(remaining);
                // The bar takes the share of time left, so 5 of the 10 seconds give 0.5.
                if (progress != null) progress.SetProgress(remaining / CommonGiftTapCounter.Seconds);
                remaining -= Runtime.Time.DeltaTime;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A tap on the gift.</summary>
    public void OnClick()
    {
        // The outcome is kept in a local because Hide, called in the free-award case, resets the
        // counter.
        var outcome = taps.Tap();
        if (outcome == CommonGiftTap.Ignored) return;
        clickGiftParticle?.Play();
        // The gauge follows the counter on each accepted tap, before the outcome is handled, since
        // Hide may empty it again.
        if (giftMask != null) giftMask.Size = new Vector2(GaugeWidth, taps.GaugeHeight(powerMaskSizeY));
        switch (outcome)
        {
            case CommonGiftTap.ShowOffer:
                ShowOfferText(true);
                break;
            case CommonGiftTap.AskToConfirm:
                ShowOfferText(false);
                Buy();
                break;
            case CommonGiftTap.FreeAward:
                Hide();
                // The free award sets the same flag as the paid path in CallBack, so
                // GetCommonGiftIsBuy does not tell the two apart.
                PlayerDataManager.Instance.SetCommonGiftIsBuy(true);
                AudioManger.Instance.PlaySound(SoundName.CashMachine);
                GiftNeighbours.ShowModule(UIBoxType.CommonGiftAward);
                AnalyticsManager.SendEvent(AnalyticsEventType.CommonGift, "State", "点满次数");
                break;
        }
    }

    /// <summary>Pauses the clock and asks the player for the configured gift.</summary>
    public void Buy()
    {
        isPauseCountDownTime = true;
        goConfirmPanel?.SetActive(true);
    }

    /// <summary>The player took the gift at the eleventh tap.</summary>
    public void ConfirmOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        goConfirmPanel?.SetActive(false);
        isPauseCountDownTime = false;
        // The flag's getter is passed as a method, not as a value read now, so the payment code
        // can ask for it after CallBack has set it.
        OfferPayment.Pay(this, commonGiftType, CallBack, PlayerDataManager.Instance.GetCommonGiftIsBuy);
    }

    /// <summary>The player declined: the clock goes on from where it stood, and so do the taps.</summary>
    public void DeclineOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        goConfirmPanel?.SetActive(false);
        isPauseCountDownTime = false;
    }

    /// <summary>Grants what the offer offered: the hero-family, double-coin or new-player gift with its flag, else the bundle.</summary>
    public void CallBack()
    {
        var data = PlayerDataManager.Instance;
        data.SetCommonGiftIsBuy(true);
        // Hiding before the grant is harmless to the switch below, because Reset does not touch
        // commonGiftType.
        Hide();
        switch (commonGiftType)
        {
            case PayType.CharactersGift:
                data.SetValtBrotherState(true);
                GiftBundle.Of(commonGiftType).Grant();
                break;
            case PayType.MultiCoin:
                // The double-coin gift is only this lasting flag; unlike the other kinds it grants
                // no bundle.
                data.SetForeverDoubleCoin(1);
                break;
            case PayType.NewPlayerGift:
                data.SetHuiKuiMiniGiftState(true);
                GiftBundle.Of(commonGiftType).Grant();
                break;
            default:
                GiftBundle.Of(commonGiftType).Grant();
                break;
        }
        AudioManger.Instance.PlaySound(SoundName.CashMachine);
        GiftNeighbours.ShowModule(UIBoxType.CommonGiftAward);
    }

    public void Close()
    {
        Hide();
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        AnalyticsManager.SendEvent(AnalyticsEventType.CommonGift, "State", "点关闭按钮次数");
        GiftNeighbours.ShowLevelInfoGuideOnFirstStart();
    }

    /// <summary>
    /// Ends the offer as Close does, but without the close-button event, so that count covers the
    /// button alone.
    /// </summary>
    public override void Back()
    {
        Hide();
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        GiftNeighbours.ShowLevelInfoGuideOnFirstStart();
    }

    /// <summary>No hide tween: the offer is gone at once, its taps and gauge reset.</summary>
    public override void Hide()
    {
        Reset();
        GameObject.SetActive(false);
        HideModuleOfOwnType();
    }

    /// <summary>
    /// Serves both Init, before anything has started, and Hide, hence the null checks on the
    /// routines. Whatever Show or OnClick comes to start or change must be undone here too.
    /// </summary>
    public void Reset()
    {
        isPauseCountDownTime = false;
        if (timeText != null) timeText.Text = "00:10";
        taps.Reset();
        giftAnimTime = 0.6f;
        if (giftMask != null) giftMask.Size = new Vector2(GaugeWidth, powerMaskSizeY);
        ShowOfferText(false);
        goConfirmPanel?.SetActive(false);
        countDown?.Cancel();
        handClickAnim?.Cancel();
        Runtime.Tweens.Kill(ShakeId);
        // Each beat is started by the completion of the one before, so the chain has no loop to
        // run out and is stopped here.
        giftTran?.KillTweens();
        btnTRan?.KillTweens();
        handTran?.KillTweens();
    }

    /// <summary>
    /// Both texts are visible only between the tap that shows the offer and the one that asks the
    /// question; Reset hides them too.
    /// </summary>
    private void ShowOfferText(bool shown)
    {
        chargingInfo?.GameObject.SetActive(shown);
        btnText?.GameObject.SetActive(shown);
    }

    private static string SelectedLevel => TextValue.Of(PlayerDataManager.Instance.GetSelectedLevel());
}
