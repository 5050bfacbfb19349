/*
 * Fills the results screen from the race's grant and runs the ways out of it. Show picks the
 * endless or the level face. A won level race locks the buttons, slides the two panels in and pops
 * the stars one by one, after which either the passed-level gift opens or the buttons unlock; a
 * lost one is laid out at once with its buttons live. The level exits run as a routine that makes
 * the one-key offer, waits until it is hidden and then restarts or calls Leave, which notes the
 * menu screen in GlobalData and loads the UI scene. The level and star fields must be set before
 * the star routine and the gift read them.
 */
using System.Globalization;
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Results;
using ValtrixKart.Race.Rules;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;
using ValtrixKart.Services.Ads;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The results screen: shows the race's result as the race granted it (<see cref="RaceGrant"/>), and its exits
/// choose the menu screen to open.
/// </summary>
public sealed class GameEndingScoreControllor : DialogBase<GameEndingScoreControllor>
{
    public const string CharactersPool = "CharactersPool";
    public const int HeroLayer = 15;

    /// <summary>
    /// GameEndingScoreLayout.Build assigns these widgets. The code below checks single widgets for
    /// null and loops over the arrays by length, so a scene that lacks some of them shows less and
    /// does not throw.
    /// </summary>
    public GameObject? goLevelMode;
    public GameObject? goClassicMode;
    public Transform? LeftContent;
    public Transform? RightContent;
    public TextWidget? textLevelScoreCount;
    public TextWidget? textLevelCoinCount;
    public GameObject? goLevelColorEgg;
    public TextWidget? textLevelColorEggCount;
    public Transform[] transArrStarsFront = Array.Empty<Transform>();
    public Transform[] tranArrProps = Array.Empty<Transform>();
    public Sprite[] imageArrPropsIcon = Array.Empty<Sprite>();
    public TextWidget[] textPropsCount = Array.Empty<TextWidget>();
    public Sprite? titleSprite;
    public TextWidget? textNextLevelBtn;
    public GameObject? starBGLight;
    public GameObject? starBGGray;
    public GameObject? barLight;
    public GameObject? barGray;
    public GameObject? WinPS;
    public Transform? tranCharacterParent;
    public GameObject? goNextLevelBtn;
    public GameObject? goLevelModeRestartBtn;
    public TextWidget? textClassicCoinCount;
    public TextWidget? textClassicJewelCount;
    public TextWidget? textClassDistance;
    public GameObject? goClassColorEgg;
    public TextWidget? textClassicColorEggCount;
    public GameObject? goClassicModeCloseBtn;
    public GameObject? goClassicModeRestartBtn;

    /// <summary>
    /// A copy of the grant's values, taken by InitLevelMode before anything is animated.
    /// InitClassicMode does not touch them, so after an endless race they hold whatever they held
    /// before.
    /// </summary>
    public int iCurLevel;
    public int iOldChallengeLevel;
    public int iMaxLevel;
    public int iStarCount;
    public int iOldStarCount;
    public bool showLockTip;
    /// <summary>
    /// The click handlers test this flag themselves, besides the Interactable state that
    /// SetButtonEnable sets on the buttons.
    /// </summary>
    public bool isButtonEnable = true;
    /// <summary>
    /// The hero spawned by ShowHero. This screen holds it until Hide hands it back to the pool, and
    /// it is null when nothing could be spawned.
    /// </summary>
    public GameObject? model;

    /// <summary>The reward slots as shown: kind and count, in the order the level draws its rewards.</summary>
    public List<(ItemType Kind, int Count)> ShownRewards { get; } = new();

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    /// <summary>
    /// The exit under way; StartExit keeps it to one at a time.
    /// </summary>
    private Routine? exitRoutine;

    private static PlayerDataManager Data => PlayerDataManager.Instance;

    public override void Show()
    {
        base.Show();
        Transform.LocalPosition = GlobalData.ShowPos;
        var grant = GameController.Instance?.Grant;
        // The race's own result decides the face. Only without a grant does the stored game mode
        // stand in, and then the face shows with the texts it already had, because neither Init
        // method runs.
        var wuJin = grant?.Result.Endless ?? Data.IsWuJinGameMode();
        goLevelMode?.SetActive(!wuJin);
        goClassicMode?.SetActive(wuJin);
        if (grant == null) Log.Warning("The results screen opened without a race result.");
        else if (wuJin) InitClassicMode(grant.Result);
        else InitLevelMode(grant);
        // The borrowed hero has done its race: the owned one is selected again for whatever comes next.
        TestDriveSession.Return();
    }

