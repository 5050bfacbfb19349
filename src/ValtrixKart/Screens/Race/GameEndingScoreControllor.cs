using System.Globalization;
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Activities.Goals;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Rules;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;
using ValtrixKart.Services.Ads;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The results screen: where a race's takings reach the player's stored state (only a won level race or an
/// endless run grants anything), the next level opens, and the exits choose the menu screen to open.
/// </summary>
public sealed class GameEndingScoreControllor : DialogBase<GameEndingScoreControllor>
{
    public const string CharactersPool = "CharactersPool";
    public const int HeroLayer = 15;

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

    public int iCurLevel;
    public int iOldChallengeLevel;
    public int iMaxLevel;
    public int iStarCount;
    public int iOldStarCount;
    public bool showLockTip;
    public bool isButtonEnable = true;
    public GameObject? model;

    /// <summary>The reward slots as shown: kind and count, in the order the level draws its rewards.</summary>
    public List<(ItemType Kind, int Count)> ShownRewards { get; } = new();

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private Routine? exitRoutine;

    private static PlayerDataManager Data => PlayerDataManager.Instance;

    public override void Show()
    {
        base.Show();
        Transform.LocalPosition = GlobalData.ShowPos;
        var wuJin = Data.IsWuJinGameMode();
        goLevelMode?.SetActive(!wuJin);
        goClassicMode?.SetActive(wuJin);
        if (wuJin) InitClassicMode();
        else InitLevelMode();
        // The borrowed hero has done its race: the owned one is selected again for whatever comes next.
        TestDriveSession.Return();
    }

    public override void Hide()
    {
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

    public void SetButtonEnable(bool enable)
    {
        isButtonEnable = enable;
        PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = enable;
        foreach (var go in new[] { goLevelModeRestartBtn, goNextLevelBtn, goClassicModeCloseBtn, goClassicModeRestartBtn })
        {
            var button = go?.GetComponent<Button>();
            if (button != null) button.Interactable = enable;
        }
    }

    private void InitLevelMode()
    {
        var race = GameData.Instance;
        iCurLevel = Data.GetSelectedLevel();
        iOldChallengeLevel = Data.GetCurrentChallengeLevel();
        iMaxLevel = GlobalData.MaxLevel;
        iStarCount = race?.StarCount ?? 0;
        iOldStarCount = Data.GetLevelStarState(iCurLevel);
        if (race is { IsWin: true }) InitWon(race);
        else InitLost();
        ShowHero();
    }

    private void InitWon(GameData race)
    {
        Data.AddItemNum(ItemType.ColorEgg, race.curEggCount);
        goLevelColorEgg?.SetActive(race.curEggCount > 0);
        if (textLevelColorEggCount != null) textLevelColorEggCount.Text = "x" + race.curEggCount.ToString(Invariant);
        ShowLevelModeAni();
        SetButtonEnable(false);
        SetLook(won: true);
        AudioManger.Instance.PlaySound(SoundName.Win);
        Data.SetCurrentChallengeLevel(ResultsRules.NextChallengeLevel(iOldChallengeLevel, iCurLevel, iMaxLevel));
        showLockTip = ResultsRules.ShowLockTip(iCurLevel, iOldChallengeLevel, GlobalData.UnlockWujinLevel, PlatformSetting.CurrentPayVersionType);
        if (race.completeMissionIds.Count > 0) Data.SetLevelMissionState(iCurLevel, race.completeMissionIds.ToArray());
        var coins = ResultsRules.RoundCoins(race.curCoin, race.AddCoinPecent);
        Data.AddItemNum(ItemType.Coin, coins);
        if (Data.GetNewPlayerState()) Data.SetNewPlayerToFalse();
        var cars = CarManager.Instance;
        SetText(textLevelScoreCount, ResultsRules.LevelScoreText(true, cars?.gameLevelModel == GameLevelModel.LimitTime, false,
            cars?.finalRank ?? 1, cars?.playerUseTime ?? 0f));
        SetText(textLevelCoinCount, coins.ToString(Invariant));
        SetProps(race);
        if (GamePassedGfitControllor.Instance is { } passed) passed.SaveData();
        else StarAwards.Grant(iCurLevel, iStarCount);
        AnalyticsManager.SendEventWithCount(AnalyticsEventType.Level_, iCurLevel.ToString(Invariant), "关卡结果", "胜利", "星星数目", iStarCount.ToString(Invariant));
        AnalyticsManager.FinishLevel(iCurLevel);
        Data.SetEachLevelFailCount(0);
        CheckAchievement(race, cars?.gameLevelModel);
        DailyMissionCheckManager.Instance.Check(DailyMissionType.LevelModel, 1);
    }

    private void InitLost()
    {
        goLevelColorEgg?.SetActive(false);
        if (LeftContent != null) LeftContent.LocalPosition = Vector3.Zero;
        if (RightContent != null) RightContent.LocalPosition = Vector3.Zero;
        SetLook(won: false);
        AudioManger.Instance.PlaySound(SoundName.Lose);
        var cars = CarManager.Instance;
        SetText(textLevelScoreCount, ResultsRules.LevelScoreText(false, false, cars?.gameLevelModel == GameLevelModel.Weedout,
            cars?.finalRank ?? 1, cars?.playerUseTime ?? 0f));
        SetText(textLevelCoinCount, "0");
        foreach (var slot in tranArrProps) slot.GameObject.SetActive(false);
        foreach (var star in transArrStarsFront) star.GameObject.SetActive(false);
        ShownRewards.Clear();
        Data.SetEachLevelFailCount(1);
        AnalyticsManager.SendEventWithCount(AnalyticsEventType.Level_, iCurLevel.ToString(Invariant), "关卡结果", "失败", "星星数目", iStarCount.ToString(Invariant));
        AnalyticsManager.FailLevel(iCurLevel);
    }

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
            if (titleSprite.Transform.Find("Text")?.GameObject.GetComponent<TextWidget>() is { } title) title.Text = won ? "恭喜过关" : "再接再厉";
        }
        WinPS?.SetActive(won);
    }

    private void ShowLevelModeAni()
    {
        if (LeftContent == null || RightContent == null)
        {
            ShowStartEffect();
            return;
        }
        LeftContent.LocalPosition = GlobalData.LeftHidePos;
        RightContent.LocalPosition = GlobalData.RightHidePos;
        LeftContent.KillTweens();
        RightContent.KillTweens();
        LeftContent.TweenLocalMove(Vector3.Zero, GlobalData.PlayTime).SetEase(Ease.OutBack);
        RightContent.TweenLocalMove(Vector3.Zero, GlobalData.PlayTime).SetEase(Ease.OutBack).OnComplete(ShowStartEffect);
    }

    private void ShowStartEffect()
    {
        foreach (var star in transArrStarsFront) star.GameObject.SetActive(false);
        StartRoutine(ShowStartEffectIE());
    }

    private IEnumerator<Wait> ShowStartEffectIE()
    {
        for (var i = 0; i < transArrStarsFront.Length; i++)
        {
            var star = transArrStarsFront[i];
            if (i >= iStarCount)
            {
                star.GameObject.SetActive(false);
                continue;
            }
            star.LocalScale = new Vector3(1.8f);
            star.GameObject.SetActive(true);
            yield return Wait.Seconds(0.2f);
            star.TweenScale(1f, 0.3f).SetEase(Ease.InOutBack).SetId("StarEffectTween");
            AudioManger.Instance.PlaySound(SoundName.Star);
            star.GameObject.GetComponentInChildren<ParticleEmitter>()?.Play();
            yield return Wait.Seconds(0.5f);
        }
        if (DeviceQuality.IsHighQuality && iStarCount > 0) yield return Wait.Seconds(0.5f);
        if (iOldStarCount < iStarCount || LevelConfig.Instance.GetPassGameGiftState(iCurLevel))
        {
            GameUIManager.Instance?.ShowModule(UIBoxType.GamePassedGfit);
            // Without the dialog in this scene nothing would give the buttons back.
            if (GamePassedGfitControllor.Instance is not { } gift || !gift.GameObject.ActiveSelf) SetButtonEnable(true);
        }
        else SetButtonEnable(true);
    }

    /// <summary>
    /// Grants every reward taken in the race and shows one slot each, in the order the level draws its rewards
    /// (its drop list), then any other kind; rewards beyond the slots are granted without a slot.
    /// </summary>
    private void SetProps(GameData race)
    {
        ShownRewards.Clear();
        var order = new List<ItemType>();
        var rewards = RewardConfig.Instance;
        foreach (var id in LevelConfig.Instance.GetDropItemRewardIdList(iCurLevel) ?? Array.Empty<int>())
        {
            var kind = rewards.GetItemType(id);
            if (!order.Contains(kind)) order.Add(kind);
        }
        foreach (var kind in race.RewardDic.Keys) if (!order.Contains(kind)) order.Add(kind);
        foreach (var kind in order)
        {
            if (!race.RewardDic.TryGetValue(kind, out var count) || count < 1) continue;
            Data.AddItemNum(kind, count);
            ShownRewards.Add((kind, count));
        }
        for (var i = 0; i < tranArrProps.Length; i++)
        {
            var shown = i < ShownRewards.Count;
            tranArrProps[i].GameObject.SetActive(shown);
            if (!shown) continue;
            var (kind, count) = ShownRewards[i];
            if (i < textPropsCount.Length) textPropsCount[i].Text = "x" + count.ToString(Invariant);
            if (i < imageArrPropsIcon.Length && kind >= ItemType.Apple && kind <= ItemType.Ganoderma)
                imageArrPropsIcon[i].SpriteName = rewards.GetIconName((int)kind);
        }
    }

    private static void CheckAchievement(GameData race, GameLevelModel? mode)
    {
        var checker = AchievementCheckManager.Instance;
        checker.Check(AchievementCheckType.UsePropCount_Total, race.itemUseCount);
        checker.Check(AchievementCheckType.WinCountTotal, 1);
        AchievementCheckType? byMode = mode switch
        {
            GameLevelModel.Rank => AchievementCheckType.RankWinCount,
            GameLevelModel.DualMeet => AchievementCheckType.DealMeatWinCount,
            GameLevelModel.Weedout => AchievementCheckType.WeedoutWinCount,
            GameLevelModel.LimitTime => AchievementCheckType.LimitTimeWinCount,
            _ => null,
        };
        if (byMode is { } type) checker.Check(type, 1);
        checker.Check(AchievementCheckType.Level_Star_Count_Total, (Data.GetLevelStarState() ?? Array.Empty<int>()).Sum());
        checker.Check(AchievementCheckType.Level_Count, Data.GetCurrentChallengeLevel());
    }

    private void ShowHero()
    {
        var id = Data.GetSelectedModel();
        var pool = Runtime.Pools.Get(CharactersPool);
        var prefab = ModelConfig.Instance.GetPrefabName(id);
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

    private void InitClassicMode()
    {
        var race = GameData.Instance;
        var eggs = race?.curEggCount ?? 0;
        Data.AddItemNum(ItemType.ColorEgg, eggs);
        var coins = race == null ? 0 : ResultsRules.RoundCoins(race.curCoin, race.AddCoinPecent);
        Data.AddItemNum(ItemType.Coin, coins);
        SetText(textClassicCoinCount, coins.ToString(Invariant));
        var d = (int)(PlayerCarControl.Instance?.carMove.moveLen ?? 0f);
        var jewels = WuJingConfig.Instance.GetJewelCountByDistance(d);
        Data.AddItemNum(ItemType.Jewel, jewels);
        SetText(textClassicJewelCount, jewels.ToString(Invariant));
        SetText(textClassDistance, d.ToString(Invariant) + " m");
        AnalyticsManager.FinishLevel(0);
        goClassColorEgg?.SetActive(eggs > 0);
        SetText(textClassicColorEggCount, "x" + eggs.ToString(Invariant));
        if (PlatformSetting.Instance?.isOpenGamePlayingActivity == true) Data.SetGamePlayingActivityScore(Data.GetGamePlayingActivityScore() + d);
        if (PlatformSetting.Instance?.isOpenLuckyNumbersActivity == true && ResultsRules.LuckyNumber(d) is { } lucky)
            LuckyNumberFlags.Set(lucky, true);
        DailyMissionCheckManager.Instance.Check(DailyMissionType.ClassModel, 1);
        SetButtonEnable(true);
    }

    public void NextLevelOnClick()
    {
        AdsController.Instance.ShowInterstitialsAdsNEW(null);
        PlatformSetting.Instance?.SetLevelFinishState(true);
        if (!isButtonEnable) return;
        StartExit(NextLevelIE());
    }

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

    public void ClassicModeRestartOnClick()
    {
        AdsController.Instance.ShowInterstitialsAdsNEW(null);
        if (!isButtonEnable) return;
        GameController.Instance?.RestartGame();
    }

    private void StartExit(IEnumerator<Wait> body)
    {
        StopRoutine(exitRoutine);
        exitRoutine = StartRoutine(body);
    }

    private IEnumerator<Wait> NextLevelIE()
    {
        CheckAutoGift();
        yield return Wait.Until(() => RaceOffers.IsOneKeyOfferHidden);
        UIBoxType module;
        if (showLockTip) module = UIBoxType.LockTip;
        else if (AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.HuiKuiBigGift)) module = UIBoxType.MainInterface;
        else if (AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.DoubleCoin) || AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.NewPlayerGift))
            module = UIBoxType.LevelSelect;
        else module = UIBoxType.LevelInfo;
        Leave(module);
    }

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
        var noOffer = Data.GetGameMode() != nameof(GameModeType.Level)
                      || GameData.Instance is { IsWin: true }
                      || !PayVersionDataManager.Instance.GetIsActivedState(PayType.OneKey2FullLV)
                      || ModelIdHelper.GetModelLevel(Data.GetSelectedModel()) > AutoGiftManager.MaxModelLevelOpenOneKeyToFull
                      || edition is PayVersionType.ShenHe or PayVersionType.VavizEzo or PayVersionType.DezozOzav;
        RaceOffers.OfferOneKeyToFullLevel(noOffer ? 0 : Data.GetSelectedModel());
    }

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
