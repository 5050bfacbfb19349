/*
 * Runs one wheel turn from tap to prize. StartTurnplate checks readiness, Score and weights, uses
 * up the turn, has InitProbabilityData draw the sector (directly, or in the callback of a server
 * request) and starts the spin. RotateIE turns the wheel each frame and slows it only once the
 * sector is drawn and the wait is over; DealWithAwardData then grants the prize and opens the
 * pop-up, whose callback unlocks the buttons. The request and the routines meet only in shared
 * fields such as bCompleteGetProbability, bSlowingDown and fRotateSpeed, so these are reset for
 * each spin.
 */
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;
using ValtrixKart.Services.Ads;
using ValtrixKart.Services.Audio;
using ValtrixKart.Services.Social;

namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// The lucky wheel: a few turns per day with a wait between them (a video buys one at once). A turn costs Score,
/// draws its sector by weight before the spin, spins up, slows onto the drawn sector, grants it and shows it.
/// </summary>
public sealed class TurnplateControllor : DailyTurnDialog<TurnplateControllor>
{
    public const string ReadyText = "准备好了!";
    public const string NoTurnText = "No turn today";
    /// <summary>The refusal's hint while the next turn is still being waited for.</summary>
    public const string WaitHintText = "转盘还在冷却，请稍后再来";
    /// <summary>The refusal's hint for too little Score or a wheel without prizes.</summary>
    public const string ScoreLessHintText = "积分不足或次数已用完";

    public GameObject? goCloseBtn;
    public GameObject? goStartTurnplateBt;
    public GameObject? goHuaFeiCheckBt;
    public GameObject? goHistoricCheckBt;
    public Transform? tranTurnplateCircle;
    public Transform? tranFlashPointContainer;
    public GameObject? CoinLessHint;
    public Label? CurCoinText;
    public Label? TitleText;
    public Label? DescText;
    public GameObject? ShenHeDescText;
    public Sprite? TurnplateCircleSprite;
    public GameObject? LotteryWinnerDisplay;
    public GameObject? BottomPart;

    /// <summary>
    /// Holds twelve slots for eight weights: the last four stay 0, so their running sums repeat the
    /// total and no draw lands on them.
    /// </summary>
    public int[] AwardIdRandom = new int[TurnplateDraw.SlotCount];
    public int[] AwardIdRandomSum = new int[TurnplateDraw.SlotCount];
    /// <summary>
    /// The drawn sector, 0 to 7; the award requests send it plus one.
    /// </summary>
    public int AwardId;
    public int temp_id;
    /// <summary>
    /// Degrees per sector, 360 / 8. It must equal TurnplateSectors.SectorAngle, or the wheel stops
    /// away from the prize it grants.
    /// </summary>
    public float perAwardAngle = 45f;
    public int turnPrice = 20000;
    public bool isCanTurnplate;
    /// <summary>
    /// True from a paid start until the prize is handed over; it refuses a second start and lets
    /// the lamps change pace.
    /// </summary>
    public bool bIsRolling;
    /// <summary>
    /// False until the sector is drawn; the wheel keeps turning for as long as it stays false.
    /// </summary>
    public bool bCompleteGetProbability;
    public bool bSlowingDown;
    public float fRotateSpeed;
    public float fMinRotateSpeed = 9f;
    public float fMaxRotateSpeed = 765f;
    public float fWaitTime = 3f;
    /// <summary>
    /// Seconds the slow-down aims at; whole turns adjust it. From 765 to 9 degrees a second the
    /// mean is 387, so 1.81 s gives about 700 degrees, rounded to two turns, which take 720 / 387 =
    /// 1.86 s.
    /// </summary>
    public float SlowDownTime = 1.81f;
    /// <summary>
    /// Keep this even: the two lamp colours alternate, and an odd count would put two lamps of one
    /// colour side by side where the ring closes.
    /// </summary>
    public int flashPointCount = 30;
    public float circleRadius = 182f;
    /// <summary>
    /// Cancels the -5 that TurnplateLayout gives the lamp container, so the ring is centred on the
    /// wheel.
    /// </summary>
    public Vector3 centerPos = new(0f, 5f, 0f);
    /// <summary>
    /// Seconds between two lamp steps, changed by ShowFlashPointIE while the wheel rolls.
    /// </summary>
    public float ShowFlashPointTime = 0.6f;
    public bool flashSpeedUp;

    private readonly List<Transform> flashPoints = new();