    public override void Hide()
    {
        // Only the level face spawns a hero, so only that mode has one to return. The field is
        // cleared right after, so a second Hide cannot despawn the same object twice.
        if (Data.GetGameMode() == nameof(GameModeType.Level) && model != null) Runtime.Pools.Get(CharactersPool)?.Despawn(model);
        model = null;
        Transform.LocalPosition = GlobalData.LeftHidePos;
        HideModuleOfOwnType();
    }

    /// <summary>The back key leaves for the main menu, after a win and after a loss alike.</summary>
    public override void Back()
    {
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        Leave(UIBoxType.MainInterface);
    }

    /// <summary>
    /// Locks or unlocks the exits together with the Android back key. InitWon locks them; the star
    /// routine or the gift dialog's Hide unlocks them again.
    /// </summary>
    public void SetButtonEnable(bool enable)
    {
        isButtonEnable = enable;
        // The two directions are not mirror images: unlocking sets the general flag for receiving
        // the back key, while locking turns the key off for this box type.
        if (enable) PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = true;
        else PublicSceneObject.Instance.TurnOffBackKeyFor(BoxType);
        // The level face's close button is not in this list; while the screen is locked, the
        // isButtonEnable test in CloseOnClick turns its presses away.
        foreach (var go in new[] { goLevelModeRestartBtn, goNextLevelBtn, goClassicModeCloseBtn, goClassicModeRestartBtn })
        {
            var button = go?.GetComponent<Button>();
            if (button != null) button.Interactable = enable;
        }
    }

    private void InitLevelMode(RaceGrant grant)
    {
        var result = grant.Result;
        // These copies come before InitWon, which passes the level and star counts to the gift
        // dialog and starts the animation whose routine reads iStarCount.
        iCurLevel = result.Level;
        iOldChallengeLevel = grant.OldChallengeLevel;
        iMaxLevel = GlobalData.MaxLevel;
        iStarCount = result.Stars;
        iOldStarCount = grant.OldStars;
        showLockTip = grant.ShowLockTip;
        if (result.Win) InitWon(result);
        else InitLost(result);
        ShowHero();
    }

    private void InitWon(RaceResult result)
    {
        goLevelColorEgg?.SetActive(result.Eggs > 0);
        if (textLevelColorEggCount != null) textLevelColorEggCount.Text = "x" + result.Eggs.ToString(Invariant);
        ShowLevelModeAni();
        // Locked until the stars have played. ShowStartEffectIE unlocks when no gift opens;
        // otherwise GamePassedGfitControllor.Hide does.
        SetButtonEnable(false);
        SetLook(won: true);
        AudioManger.Instance.PlaySound(SoundName.Win);
        // On a win the text's second argument is true only for a LimitTime race and the third is
        // false. InitLost does the reverse: second false, third true only for a Weedout race.
        SetText(textLevelScoreCount, RaceTexts.LevelScoreText(true, result.Mode == GameLevelModel.LimitTime, false, result.Place, result.ClockTime));
        SetText(textLevelCoinCount, result.Coins.ToString(Invariant));
        SetProps(result.Items);
        // Handed over now because the dialog's Show, called later from the star routine, starts
        // its sequence from these numbers.
        GamePassedGfitControllor.Instance?.InitData(iCurLevel, iOldStarCount, iStarCount);
    }

    /// <summary>
    /// Puts the lost face up without animation: the panels stand at their final place at once, the
    /// stars are hidden and the coins read 0 whatever the result holds. Reward slots are still
    /// filled from the result's items.
    /// </summary>
    private void InitLost(RaceResult result)
    {
        goLevelColorEgg?.SetActive(false);
        if (LeftContent != null) LeftContent.LocalPosition = Vector3.Zero;
        if (RightContent != null) RightContent.LocalPosition = Vector3.Zero;
        SetLook(won: false);
        AudioManger.Instance.PlaySound(SoundName.Lose);
        SetText(textLevelScoreCount, RaceTexts.LevelScoreText(false, false, result.Mode == GameLevelModel.Weedout, result.Place, result.ClockTime));
        SetText(textLevelCoinCount, "0");
        foreach (var star in transArrStarsFront) star.GameObject.SetActive(false);
        SetProps(result.Items);
        // The finish turned the back key off; a lost race has no star routine to turn it on again.
        SetButtonEnable(true);
    }

