/*
 * Drives the race HUD: it turns buttons and keys into driver input and item use, and race state
 * into texts, icons and bars. Update first opens the pause menu if the application is paused, then
 * polls the item keys and refreshes speed, place, progress and clock. Steering and prop presses
 * are only recorded as flags, which are read through IsLeftHeld, IsRightHeld and TakePropPress,
 * while paid items are charged and applied at once. Near the end of the clock UpdateUseTime hands
 * over to the TimeDownSteps routine, and isShowTime tells which of the two is running.
 * GamePlayerUILayout fills the widget fields, and the code tolerates those left null.
 */
using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Rules;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The race HUD: steering, the held prop, the three paid item buttons, the in-race gift and pause buttons, and
/// the speed, place, coins, progress, the warning about the kart behind and the remaining time. Every button
/// has its desktop key, which honours the button's lock, cool-down and price.
/// </summary>
public sealed class GamePlayerUIControllor : DialogBase<GamePlayerUIControllor>, IRaceHud, IDriverButtons
{
    /// <summary>
    /// The shared id lets a new coin change find and kill the tween still running for the last one.
    /// </summary>
    public const string CoinTweenId = "CoinCountChange";
    public const float CoinTweenTime = 0.8f;
    public const float TimeTextX = -330f, TimeTextY = 165f;
    public const float UsePropGuideDelay = 10f;
    public const int UsePropGuideTip = 15;
    /// <summary>
    /// The reminder to use a held prop is armed only while the current challenge level is 5 or
    /// lower.
    /// </summary>
    public const int UsePropGuideMaxLevel = 5;

    public TextWidget? speedText;
    public TextWidget? rankText;
    public TextWidget? rankDescText;
    public TextWidget? textTime;
    // The clock changes every frame: its text is written here, not made anew.
    private readonly char[] timeChars = new char[RaceTexts.TimeLength];
    // The coin counter's tween callbacks, made with the HUD rather than at every coin.
    private readonly Func<float> getCoinCount;
    /// <summary>
    /// The tween counts in floats and the cast cuts off the fraction, so 12.9 is kept as 12.
    /// </summary>
    private readonly Action<float> setCoinCount;
    private readonly Action showCoinCount;

    public TextWidget? timeDownText;
    public TextWidget? textCoinCount;
    public GameObject? opponentTipsGO;
    public Sprite? opponentIcon;
    public TextWidget? opponentDisText;
    public GameObject? pathLenGO;
    public Sprite? pathProgressFront;
    public GameObject? imageCarProgerss;
    /// <summary>
    /// Marker k - 1 belongs to kart k of carMoveList; kart 0 has no marker in this list.
    /// </summary>
    public List<Transform> carPointList = new();
    public Sprite? propIconSprite;
    public GameObject? propEffectGO;
    public GameObject? lockGO;
    public GameObject? pickPropBtnGO;
    public UIItemData? SpeedUpItemData;
    public UIItemData? FlyBombItemData;
    public UIItemData? ShieldItemData;
    public GameObject? useSpeedupBtnGO;
    public GameObject? useFlyBombBtnGO;
    public GameObject? useShieldBtnGO;
    public GameObject? leftBtnGO;
    public GameObject? rightBtnGO;
    public GameObject? giftBagGO;
    public GameObject? pauseBtnGO;
    public GameObject? inkSprite;
    /// <summary>
    /// The number on display, which trails the real coin count while the tween runs.
    /// </summary>
    public int iCoinCount;
    /// <summary>
    /// True while the clock text is to be refreshed each frame; the final count-down sets it to
    /// false and StopTimeDown sets it back.
    /// </summary>
    public bool isShowTime;
    public bool isPropLock;
    /// <summary>
    /// True while a reminder routine is waiting, so that another prop icon does not start a second
    /// one.
    /// </summary>
    public bool isPreShowUsePropGuide;

    private readonly RankCheckCounter rankCounter = new();
    private readonly TimeDownCounter timeDown = new();
    private const string TimeDownName = "TimeDown";
    private readonly TimeDownSteps timeDownSteps;
    private Routine? usePropGuideRoutine;
    /// <summary>
    /// OnEnable can run many times in the HUD's life; this keeps the handlers from being added
    /// twice.
    /// </summary>
    private bool subscribed;

    public bool isLeft;
    public bool isRight;
    private bool propPressed;
    public int checkRankCount => rankCounter.CheckRankCount;

