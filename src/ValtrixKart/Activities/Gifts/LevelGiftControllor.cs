using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// The in-race gift, opened over the paused race by the HUD's gift button and by the gift pick-up on the road.
/// With the count-down it holds the player for 3, 2, 1 (1.5 s each) before the close button and the back key
/// come back; the free kind never shows its close button. Every way out resumes the race. An autoplayed race
/// declines it: autoplay presses its cancel or close button once one has shown a moment.
/// </summary>
public sealed class LevelGiftControllor : GiftOfferDialog<LevelGiftControllor>
{
    public const float StepSeconds = 1.5f;
    private const string CountDownTweenId = "CountDown";

    public PayType payJsonType = PayType.InnerGameGift;
    public Action? GiftBuyEvent;
    public int iCount;
    public Transform? tranCountDown;
    public TextMesh? tranCount;
    private Routine? countDown;
    private float declineShownFor;

    public override PayType Kind => payJsonType;
    protected override (float Pair, float Alone) ButtonRows => (-136f, -124f);
    protected override bool HasBundle => false;

    public bool IsCountingDown => countDown is { IsDone: false };

    /// <summary>Opens the race's gift for a kind; the opener has paused the race already.</summary>
    public static void Show(PayType payItemType, Action? e, bool showCountDown)
    {
        var gift = Instance;
        if (gift == null)
        {
            Log.Warning("LevelGift is not built yet: " + payItemType);
            return;
        }
        gift.payJsonType = payItemType;
        gift.GiftBuyEvent = e;
        GiftNeighbours.ShowModule(UIBoxType.LevelGift);
        gift.ShowKind(showCountDown);
    }

    /// <summary>The dialog operation is the frame alone; <see cref="Show(PayType, Action, bool)"/> fills it.</summary>
    protected override void ShowContents() { }

    private void ShowKind(bool showCountDown)
    {
        declineShownFor = 0f;
        LayOut();
        AudioManger.Instance.PlaySound(SoundName.ValtrixRaspo);
        AnalyticsManager.SendEvent(AnalyticsEventType.Gift_Light, "State", "弹出次数", "Level", SelectedLevel);
        ShowBundle(payJsonType);
        if (showCountDown)
        {
            PublicSceneObject.Instance.TurnOffBackKeyFor(BoxType);
            goCloseButton?.SetActive(false);
            tranCountDown?.GameObject.SetActive(true);
            CountDown();
        }
        else
        {
            goCloseButton?.SetActive(true);
            tranCountDown?.GameObject.SetActive(false);
        }
        if (payJsonType == PayType.FreeInnerGameGift) goCloseButton?.SetActive(false);
        GiftReview.HideBadge(goBuyButton);
    }

    public void CountDown()
    {
        goCloseButton?.SetActive(false);
        tranCountDown?.GameObject.SetActive(true);
        iCount = 3;
        StopCountDown();
        countDown = StartRoutine(CountDownIE());
    }

    /// <summary>3, 2, 1, each shown for 1.5 s with a shrinking pop and the count-down sound.</summary>
    private IEnumerator<Wait> CountDownIE()
    {
        while (true)
        {
            if (tranCount != null)
            {
                tranCount.Text = TextValue.Of(iCount);
                tranCount.Transform.LocalScale = new Vector3(1.2f);
                Runtime.Tweens.Kill(CountDownTweenId);
                tranCount.Transform.TweenScale(0.6f, 0.8f).SetEase(Ease.OutBack).SetId(CountDownTweenId);
            }
            AudioManger.Instance.PlaySound(SoundName.CountDown);
            yield return Wait.Seconds(StepSeconds);
            iCount -= 1;
            if (iCount <= 0) break;
        }
        CountDownIECall();
    }

    public void CountDownIECall()
    {
        if (payJsonType != PayType.FreeInnerGameGift)
        {
            PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = true;
            goCloseButton?.SetActive(true);
        }
        tranCountDown?.GameObject.SetActive(false);
    }

    /// <summary>Confirm and cancel end a running count-down and give the back key back.</summary>
    private void EndCountDown()
    {
        PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = true;
        StopCountDown();
        CountDownIECall();
    }

    private void StopCountDown()
    {
        countDown?.Cancel();
        countDown = null;
    }

    /// <summary>Confirm: the level's gift is marked as taken, the bundle granted, and the opener told once.</summary>
    public override void BuyOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        EndCountDown();
        PayThen(() =>
        {
            Grant();
            if (payJsonType != PayType.FreeInnerGameGift)
                AnalyticsManager.SendEvent(AnalyticsEventType.Gift_Light, "State", "确认次数", "Level", SelectedLevel);
        });
    }

    protected override void Grant()
    {
        PlayerDataManager.Instance.SetYizeGiftGetedState(PlayerDataManager.Instance.GetSelectedLevel(), true);
        GiftBundle.Of(payJsonType).Grant();
        Hide();
        var then = GiftBuyEvent;
        GiftBuyEvent = null;
        then?.Invoke();
    }

    public override void CloseOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        EndCountDown();
        Hide();
    }

    public override void CancelOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        EndCountDown();
        Hide();
    }

    public override void Back() => PlaySoundAndHide(SoundName.ButtonClick);

    public override void Hide()
    {
        GiftNeighbours.ResumeRace();
        base.Hide();
    }

    /// <summary>Autoplay declines the gift with whichever of cancel and close the player could press now.</summary>
    protected override void Update()
    {
        if (ModuleRegistry.Current?.curBoxType != BoxType || DeclineButton() is not { } decline)
        {
            declineShownFor = 0f;
            return;
        }
        declineShownFor += Runtime.Time.DeltaTime;
        if (AutoplayAnswer.IsDue(declineShownFor)) decline.Click();
    }

    private Button? DeclineButton() => ShownButton(goCancelBtn) ?? ShownButton(goCloseButton);

    private static Button? ShownButton(GameObject? button) => button is { ActiveInHierarchy: true } ? button.GetComponent<Button>() : null;

    private static string SelectedLevel => TextValue.Of(PlayerDataManager.Instance.GetSelectedLevel());
}