    /// <summary>
    /// Swaps each light and gray pair so that just one of the two shows, and sets ribbon, title and
    /// particles to match. The next-level button stays on a loss too, with a caption that speaks of
    /// level information instead.
    /// </summary>
    private void SetLook(bool won)
    {
        starBGLight?.SetActive(won);
        barLight?.SetActive(won);
        starBGGray?.SetActive(!won);
        barGray?.SetActive(!won);
        SetText(textNextLevelBtn, won ? "下一关" : "关卡信息");
        if (titleSprite != null)
        {
            titleSprite.SpriteName = won ? RaceScreenSprites.WinRibbon : RaceScreenSprites.LoseRibbon;
            // The title label is found by its name "Text" under the ribbon, so renaming that child
            // in the layout would leave the old words standing.
            if (titleSprite.Transform.Find("Text")?.GameObject.GetComponent<TextWidget>() is { } title) title.Text = won ? "恭喜过关" : "再接再厉";
        }
        WinPS?.SetActive(won);
    }

    private void ShowLevelModeAni()
    {
        // With a panel missing there is no tween to wait for, so the stars start directly;
        // otherwise the routine that unlocks the buttons would not run.
        if (LeftContent == null || RightContent == null)
        {
            ShowStartEffect();
            return;
        }
        LeftContent.LocalPosition = GlobalData.LeftHidePos;
        RightContent.LocalPosition = GlobalData.RightHidePos;
        // Ends tweens still running on the panels, which would pull against the new moves.
        LeftContent.KillTweens();
        RightContent.KillTweens();
        LeftContent.TweenLocalMove(Vector3.Zero, GlobalData.PlayTime).SetEase(Ease.OutBack);
        // Both panels move for the same time, and only the right one carries the callback, so the
        // star routine starts once.
        RightContent.TweenLocalMove(Vector3.Zero, GlobalData.PlayTime).SetEase(Ease.OutBack).OnComplete(ShowStartEffect);
    }

    private void ShowStartEffect()
    {
        foreach (var star in transArrStarsFront) star.GameObject.SetActive(false);
        StartRoutine(ShowStartEffectIE());
    }

    /// <summary>
    /// Shows the earned stars in turn and then settles who unlocks the buttons. A star takes 0.2 +
    /// 0.5 seconds, so three take about 2.1 seconds, plus 0.5 on a high-quality device.
    /// </summary>
    private IEnumerator<Wait> ShowStartEffectIE()
    {
        for (var i = 0; i < transArrStarsFront.Length; i++)
        {
            var star = transArrStarsFront[i];
            // Stars not earned are hidden without a wait, so a one-star result does not pause for
            // the other two.
            if (i >= iStarCount)
            {
                star.GameObject.SetActive(false);
                continue;
            }
            // The star appears at 1.8 times its size and shrinks to 1 in 0.3 seconds, which fits
            // inside the 0.5 second wait before the next star.
            star.LocalScale = new Vector3(1.8f);
            star.GameObject.SetActive(true);
            yield return Wait.Seconds(0.2f);
            star.TweenScale(1f, 0.3f).SetEase(Ease.InOutBack).SetId("StarEffectTween");
            AudioManger.Instance.PlaySound(SoundName.Star);
            star.GameObject.GetComponentInChildren<ParticleEmitter>()?.Play();
            yield return Wait.Seconds(0.5f);
        }
        if (DeviceQuality.IsHighQuality && iStarCount > 0) yield return Wait.Seconds(0.5f);
        // The gift opens when the race added stars or the level's gift state is set. With 2 stars
        // before and 2 now, the gift state alone decides.
        if (iOldStarCount < iStarCount || LevelConfig.Instance.GetPassGameGiftState(iCurLevel))
        {
            GameUIManager.Instance?.ShowModule(UIBoxType.GamePassedGfit);
            // Without the dialog in this scene nothing would give the buttons back.
            if (GamePassedGfitControllor.Instance is not { } gift || !gift.GameObject.ActiveSelf) SetButtonEnable(true);
        }
        else SetButtonEnable(true);
    }