    private static PlayerDataManager Data => PlayerDataManager.Instance;
    private static CarMove? PlayerKart => PlayerCarControl.Instance?.carMove;

    public GamePlayerUIControllor()
    {
        // These delegates use the instance, which a field initializer may not do, so they are made
        // in the constructor.
        getCoinCount = () => iCoinCount;
        setCoinCount = v => iCoinCount = (int)v;
        showCoinCount = UpdateCoinCount;
        timeDownSteps = new TimeDownSteps(this);
    }

    public override void Init()
    {
        Transform.LocalPosition = Vector3.Zero;
        SetPropIcon("");
        isPropLock = false;
        SpeedUpItemData?.Init(ItemType.SpeedUp);
        FlyBombItemData?.Init(ItemType.FlyBomb);
        ShieldItemData?.Init(ItemType.ProtectShield);
        base.Init();
    }

    protected override void OnEnable()
    {
        iCoinCount = 0;
        SetText(textCoinCount, "0");
        timeDownText?.GameObject.SetActive(false);
        // The resets above run at every enabling, the subscriptions below only at the first.
        if (subscribed) return;
        subscribed = true;
        if (GameData.Instance is { } race) race.CoinChangeEvnet += CoinCountChange;
        Data.SpeedUpChangeEvent += SpeedUpCountChange;
        Data.FlyBombChangeEvent += FlyBombCountChange;
        Data.ShieldChangeEvent += ShieldCountChange;
    }

    protected override void OnDestroy()
    {
        // A HUD that was never enabled has added no handlers, so there is nothing to take off.
        if (!subscribed) return;
        Data.SpeedUpChangeEvent -= SpeedUpCountChange;
        Data.FlyBombChangeEvent -= FlyBombCountChange;
        Data.ShieldChangeEvent -= ShieldCountChange;
    }

    public override void Show()
    {
        base.Show();
        GameObject.SetActive(true);
        // Without a CarManager the mode falls back to Rank, which shows the progress bar together
        // with its markers.
        var mode = CarManager.Instance?.gameLevelModel ?? GameLevelModel.Rank;
        pathLenGO?.SetActive(mode != GameLevelModel.Weedout);
        // A weed-out has no progress bar at all; in WuJing mode the bar stays but the group of
        // opponent markers is hidden.
        pathLenGO?.Transform.Find("Point")?.GameObject.SetActive(mode != GameLevelModel.WuJing);
        isShowTime = Data.IsWuJinGameMode() || mode == GameLevelModel.Weedout;
        if (textTime != null)
        {
            textTime.Transform.LocalPosition = new Vector3(TimeTextX, TimeTextY, 0f);
            textTime.GameObject.SetActive(isShowTime);
        }
        var level = Data.GetCurrentChallengeLevel();
        // Level 1 passes both tests and loses steering, prop, gift, pause and paid buttons; level
        // 2 loses only the paid ones. This method only hides these buttons and never shows one
        // again. Hiding a button also turns off its item key, because KeyPress checks visibility.
        if (level == 1)
            foreach (var go in new[] { pickPropBtnGO, leftBtnGO, rightBtnGO, giftBagGO, pauseBtnGO }) go?.SetActive(false);
        if (level <= 2)
            foreach (var go in new[] { useShieldBtnGO, useSpeedupBtnGO, useFlyBombBtnGO }) go?.SetActive(false);
        if (PlatformSetting.CurrentPayVersionType == PayVersionType.DezozOzav) giftBagGO?.SetActive(false);
    }

    public override void Hide()
    {
        GameObject.SetActive(false);
        HideModuleOfOwnType();
    }

    public override void Back() => PuaseButtonOnClick();