    public PrizeActivityClient Client { get; } = new("ZhuanPan", type => TextValueOf(type), userStateNeedsActivity: true);

    /// <summary>
    /// Selects the look that Show gives the dialog. The draw and the server requests test ShenHe
    /// alone, so the other two types still use the server.
    /// </summary>
    private static bool IsReviewEdition => PlatformSetting.CurrentPayVersionType is PayVersionType.ShenHe or PayVersionType.VavizEzo or PayVersionType.DezozOzav;

    public override void Init()
    {
        InitFlashPoint();
        bIsRolling = false;
        InitTimeRecover();
        // Read after InitTimeRecover, since the base class can change the flag through IsReady.
        SetBadge(isCanTurnplate ? 1 : 0);
        base.Init();
    }

    public override void Show()
    {
        base.Show();
        InitTimeRecover();
        SetBadge(isCanTurnplate ? 1 : 0);
        StartRoutine(nameof(ShowFlashPointIE), ShowFlashPointIE());
        CoinLessHint?.SetActive(false);
        if (TitleText != null) TitleText.Text = "幸运转盘";
        // Exactly one of the two descriptions is shown; the winners' ticker and the phone credit
        // buttons go with the normal one.
        var review = IsReviewEdition;
        ShenHeDescText?.SetActive(review);
        DescText?.GameObject.SetActive(!review);
        if (DescText != null) DescText.Text = "每次转动消耗" + turnPrice + "积分，每天可转" + TotalTime + "次";
        LotteryWinnerDisplay?.SetActive(!review);
        BottomPart?.SetActive(!review);
        if (TurnplateCircleSprite != null) TurnplateCircleSprite.SpriteName = review ? GoalSprites.WheelReview : GoalSprites.Wheel;
    }

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }

    public override void Back() => PlaySoundAndHide();

    /// <summary>
    /// The dialog closes in the callback given to the ad call, while Back closes it directly.
    /// </summary>
    public void CloseBtnOnClick() => AdsController.Instance.ShowInterstitialsAdsNEW(() => PlaySoundAndHide());

    public void StartTurnplateBtOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        StartTurnplate();
    }

    public void WatchVideoClicked() => AdsController.Instance.ShowRewardedVideoForAReward(() => RewardAdsTurnPlate(true));

    /// <summary>
    /// Lifts only the wait: StartTurnplate still asks for the Score and counts the turn. It goes
    /// through Instance because the video's callback comes later, when there may be no wheel to
    /// start.
    /// </summary>
    public void RewardAdsTurnPlate(bool flag)
    {
        if (Instance is not { } wheel) return;
        wheel.isCanTurnplate = flag;
        wheel.StartTurnplateBtOnClick();
    }

    public void SetCanTurnplate(bool flag) => isCanTurnplate = flag;

    public void AddCoinBtOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        GiftPackageControllor.Show(PayType.CoinGift, null);
    }

    /// <summary>The phone credit won so far.</summary>
    public void HuaFeiCheckBtOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        UIManager.Instance?.ShowModule(UIBoxType.HuaFeiDisplay);
    }

    /// <summary>The prize records: the phone credit won in all.</summary>
    public void HistoricCheckBtOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        UIManager.Instance?.ShowModule(UIBoxType.HistoricHuaFeiDisplay);
    }

    /// <summary>The main menu's wheel badge: how many turns the held Score pays for.</summary>
    public void SetTurnTimes() => SetBadge(PlayerDataManager.Instance.GetItemNum(ItemType.Score) / turnPrice);

    public void ChangeCoin(int coin)
    {
        // Stops a count still running, or two tweens would write the same label in turn.
        Runtime.Tweens.Kill("TurnplateCoin");
        // Counts from the number on the label. The label also carries the status text, which does
        // not parse and so starts the count at 0.
        coinCount = int.TryParse(CurCoinText?.Text, out var shown) ? shown : 0;
        Runtime.Tweens.Float(this, () => coinCount, v =>
        {
            coinCount = (int)v;
            if (CurCoinText != null) CurCoinText.Text = coinCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }, coin, 1f).SetId("TurnplateCoin");
    }

    /// <summary>
    /// The number the counting label shows at the moment, not the Score held; StartTurnplate asks
    /// PlayerDataManager for that.
    /// </summary>
    public int coinCount;

    /// <summary>
    /// Runs on gaining and on losing focus alike, so the wait and the badge are brought up to date
    /// both times.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        InitTimeRecover();
        SetBadge(isCanTurnplate ? 1 : 0);
    }

    protected override DailyTurnClock MakeClock() => DailyTurnClock.ForWheel();
    protected override int TurnsPerDay() => TurnplateJsonConfig.Instance.GetTotalTime();
    protected override int WaitSeconds() => TurnplateJsonConfig.Instance.GetIntervalTime();
    /// <summary>
    /// Gives the base class the same flag that StartTurnplate tests, so there is a single record of
    /// whether a turn is ready.
    /// </summary>
    protected override bool IsReady { get => isCanTurnplate; set => isCanTurnplate = value; }
    protected override string ReadyStatus => ReadyText;
    protected override string ExhaustedStatus => NoTurnText;

    /// <summary>
    /// Takes a turn when one is available and the player holds the turn's Score; otherwise the refusal hint
    /// flies in and nothing is used.
    /// </summary>
    public void StartTurnplate()
    {
        if (bIsRolling)
        {
            Log.Info("Rolling....");
            return;
        }
        // The configured weights are checked before anything is spent, even if the server's are
        // used later, because InitProbabilityData falls back on them and relies on their being
        // usable.
        var configured = TurnplateJsonConfig.Instance.GetProbability(false);
        if (!isCanTurnplate || PlayerDataManager.Instance.GetItemNum(ItemType.Score) < turnPrice || !TurnplateDraw.IsUsable(configured))
        {
            Log.Info("coinCount: " + coinCount);
            // The wait text is chosen only when the turn is not ready and leftUseTime is below
            // TotalTime, and then even if Score is short too; every other refusal gets the second
            // text.
            if (CoinLessHint?.GetComponent<TextWidget>() is { } hint) hint.Text = !isCanTurnplate && leftUseTime < TotalTime ? WaitHintText : ScoreLessHintText;
            // Without this stop, an earlier run would switch the hint off at the end of its own
            // second, cutting the new one short.
            StopRoutine(nameof(SocreLessHintIE));
            StartRoutine(nameof(SocreLessHintIE), SocreLessHintIE());
            return;
        }
        SetBadge(0);
        isCanTurnplate = false;
        Clock.TakeTurn();
        // Comes after TakeTurn so that the status is worked out with this turn already counted.
        InitTimeRecover();
        // Must come before the draw is asked for: InitProbabilityData sets it to true, at once in
        // the branch below, and a later reset would leave the wheel turning without end.
        bCompleteGetProbability = false;
        if (PlatformSetting.CurrentPayVersionType == PayVersionType.ShenHe)
        {
            // User state 0 is not the eligible value -1, so the configured weights are used.
            InitProbabilityData(0);
        }
        else
        {
            var body = PrizeActivityClient.WithDeviceInfo(Client.activityTypeData);
            // Client.iUserState is read when the callback runs, not when the request is posted.
            Client.PostData(OnlineUrlType.GetUserStateUrl, body, () => InitProbabilityData(Client.iUserState));
        }
        PlayerDataManager.Instance.ReduceItemNum(ItemType.Score, turnPrice);
        bIsRolling = true;
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        LockButtons(true);
        // The routine is registered under RotateIE's name although SpinThenRotate wraps it; use
        // that name to stop it.
        StartRoutine(nameof(RotateIE), SpinThenRotate());
    }

    /// <summary>Draws the sector by weight: the server's for an eligible player when usable, else the configured.</summary>
    public void InitProbabilityData(int userState)
    {
        // ChooseWeights gives null only if the configured weights are unusable, which
        // StartTurnplate has ruled out before it comes here.
        var weights = TurnplateDraw.ChooseWeights(userState, Client.iArrServerProbability, TurnplateJsonConfig.Instance.GetProbability(false))!;
        Array.Clear(AwardIdRandom);
        Array.Copy(weights, AwardIdRandom, Math.Min(weights.Length, AwardIdRandom.Length));
        // Weights 10, 0, 30, 0, 0, 0, 0, 60 give sums 10, 10, 40, 40, 40, 40, 40, 100; a temp_id
        // of 11 picks sector 2, the first whose sum reaches it.
        AwardId = TurnplateDraw.Draw(weights, AwardIdRandomSum, Runtime.Random, out temp_id);
        // Set last, since RotateIE reads AwardId as final once this is true.
        bCompleteGetProbability = true;
        Log.Info("AwardId (0 - 7) : " + AwardId + "  temp_id : " + temp_id + "  " + AwardIdRandomSum[AwardId]);
    }

    private IEnumerator<Wait> SpinThenRotate()
    {
        fRotateSpeed = fMinRotateSpeed;
        // If this stayed true, RotateIE would begin in its slowing branch with an empty
        // TurnplateSlowDown, whose duration of 0 counts as done at once.
        bSlowingDown = false;
        flashSpeedUp = true;
        // Speeds up over the same 3 seconds as fWaitTime, so the wheel is at or near full speed
        // when it may first slow down.
        Runtime.Tweens.Float(this, () => fRotateSpeed, v => fRotateSpeed = v, fMaxRotateSpeed, 3f).SetEase(Ease.InQuad).SetId("TurnplateSpeed");
        var inner = RotateIE();
        while (inner.MoveNext()) yield return inner.Current;
    }

    /// <summary>
    /// Turns the wheel each frame. After the wait, the frame in which the wheel passes the drawn sector starts the
    /// slow-down: whole turns from that sector back onto it, the speed falling evenly to the slowest, the angle
    /// taken from the time since the pass. So the wheel stops on the sector in the same time at any frame rate
    /// (a window around the sector's angle would be stepped over at a low one, and the wheel then creep for turns).
    /// </summary>
    private IEnumerator<Wait> RotateIE()
    {
        var start = Runtime.Time.Time;
        var first = true;
        var slow = default(TurnplateSlowDown);
        while (true)
        {
            var wheel = tranTurnplateCircle;
            if (wheel == null) yield break;
            var e = wheel.LocalEulerAngles;
            if (bSlowingDown)
            {
                // Advance comes first because Speed and Angle are both worked out from the elapsed
                // time.
                slow.Advance(Runtime.Time.DeltaTime);
                fRotateSpeed = slow.Speed;
                wheel.LocalEulerAngles = e with { Z = slow.Angle };
                if (slow.IsDone)
                {
                    // The wheel rests on the sector for half a second before the pop-up covers it.
                    // The buttons stay locked until CompleteShowAwardCall.
                    yield return Wait.Seconds(0.5f);
                    DealWithAwardData(AwardId);
                    bIsRolling = false;
                    yield break;
                }
                yield return Wait.NextFrame;
                continue;
            }
            var step = fRotateSpeed * Runtime.Time.DeltaTime;
            var target = AwardId * perAwardAngle;
            // At 765 degrees a second and 60 frames, a step is 12.75 degrees. From 130 with sector
            // 3 at 135, the 5 degrees left fit in the step, so the slow-down starts in this frame.
            if (!first && bCompleteGetProbability && Runtime.Time.Time - start > fWaitTime && TurnplateSlowDown.Passes(e.Z, step, target))
            {
                bSlowingDown = true;
                flashSpeedUp = false;
                // The speed-up tween may still be running, and would overwrite the speed the
                // slow-down sets.
                Runtime.Tweens.Kill("TurnplateSpeed");
                slow = TurnplateSlowDown.FromPass(e.Z, step, target, fRotateSpeed, fMinRotateSpeed, SlowDownTime);
                fRotateSpeed = slow.Speed;
                wheel.LocalEulerAngles = e with { Z = slow.Angle };
            }
            else wheel.LocalEulerAngles = e with { Z = e.Z + step };
            first = false;
            yield return Wait.NextFrame;
        }
    }

    public void DealWithAwardData(int awardId)
    {
        TurnplateConfig.Instance.AddAward(awardId);
        // The pop-up gets its sector and its closing callback before it is shown.
        TurnplateAwardControllor.Instance?.InitData(awardId, CompleteShowAwardCall);
        UIManager.Instance?.ShowModule(UIBoxType.TurnplateAward);
        if (PlatformSetting.CurrentPayVersionType != PayVersionType.ShenHe)
            Client.PostData(OnlineUrlType.PostAwardInfoUrl, Client.AwardBody(awardId + 1), null);
    }

    /// <summary>The prize pop-up closed: the wheel unlocks; phone credit asks for the number once.</summary>
    public void CompleteShowAwardCall()
    {
        AudioManger.Instance.PlaySound(SoundName.CashMachine);
        LockButtons(false);
        if (PlatformSetting.CurrentPayVersionType == PayVersionType.ShenHe) return;
        // Only phone credit needs a number to be sent; other prizes were fully granted by
        // AddAward.
        if (TurnplateConfig.Instance.GetItemType(AwardId) != TurnplateConfig.PhoneCredit) return;
        if (PlayerDataManager.Instance.GetPhoneNumber().Length > 0)
        {
            SendAwardInfo();
            return;
        }
        // With no number stored, sending is left to the input dialog's callback, hooked up before
        // that dialog opens.
        PhoneNumberInputControllor.CommitPhoneNumCallBack += SendAwardInfo;
        UIManager.Instance?.ShowModule(UIBoxType.PhoneNumberInput);
    }

    public void SendAwardInfo() => Client.PostData(OnlineUrlType.PostUserInfoUrl, Client.UserInfoBody(AwardId + 1), null);

    private IEnumerator<Wait> SocreLessHintIE()
    {
        if (CoinLessHint == null) yield break;
        var t = CoinLessHint.Transform;
        // Puts the hint back at its start, so a repeated refusal flies in from the same place;
        // KillTweens then ends any move still under way.
        t.LocalPosition = new Vector3(10f, 10f, 0f);
        CoinLessHint.SetActive(true);
        t.KillTweens();
        t.TweenLocalMove(new Vector3(10f, 90f, 0f) + GlobalData.ShowPos, 0.3f);
        yield return Wait.Seconds(1f);
        CoinLessHint.SetActive(false);
    }

    private void InitFlashPoint()
    {
        // Init may run again, and a second ring must not be laid over the first.
        if (tranFlashPointContainer == null || flashPoints.Count > 0) return;
        for (var i = 0; i < flashPointCount; i++)
        {
            var lamp = Runtime.Templates.Instantiate(GoalTemplates.FlashPoint, tranFlashPointContainer)!;
            lamp.Name = "FlashPoint" + i;
            // Thirty lamps stand 12 degrees apart, the first at the right of the ring.
            var theta = i * 2f * MathF.PI / flashPointCount;
            lamp.Transform.LocalPosition = centerPos + circleRadius * new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f);
            var sprite = lamp.GetComponentInChildren<Sprite>(includeInactive: true);
            if (sprite != null) sprite.SpriteName = i % 2 == 0 ? GoalSprites.LampPink : GoalSprites.LampYellow;
            flashPoints.Add(lamp.Transform);
        }
    }

    /// <summary>The lamps' colours run round the ring, faster while the wheel speeds up.</summary>
    private IEnumerator<Wait> ShowFlashPointIE()
    {
        while (true)
        {
            if (flashPoints.Count > 1)
            {
                // Each lamp moves to its neighbour's place and keeps its colour. The first place
                // is saved because the loop overwrites it before the last lamp needs it.
                var first = flashPoints[0].LocalPosition;
                for (var k = 0; k < flashPoints.Count - 1; k++) flashPoints[k].LocalPosition = flashPoints[k + 1].LocalPosition;
                flashPoints[^1].LocalPosition = first;
            }
            if (bIsRolling)
            {
                // The pause falls from 0.6 to about 0.08 s in eight steps, as the test lets
                // through one step from 0.145; the limit keeps it above zero.
                if (flashSpeedUp && ShowFlashPointTime > 0.09f) ShowFlashPointTime -= 0.065f;
                else if (!flashSpeedUp && ShowFlashPointTime < 0.6f) ShowFlashPointTime += 0.035f;
            }
            else
            {
                ShowFlashPointTime = 0.6f;
            }
            yield return Wait.Seconds(ShowFlashPointTime);
        }
    }

    private void LockButtons(bool locked)
    {
        foreach (var go in new[] { goCloseBtn, goStartTurnplateBt, goHuaFeiCheckBt, goHistoricCheckBt })
        {
            var button = go?.GetComponent<Button>();
            if (button != null) button.Interactable = !locked;
        }
        // The Android back key is shut off with the buttons, or it could close the dialog in
        // mid-spin.
        if (locked) PublicSceneObject.Instance.TurnOffBackKeyFor(BoxType);
        else PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = true;
    }

    protected override void SetStatus(string text)
    {
        if (CurCoinText != null) CurCoinText.Text = text;
    }

    protected override void SetBadge(int count) => MainInterfaceControllor.Instance?.SetTurnplateCount(count);

    /// <summary>
    /// The enum member's name is the key in the configuration, so renaming a member breaks the
    /// lookup.
    /// </summary>
    private static string TextValueOf(OnlineUrlType type) => Data.Util.TextValue.OfJson(OnlineActivityConfig.Instance.GetProperty(type.ToString()));
}