    /// <summary>One slot per reward the race handed out, in the order the level draws them; the rest have none.</summary>
    private void SetProps(IReadOnlyList<ItemReward> items)
    {
        // ShownRewards is rebuilt first and the slots are then drawn from it, so the public list
        // and the widgets agree. Rewards beyond the number of slots stay in the list without being
        // drawn.
        ShownRewards.Clear();
        ShownRewards.AddRange(items.Select(r => (r.Kind, r.Count)));
        var rewards = RewardConfig.Instance;
        for (var i = 0; i < tranArrProps.Length; i++)
        {
            var shown = i < ShownRewards.Count;
            tranArrProps[i].GameObject.SetActive(shown);
            if (!shown) continue;
            var (kind, count) = ShownRewards[i];
            if (i < textPropsCount.Length) textPropsCount[i].Text = "x" + count.ToString(Invariant);
            // Only kinds from Apple to Ganoderma have their icon looked up here; another kind
            // keeps the sprite the slot already has, though its count is updated.
            if (i < imageArrPropsIcon.Length && kind >= ItemType.Apple && kind <= ItemType.Ganoderma)
                imageArrPropsIcon[i].SpriteName = rewards.GetIconName((int)kind);
        }
    }

    private void ShowHero()
    {
        // Reads the selected model, so it has to run before Show calls TestDriveSession.Return:
        // after that call the selection is the owned hero, not the one that raced.
        var id = Data.GetSelectedModel();
        var pool = Runtime.Pools.Get(CharactersPool);
        var prefab = ModelConfig.Instance.GetPrefabName(id);
        // With no parent, no pool or an empty prefab name the panel stays without a hero, and the
        // rest of the screen works as usual.
        if (tranCharacterParent == null || pool == null || prefab.Length == 0) return;
        model = pool.Spawn(prefab, tranCharacterParent);
        if (model == null) return;
        var t = model.Transform;
        t.SetParent(tranCharacterParent, keepWorld: false);
        // Framed as the level information's carousel frames it: turned three-quarters to the camera, the driver in the kart.
        var place = HeroPlacement.LevelInfo(ModelIdHelper.GetModelType(id));
        t.LocalPosition = place.KartPosition;
        t.LocalEulerAngles = place.KartRotation;
        t.LocalScale = new Vector3(place.KartScale);
        model.SetActive(true);
        // The whole tree, driver included, is on the stage's layer, the only one its camera sees.
        model.SetLayerRecursively(HeroLayer);
        model.GetComponentInChildren<AnimatorManager>(includeInactive: true)?.Init();
    }

    /// <summary>
    /// Fills the endless face, which has no stars, hero or gift to wait for, so its buttons are
    /// unlocked straight away. The egg group is hidden at zero eggs.
    /// </summary>
    private void InitClassicMode(RaceResult result)
    {
        SetText(textClassicCoinCount, result.Coins.ToString(Invariant));
        SetText(textClassicJewelCount, result.Jewels.ToString(Invariant));
        SetText(textClassDistance, result.Metres.ToString(Invariant) + " m");
        goClassColorEgg?.SetActive(result.Eggs > 0);
        SetText(textClassicColorEggCount, "x" + result.Eggs.ToString(Invariant));
        SetButtonEnable(true);
    }

    /// <summary>
    /// Serves a win and a loss alike, since the button is shown after both; NextLevelIE picks the
    /// screen.
    /// </summary>
    public void NextLevelOnClick()
    {
        AdsController.Instance.ShowInterstitialsAdsNEW(null);
        PlatformSetting.Instance?.SetLevelFinishState(true);
        if (!isButtonEnable) return;
        StartExit(NextLevelIE());
    }

    /// <summary>
    /// The close buttons of both faces lead here. Hiding the level face changes nothing after an
    /// endless race, where it is inactive already.
    /// </summary>
    public void CloseOnClick()
    {
        AdsController.Instance.ShowInterstitialsAdsNEW(null);
        if (!isButtonEnable) return;
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        goLevelMode?.SetActive(false);
        StartExit(CloseBoxIE());
    }