    public void PuaseButtonOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        GameUIManager.Instance?.ShowModule(UIBoxType.GamePause);
    }

    /// <summary>Losing the window's focus mid-race opens the pause menu, as Escape does.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        // Only going away is handled; the return changes nothing here, so the menu stays open
        // until the player acts.
        if (paused) PauseWhileAway();
    }

    /// <summary>While the application is paused the race never runs: a countdown that ends meanwhile (the start's,
    /// the resume's) or a closed tutorial step lands on the pause menu, which waits for the player's return.</summary>
    private void PauseWhileAway()
    {
        // Update repeats this call every frame while the application is paused. The test on the
        // current module makes it wait until the HUD is on top, so a menu that is already open is
        // not opened again.
        if (IsRacing && GameUIManager.Instance?.curBoxType == UIBoxType.GamePlayerUI) GameUIManager.Instance.ShowModule(UIBoxType.GamePause);
    }

    /// <summary>
    /// A missing GameData or CarManager fails its pattern and counts as not racing.
    /// </summary>
    private static bool IsRacing =>
        GameData.Instance is { IsPause: false, IsWin: false } && CarManager.Instance is { isStart: true, isFinish: false };

    protected override void Update()
    {
        if (Runtime.Host.IsApplicationPaused) PauseWhileAway();
        UpdateKeys();
        var kart = PlayerKart;
        if (kart != null) SetText(speedText, RaceTexts.SpeedText(kart.speed));
        UpdateRank();
        UpdateDistanceProcess();
        if (isShowTime) UpdateUseTime();
    }

    /// <summary>The item keys; each does what its button does, and only while the button is on screen.</summary>
    private void UpdateKeys()
    {
        // Keys count only while the HUD is the current module, so pressing Space in the pause menu
        // does not use the held prop.
        if (GameData.Instance is not { IsPause: false } || GameUIManager.Instance?.curBoxType != UIBoxType.GamePlayerUI) return;
        var input = Runtime.Input;
        if (input.WasPressed(Key.W) || input.WasPressed(Key.Space)) KeyPress(pickPropBtnGO, UsePropOnClick);
        if (input.WasPressed(Key.Digit1) || input.WasPressed(Key.LeftShift)) KeyPress(useSpeedupBtnGO, UseSpeedUpProp);
        if (input.WasPressed(Key.Digit2) || input.WasPressed(Key.LeftControl)) KeyPress(useFlyBombBtnGO, UseFlyBmobProp);
        if (input.WasPressed(Key.Digit3)) KeyPress(useShieldBtnGO, UseShieldProp);
    }

    /// <summary>
    /// ActiveInHierarchy is also false when a parent is hidden. A button that was never assigned
    /// does not block its action.
    /// </summary>
    private static void KeyPress(GameObject? button, Action action)
    {
        if (button == null || button.ActiveInHierarchy) action();
    }

    /// <summary>
    /// Pressing one side drops the other, so the latest press wins. The dropped side does not come
    /// back: hold left, press and release right, and both flags are false although left is still
    /// down.
    /// </summary>
    public void LeftDown()
    {
        isLeft = true;
        isRight = false;
    }

    public void LeftUp() => isLeft = false;

    public void RightDown()
    {
        isLeft = false;
        isRight = true;
    }

    public void RightUp() => isRight = false;

    public bool IsLeftHeld => isLeft;
    public bool IsRightHeld => isRight;

    public void ReleaseSteering() => isLeft = isRight = false;

    /// <summary>
    /// Reads and clears in one go, so a press is delivered once. Several clicks between two reads
    /// merge into a single press.
    /// </summary>
    public bool TakePropPress()
    {
        var pressed = propPressed;
        propPressed = false;
        return pressed;
    }

    private void UpdateRank()
    {
        // Tick stands first in the condition so that the counter advances even without a
        // CarManager; the place is recalculated only when it returns true.
        if (!rankCounter.Tick() || CarManager.Instance is not { } cars) return;
        var place = cars.GetPlayerRank();
        SetText(rankText, RaceTexts.NumberText(place));
        // The place is also published to GameData here, so race.rank is only as fresh as the last
        // HUD refresh.
        if (GameData.Instance is { } race) race.rank = place;
        SetText(rankDescText, RaceTexts.PlaceSuffix(place));
    }

    private void UpdateDistanceProcess()
    {
        if (CarManager.Instance is not { } cars || cars.gameLevelModel == GameLevelModel.Weedout) return;
        // With no player kart the percentage counts as 0, and values outside 0 to 1 are clamped
        // before they reach the bar.
        var p = HudLayout.Clamp01(PlayerCarControl.Instance?.GetPathPercent() ?? 0f);
        if (pathProgressFront != null) pathProgressFront.FillAmount = HudLayout.ProgressFill(p);
        if (imageCarProgerss != null) SetLocalX(imageCarProgerss.Transform, HudLayout.ProgressX(p));
        // Show has hidden the marker group in this mode, so only the player's own marker and the
        // fill are moved.
        if (cars.gameLevelModel == GameLevelModel.WuJing) return;
        var karts = cars.carMoveList;
        // With 6 karts and 8 markers, karts 1 to 5 move markers 0 to 4, and the loop after this
        // hides markers 5 to 7. Karts beyond the last marker are left out.
        for (var k = 1; k < karts.Count && k - 1 < carPointList.Count; k++)
        {
            carPointList[k - 1].GameObject.SetActive(true);
            SetLocalX(carPointList[k - 1], HudLayout.MarkerX(karts[k].moveLen, cars.totalPathLen));
        }
        // Without the Max an empty kart list would start this loop at index -1 and throw.
        for (var i = Math.Max(0, karts.Count - 1); i < carPointList.Count; i++) carPointList[i].GameObject.SetActive(false);
    }

    private void UpdateUseTime()
    {
        if (CarManager.Instance is not { } cars) return;
        var t = cars.totalUseTime - cars.playerUseTime;
        // WriteTime returns how many characters it wrote, and only that part of the buffer goes to
        // the widget.
        textTime?.SetText(timeChars.AsSpan(0, RaceTexts.WriteTime(t, timeChars)));
        // StartTimeDown sets isShowTime to false, so Update stops calling this method and the
        // count-down is not started again on the next frame.
        if (TimeDownCounter.IsDue(t, Runtime.Time.DeltaTime)) StartTimeDown();
    }

    /// <summary>
    /// Swaps the clock for the large digits. The one TimeDownSteps object is used for every run, so
    /// a run still in progress must be stopped before Start resets its state.
    /// </summary>
    public void StartTimeDown()
    {
        isShowTime = false;
        textTime?.GameObject.SetActive(false);
        StopRoutine(TimeDownName);
        RunRoutine(TimeDownName, timeDownSteps.Start());
    }

    /// <summary>
    /// Brings the clock back and hides the digits. With isShowTime true again, UpdateUseTime goes
    /// on checking and can start another count-down later.
    /// </summary>
    public void StopTimeDown()
    {
        isShowTime = true;
        textTime?.GameObject.SetActive(true);
        timeDownText?.GameObject.SetActive(false);
        StopRoutine(TimeDownName);
    }

    /// <summary>The count-down of the clock's last seconds, kept with the screen: a weed-out starts it again at every
    /// knock-out, in race frames.</summary>
    private sealed class TimeDownSteps(GamePlayerUIControllor owner) : RoutineSteps
    {
        private CarManager? cars;
        private bool begun;

        public TimeDownSteps Start()
        {
            // The manager is taken anew for each run, and Ended drops it so that the kept object
            // does not hold on to an old race.
            cars = CarManager.Instance;
            begun = false;
            Arm();
            return this;
        }

        /// <summary>
        /// Runs one frame of the count-down: null ends the routine and Wait.NextFrame continues it.
        /// The time left is computed afresh each frame, so a change to the total or used time takes
        /// effect at once.
        /// </summary>
        protected override Wait? Step()
        {
            if (cars == null) return null;
            var left = cars.totalUseTime - cars.playerUseTime;
            // The first step only shows the opening digit and pulses it without a sound; later
            // pulses play Fuelout.
            if (!begun)
            {
                begun = true;
                var w = owner.timeDown.Begin(left);
                owner.timeDownText?.GameObject.SetActive(true);
                owner.Pulse(w);
                return Wait.NextFrame;
            }
            switch (owner.timeDown.Next(left))
            {
                case TimeDownStep.Stop:
                    // The counter asks to stop, so the normal clock is restored before the routine
                    // ends.
                    owner.StopTimeDown();
                    return null;
                case TimeDownStep.Pulse:
                    owner.Pulse(owner.timeDown.Previous);
                    AudioManger.Instance.PlaySound(SoundName.Fuelout);
                    break;
            }
            return Wait.NextFrame;
        }

        protected override void Ended() => cars = null;
    }

    private void Pulse(int digit)
    {
        if (timeDownText == null) return;
        timeDownText.Text = RaceTexts.NumberText(digit);
        var t = timeDownText.Transform;
        // An unfinished pulse is killed first, or two sequences would change the same scale. The
        // new one grows for 0.1 s and shrinks for 0.4 s, so half a second in all.
        t.KillTweens();
        var seq = Runtime.Tweens.Sequence();
        seq.Append(t.TweenScale(1.3f, 0.1f));
        seq.Append(t.TweenScale(1f, 0.4f));
    }

    public void UsePropOnClick()
    {
        // A locked prop ignores the press completely: no sound, no recorded press, and the icon
        // stays.
        if (isPropLock) return;
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        // The player's driver hands the press to the kart at its next unpaused step.
        propPressed = true;
        // The slot empties at once, before the kart has taken the press; this also cancels a
        // waiting reminder.
        SetPropIcon("");
    }

    /// <summary>
    /// Each method passes itself on as the retry, so the same press can be repeated from the gift
    /// that a shortage opens.
    /// </summary>
    public void UseSpeedUpProp() => UsePaidProp(SpeedUpItemData, ItemType.SpeedUp, UseSpeedUpProp);
    public void UseFlyBmobProp() => UsePaidProp(FlyBombItemData, ItemType.FlyBomb, UseFlyBmobProp);
    public void UseShieldProp() => UsePaidProp(ShieldItemData, ItemType.ProtectShield, UseShieldProp);

    /// <summary>A paid button: the stored item, else the price in the currency the button shows; a shortage opens that currency's gift.</summary>
    private void UsePaidProp(UIItemData? widget, ItemType kind, Action retry)
    {
        var props = PlayerCarControl.Instance?.propCon;
        var prices = BuySkillConfig.Instance;
        // The facts of this moment go into one Situation and the rule picks the outcome; the code
        // below only carries it out. A missing widget counts as not cooling down, and a missing
        // kart as having no speed-up or shield.
        var press = PaidPropRule.Decide(new PaidPropRule.Situation(kind, widget?.coolFlag ?? false, props?.IsSpeedUp ?? false,
            props?.IsShield ?? false, Data.GetItemNum(kind), PlatformSetting.CurrentPayVersionType != PayVersionType.DezozOzav,
            prices.GetBuyType(kind), prices.GetCost(kind), Data.GetItemNum(ItemType.Coin), Data.GetItemNum(ItemType.Jewel)));
        // An ignored press stays silent, while every other outcome, NoEffect included, plays the
        // click.
        if (press.Outcome == PaidPressOutcome.Ignored) return;
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        switch (press.Outcome)
        {
            case PaidPressOutcome.OpenShieldOffer:
                RaceOffers.OpenInRace(UIBoxType.ProtectShield);
                return;
            case PaidPressOutcome.OpenGift:
                RaceOffers.ShowResourceGift(press.Gift, retry);
                return;
            case PaidPressOutcome.NoEffect:
                return;
        }
        // The switch has returned for the offer, the gift and NoEffect, so only a press that takes
        // effect is charged here. ChargeKind and ChargeCount come from the rule, which has already
        // settled what pays for the item.
        Data.ReduceItemNum(press.ChargeKind, press.ChargeCount);
        props?.UsePropByType(UIItemData.PropOf(kind));
        widget?.ShowClippedEffect();
        if (kind == ItemType.SpeedUp) CreatePropManager.Instance?.InsertGruop();
        AnalyticsManager.SendEvent(kind switch
        {
            ItemType.SpeedUp => AnalyticsEventType.Prop_SpeedUp,
            ItemType.FlyBomb => AnalyticsEventType.Prop_FlyBomb,
            _ => AnalyticsEventType.Prop_Shield,
        }, "选择模式", Data.GetGameMode(), "选择关卡", Data.GetSelectedLevel().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The in-race gift's reward: fly bombs for free.</summary>
    public void UseFreeFlyBmobProp()
    {
        // This bypasses UsePaidProp, so neither stock nor currency is reduced, yet the button
        // still shows its cool-down.
        PlayerCarControl.Instance?.propCon?.UsePropByType(PropType.FlyBmob);
        FlyBombItemData?.ShowClippedEffect();
    }

    public void GiftBtnOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        // The race is paused before the gift is requested. If ShowLevelGift returns false the race
        // is resumed right away, or it would stay paused.
        GameController.Instance?.PauseGame();
        if (!RaceOffers.ShowLevelGift(PayType.InnerGameGift, UseFreeFlyBmobProp, false)) GameController.Instance?.ResumeGame();
        AnalyticsManager.SendEvent(AnalyticsEventType.Gift_Light, "State", "手动弹出", "Level",
            Data.GetSelectedLevel().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Shows the held prop; an empty name means the slot is empty, which hides icon and glow and
    /// stops the reminder. Null is not accepted, since the length is read at once.
    /// </summary>
    public void SetPropIcon(string iconName)
    {
        var has = iconName.Length > 0;
        if (propIconSprite != null)
        {
            propIconSprite.GameObject.SetActive(has);
            if (has) propIconSprite.SpriteName = iconName;
        }
        propEffectGO?.SetActive(has);
        if (has)
        {
            // While a reminder is already waiting, a new icon does not restart its delay.
            if (Data.GetCurrentChallengeLevel() <= UsePropGuideMaxLevel && !isPreShowUsePropGuide)
                usePropGuideRoutine = StartRoutine(IEShowUserPropGuide());
            return;
        }
        StopRoutine(usePropGuideRoutine);
        usePropGuideRoutine = null;
        isPreShowUsePropGuide = false;
    }

    /// <summary>
    /// Waits out the delay, then pauses the race and shows the guide with its tip.
    /// </summary>
    private IEnumerator<Wait> IEShowUserPropGuide()
    {
        isPreShowUsePropGuide = true;
        var counted = 0f;
        while (counted < UsePropGuideDelay)
        {
            yield return Wait.NextFrame;
            // Paused frames add nothing: after 4 s of driving and a minute in the pause menu, 6 s
            // are still to go.
            if (GameData.Instance is { IsPause: false }) counted += Runtime.Time.DeltaTime;
        }
        // These conditions are read after the wait, because the race may have ended or the prop
        // been locked meanwhile; the reminder is then dropped.
        if (CarManager.Instance is not { isFinish: true } && !isPropLock && GameData.Instance is not { IsWin: true })
        {
            GameController.Instance?.PauseGame();
            UIGuideControllor.Instance?.Show(UIGuideType.GamePlayerUIUseCurPropGuide);
            UIGuideControllor.Instance?.ShowBubbleTipByID(UsePropGuideTip);
        }
        // Cleared on both paths, so the next prop icon can arm a new reminder.
        isPreShowUsePropGuide = false;
    }

    /// <summary>
    /// Only the lock flag and its picture change; the held prop and its icon are kept.
    /// </summary>
    public void SetPropLock(bool lockFlag)
    {
        isPropLock = lockFlag;
        lockGO?.SetActive(lockFlag);
    }

    /// <summary>
    /// Called with fresh values for the kart behind; the whole group slides sideways to match
    /// xPercent, and the warning stays up until HideOpponentTips.
    /// </summary>
    public void ShowOpponentTips(int carId, float xPercent, float distance)
    {
        if (opponentTipsGO == null) return;
        opponentTipsGO.SetActive(true);
        if (opponentIcon != null) opponentIcon.SpriteName = ModelConfig.Instance.GetPlayerIcon(carId);
        SetText(opponentDisText, RaceTexts.DistanceText(distance));
        SetLocalX(opponentTipsGO.Transform, HudLayout.OpponentTipX(xPercent));
    }

    public void HideOpponentTips() => opponentTipsGO?.SetActive(false);

    /// <summary>The cool-down sweep of the three paid buttons (after a continue).</summary>
    public void StartItemCooldowns()
    {
        ShieldItemData?.ShowClippedEffect();
        SpeedUpItemData?.ShowClippedEffect();
        FlyBombItemData?.ShowClippedEffect();
    }

    public void CoinCountChange(int coinNum)
    {
        // The old tween is killed first and the new one starts from the number on display. If 100
        // was the target, 40 is showing and 120 arrives, the counter runs from 40 to 120 in 0.8 s.
        Runtime.Tweens.Kill(CoinTweenId);
        Runtime.Tweens.Float(this, getCoinCount, setCoinCount, coinNum, CoinTweenTime).SetId(CoinTweenId).OnUpdate(showCoinCount);
    }

    private void UpdateCoinCount() => SetText(textCoinCount, RaceTexts.NumberText(iCoinCount));

    public void SpeedUpCountChange(int count) => SpeedUpItemData?.SetNumberText(count);
    public void FlyBombCountChange(int count) => FlyBombItemData?.SetNumberText(count);
    public void ShieldCountChange(int count) => ShieldItemData?.SetNumberText(count);

    /// <summary>
    /// Replaces x alone, so the height and depth set by the layout are kept.
    /// </summary>
    private static void SetLocalX(Transform t, float x)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>
    /// Skips null widgets and unchanged values; some callers run every frame, and an equal text is
    /// not assigned again.
    /// </summary>
    private static void SetText(TextWidget? text, string value)
    {
        if (text != null && text.Text != value) text.Text = value;
    }
}