    public void LevelModeRestartOnClick()
    {
        AdsController.Instance.ShowInterstitialsAdsNEW(null);
        if (!isButtonEnable) return;
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        StartExit(LevelModeRestartIE());
    }

    /// <summary>
    /// The endless restart goes straight to the game controller, without the one-key offer or the
    /// stamina step of a level restart.
    /// </summary>
    public void ClassicModeRestartOnClick()
    {
        AdsController.Instance.ShowInterstitialsAdsNEW(null);
        if (!isButtonEnable) return;
        GameController.Instance?.RestartGame();
    }

    /// <summary>
    /// Stops the exit still waiting before starting the new one. Two quick presses therefore leave
    /// one routine, and the later press decides where it leads.
    /// </summary>
    private void StartExit(IEnumerator<Wait> body)
    {
        StopRoutine(exitRoutine);
        exitRoutine = StartRoutine(body);
    }

    private IEnumerator<Wait> NextLevelIE()
    {
        CheckAutoGift();
        yield return Wait.Until(() => RaceOffers.IsOneKeyOfferHidden);
        // The first match wins: the lock tip, then the HuiKuiBigGift check, then the other two
        // gifts, then the level information. If only DoubleCoin is foreseen, the level selection
        // opens.
        UIBoxType module;
        if (showLockTip) module = UIBoxType.LockTip;
        else if (AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.HuiKuiBigGift)) module = UIBoxType.MainInterface;
        else if (AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.DoubleCoin) || AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.NewPlayerGift))
            module = UIBoxType.LevelSelect;
        else module = UIBoxType.LevelInfo;
        Leave(module);
    }

    /// <summary>
    /// Closing makes the same offer and wait as the other exits, but only the lock tip can turn it
    /// away from the main menu.
    /// </summary>
    private IEnumerator<Wait> CloseBoxIE()
    {
        CheckAutoGift();
        yield return Wait.Until(() => RaceOffers.IsOneKeyOfferHidden);
        Leave(showLockTip ? UIBoxType.LockTip : UIBoxType.MainInterface);
    }

    private IEnumerator<Wait> LevelModeRestartIE()
    {
        CheckAutoGift();
        yield return Wait.Until(() => RaceOffers.IsOneKeyOfferHidden);
        // The lock tip and the HuiKuiBigGift check come before the restart, so when either applies
        // no stamina is asked for and the player goes to the menu.
        if (showLockTip) Leave(UIBoxType.LockTip);
        else if (AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.HuiKuiBigGift)) Leave(UIBoxType.MainInterface);
        else RestartCall();
    }

    /// <summary>A restart for one stamina; without any the stamina gift opens and retries this once granted.</summary>
    public void RestartCall() => RaceRestart.ForOneStamina(RestartCall);

    /// <summary>After a lost level race, the offer to raise the raced hero to full level, when it applies.</summary>
    public void CheckAutoGift()
    {
        var edition = PlatformSetting.CurrentPayVersionType;
        // Any one of these rules the offer out: another mode, a won race, an inactive
        // OneKey2FullLV, a hero above the level limit, or one of three editions. With no result at
        // hand the race does not count as won.
        var noOffer = Data.GetGameMode() != nameof(GameModeType.Level)
                      || GameController.Instance?.Result is { Win: true }
                      || !PayVersionDataManager.Instance.GetIsActivedState(PayType.OneKey2FullLV)
                      || ModelIdHelper.GetModelLevel(Data.GetSelectedModel()) > AutoGiftManager.MaxModelLevelOpenOneKeyToFull
                      || edition is PayVersionType.ShenHe or PayVersionType.VavizEzo or PayVersionType.DezozOzav;
        // Called in both cases, with 0 standing for no offer; the exits then wait on
        // RaceOffers.IsOneKeyOfferHidden.
        RaceOffers.OfferOneKeyToFullLevel(noOffer ? 0 : Data.GetSelectedModel());
    }

    /// <summary>
    /// The one way to the menu scene. Target screen and scene name are written before LoadScene, so
    /// they are in place when loading begins.
    /// </summary>
    private static void Leave(UIBoxType module)
    {
        TestDriveSession.Return();
        GlobalData.ShowModuleType = module;
        GlobalData.SceneName = MainSceneType.UIScene;
        LoadingPage.Instance?.LoadScene();
    }

    private static void SetText(TextWidget? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
