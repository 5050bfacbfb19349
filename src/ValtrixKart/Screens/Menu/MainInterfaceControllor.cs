/*
 * Runs the menu's home screen around a hero carousel, whose selected hero decides the name,
 * description, price and what the start buttons do. Init builds the carousel and follows hero
 * changes; each Show then picks a hero, refreshes the labels and restarts the idle animation.
 * Turning, selecting or upgrading a hero ends in SetButtonData, which redraws everything that
 * depends on the selection. Most buttons go through Interstitial, which hands their work to the
 * ads controller. A hero at level 0 cannot start a race in the usual way and leads to the summon
 * dialog instead.
 */
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Widgets;
using ValtrixKart.Services;
using ValtrixKart.Services.Ads;
using ValtrixKart.Services.Audio;
using ValtrixKart.Services.CrossPromotion;
using ValtrixKart.Services.Social;
using L = ValtrixKart.Screens.Menu.MainInterfaceLayout;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The menu scene's home: the hero carousel with the chosen hero's name, level, description and price, the level
/// and endless starts, and the buttons to every other menu screen. Other screens set its badges.
/// </summary>
public sealed class MainInterfaceControllor : HeroPriceDialog<MainInterfaceControllor>
{
    /// <summary>
    /// Only the presence of this key counts; its value is not read here.
    /// </summary>
    public const string leftRatingPref = "HasLeftRatingOnGP";
    private const string PlayModelAnimTimer = "PlayModelAnim";
    /// <summary>
    /// Tags the activity button's shake, so a new one can end the one before it.
    /// </summary>
    private const string ShakeId = "shakeExActivity";

    /// <summary>
    /// The starting value is replaced in SetButtonData by the top level of the hero shown.
    /// </summary>
    public int maxLevel = 30;
    /// <summary>
    /// Where the last swipe began and ended; SlideOnUp compares the two.
    /// </summary>
    public Vector2 downPos, upPos;
    /// <summary>
    /// The slots of heroes not yet owned, refreshed each time SetRandomModel runs.
    /// </summary>
    public List<int> DisableModelIndexList = new();
    public GameObject? goCharactersButton, goZaohuanButton, goMaxLevelButton, goWinnerDisplay, goActivityButton,
        goMonthCardGiftButton, goComplainBtn, goLimitTimeBtn, goShopBtn, goTurnplate, goRemoveAdBtn;
    /// <summary>The month card button's captions before and after the day's reward is taken.</summary>
    public GameObject? goBeforeGetBtn, goAfterGetBtn;
    /// <summary>The activity button's marker: lit while an activity has a prize waiting.</summary>
    public GameObject? ActivityTips;
    public Transform? modelListContainer;
    public PagePoint? pagePoint;
    public TextWidget? AchievementCountText,
        TaskCountText, ConvertCountText, TurnplateCountText, UpgradeCountText, exchangeActivityCountText, smashEggCountText,
        NameText, DescText;
    public MenuFlash? ChangePlayerParticle, classGameBtnParticle, levelGameBtnParticle, upgradeBtnParticle;

    /// <summary>
    /// Set in InitData. The properties below read it without a check, so nothing may use them
    /// before Init has run.
    /// </summary>
    private HeroCarousel carousel = null!;

    public HeroCarousel Carousel => carousel;
    public int modelCount => carousel.ModelCount;
    public int modelIndex => carousel.ModelIndex;
    public int modelType => ModelIdHelper.GetModelType(carousel.CurrentId);
    /// <summary>
    /// 0 means that the hero has not been summoned yet; the start and upgrade buttons branch on it.
    /// </summary>
    public int modelLevel => ModelIdHelper.GetModelLevel(carousel.CurrentId);
    public int[] modelAllStateIds => carousel.Slots.ModelAllStateIds;

    public override void Init()
    {
        Transform.LocalPosition = Vector3.Zero;
        // Creates the carousel, so it has to come before the next line registers for hero changes
        // on it.
        InitData();
        carousel.FollowModelChanges(UpgradeModel);
        SetMonthCardGiftBtn();
        base.Init();
    }

    public override void Show()
    {
        PropertyDisplayControllor.ChangeLayer();
        base.Show();
        // Runs before InitAnim picks a hero, so the guide's test of modelIndex sees the selection
        // left from before this opening.
        ShowGuide();
        // Settles the selection; the page dots and button data that follow read it and would
        // otherwise describe the earlier hero.
        InitAnim();
        pagePoint?.Init(modelCount, modelIndex, false);
        SetButtonData();
        ShowBeforeAnim();
        SetBtnOnlineControl();
        // Both keys are tested for presence only, and a random roll is added, so the rating box
        // does not come up on each visit.
        var rated = Runtime.Prefs.HasKey(leftRatingPref);
        var mayAsk = Runtime.Prefs.HasKey(RatingController.Instance.canAskRvw);
        if (MenuRules.ShouldAskRating(rated, mayAsk, Runtime.Random.Range(1, 10))) RatingController.Instance.ShowRatingBox();
    }

    public override void Hide()
    {
        GameObject.SetActive(false);
        Transform.LocalPosition = GlobalData.TopHidePos;
        UIManager.Instance?.HideModule(UIBoxType.MainInterface);
        PropertyDisplayControllor.ChangeLayer();
    }

    /// <summary>The back key on the main menu: the Android side asks on its own channel, else the exit dialog.</summary>
    public override void Back()
    {
        Click();
        // A missing platform object also falls through to the exit dialog.
        if (PlatformSetting.Instance is { ChannelType: ChannelType.SDK } platform) platform.ExitGame();
        else UIManager.Instance?.ShowModule(UIBoxType.ExitGame);
    }

    public void InitData()
    {
        // Reuses a carousel already on this object, so a second call does not add another one.
        carousel = GetComponent<HeroCarousel>() ?? AddComponent<HeroCarousel>();
        if (modelListContainer != null) carousel.Build(modelListContainer, HeroPlacement.MainMenu, DialogLayers.MenuHeroLayer);
        pagePoint?.Init(modelCount, 0, true);
        ShowValtrixFamily();
    }

    // Badges that other screens set.
    public void SetTurnplateCount(int count) => MenuWidgets.SetBadge(TurnplateCountText, BadgeText.Of(count, capped: true));
    public void SetSmashEggCount(int count) => MenuWidgets.SetBadge(smashEggCountText, BadgeText.Of(count));
    public void SetAchievementCount(int count) => MenuWidgets.SetBadge(AchievementCountText, BadgeText.Of(count));
    public void SetTaskCount(int count) => MenuWidgets.SetBadge(TaskCountText, BadgeText.Of(count));
    public void SetConvertCount(int count) => MenuWidgets.SetBadge(ConvertCountText, BadgeText.Of(count));
    public void SetExchangeActivityCount(int count) => MenuWidgets.SetBadge(exchangeActivityCountText, BadgeText.Of(count));

    public void SetUpgradeCount()
    {
        // Without heroes there is no current id to count upgrades for, so the badge is left alone.
        if (modelCount == 0) return;
        MenuWidgets.SetBadge(UpgradeCountText, BadgeText.Of(UpgradeTipTool.GetTipCounnt(carousel.CurrentId)));
    }

    /// <summary>
    /// The button goes away as soon as the purchase key exists, whatever its value.
    /// </summary>
    public void UpdateRemoveAdBtn() => goRemoveAdBtn?.SetActive(!Runtime.Prefs.HasKey(AdsController.PREF_NO_ADS_PURCHASED));

    /// <summary>Turns the carousel to a hero (the hero detail does when it closes), without its voice.</summary>
    public void SetModelIndex(int index)
    {
        // The selection changes first, because the dots, the labels and the model shown are all
        // taken from it.
        carousel.Select(index);
        pagePoint?.Init(modelCount, modelIndex, false);
        SetButtonData();
        carousel.ShowOnly(voice: false);
    }

    public void HideFingerGuide() => Transform.Find(L.FingerGuide)?.GameObject.SetActive(false);

    /// <summary>A hero changed anywhere in the scene (bought, upgraded, granted).</summary>
    public void UpgradeModel(int modelId)
    {
        // The new id must be in its slot before the refresh, since SetButtonData reads the
        // carousel's current id. The family button is checked too, as a newly owned hero may have
        // been the last one missing.
        carousel.Replace(modelId);
        SetButtonData();
        ShowValtrixFamily();
    }

    public void SetButtonData()
    {
        if (modelCount == 0) return;
        var id = carousel.CurrentId;
        var config = ModelConfig.Instance;
        maxLevel = config.GetMaxLevel(id);
        // The table separates lines with a bar, so "a|b" is shown as two lines.
        if (DescText != null) DescText.Text = string.Join("\n", config.GetDesc(id).Split('|'));
        SetUpgradeCount();
        var offer = HeroOffer.For(id);
        // The level is added only for an owned hero: level 3 gives the name followed by " 等级 3",
        // level 0 the name alone.
        if (NameText != null) NameText.Text = config.GetName(id) + (modelLevel > 0 ? " 等级 " + modelLevel : "");
        // The upgrade button and the top-level button replace each other, and a hero at the top
        // has no price to show.
        var atTop = offer.Kind == HeroOfferKind.MaxLevel;
        goZaohuanButton?.SetActive(!atTop);
        goMaxLevelButton?.SetActive(atTop);
        if (!atTop) ShowPrice(offer);
        UpdateRemoveAdBtn();
    }

    // Carousel moves.
    public void TurnToRight()
    {
        Click();
        carousel.TurnToRight(50f, 0.1f);
        // Must follow the turn, as it refreshes the labels for the hero now selected.
        AfterTurn();
        pagePoint?.NextPage();
    }

    public void TurnToLeft()
    {
        Click();
        carousel.TurnToLeft(50f, 0.1f);
        AfterTurn();
        pagePoint?.PrePage();
    }

    public void SlideOnDown(Vector2 position) => downPos = position;

    public void SlideOnUp(Vector2 position)
    {
        upPos = position;
        // -1 turns left and 1 turns right; any other result, such as for a movement that is no
        // swipe, changes nothing.
        switch (HeroSlots.SwipeTurn(downPos, upPos))
        {
            case -1: TurnToLeft(); break;
            case 1: TurnToRight(); break;
        }
    }

    /// <summary>
    /// The turn is passed as the second argument, so it happens right after the ad request and does
    /// not depend on the ad calling back.
    /// </summary>
    public void LeftOnClick() => Interstitial(null, TurnToLeft);
    public void RightOnClick() => Interstitial(null, TurnToRight);

    // Start buttons.
    public void LevelGameOnClick() => Interstitial(() =>
    {
        Click();
        levelGameBtnParticle?.Play();
        // While the left role guide is on, the map opens even with a hero at level 0.
        if (modelLevel > 0 || GlobalData.LeftRoleGuideEnabled)
        {
            MenuNeighbours.OpenLevelMap(modelIndex);
        }
        else OpenSummon();
    });

    /// <summary>
    /// The same start as ClassicGameOnClick, but handed to the ads controller first.
    /// </summary>
    public void AdsBeforeChallenge() => Interstitial(ClassicGameOnClick);

    public void ClassicGameOnClick()
    {
        Click();
        classGameBtnParticle?.Play();
        // Tested before the endless lock, so a player without this hero is sent to summon it even
        // if the endless mode is still closed.
        if (modelLevel == 0)
        {
            OpenSummon();
            return;
        }
        var data = PlayerDataManager.Instance;
        if (MenuRules.IsEndlessOpen(data.GetCurrentChallengeLevel()))
        {
            // Mode, hero and the cleared test-drive mark are saved before the scene changes, so
            // the race starts from this choice.
            data.SetGameMode(nameof(GameModeType.WuJin));
            data.SetSelectedModel(carousel.CurrentId);
            data.SetSelectModelIsTestDrive(false);
            data.SaveData();
            // LoadScene takes no argument, so the target scene has to be set before the call.
            GlobalData.SceneName = MainSceneType.GameScene;
            LoadingPage.Instance?.LoadScene();
        }
        else
        {
            // The text is chosen before the dialog opens, because the tip's own Show does not set
            // it.
            LockTipControllor.Instance?.InitData(LockTipType.LockTip);
            UIManager.Instance?.ShowModule(UIBoxType.LockTip);
        }
    }

    public void ZaohuanOnClick() => Interstitial(() =>
    {
        Click();
        // For an owned hero the button leads to the detail screen; for one at level 0 it buys the
        // hero right here.
        if (modelLevel > 0) OpenHeroDetail();
        else UpgradeModelEvent();
    });

    public void MaxLevelOnClick()
    {
        Click();
        OpenHeroDetail();
    }

    /// <summary>Buys the hero shown: its summon price in its own currency, or the gift that covers a coin or jewel shortage.</summary>
    public void UpgradeModelEvent()
    {
        var id = carousel.CurrentId;
        var payment = HeroPurchase.LevelUp(id, out var newId);
        // Unpaid with a known shortage opens the matching gift and passes this method along as the
        // callback, so the purchase can be tried again. Unpaid without one ends quietly. The
        // labels are not refreshed here; that is the work of UpgradeModel, registered in Init.
        if (!payment.IsPaid)
        {
            if (payment.ShortOf is { } kind) MenuNeighbours.OpenShortageGift(kind, UpgradeModelEvent);
            return;
        }
        upgradeBtnParticle?.Play();
        AnalyticsManager.SendEvent(AnalyticsEventType.Player_WakeUp, "Role call", ModelConfig.Instance.GetName(newId));
    }

    // Menu buttons.
    public void SettingOnClick() => Open(UIBoxType.Setting);
    public void ShopOnClick() => Open(UIBoxType.Shop);
    public void TurnplateOnClick() => Open(UIBoxType.Turnplate);
    public void SmashEggOnClick() => Open(UIBoxType.SmashEgg);
    public void ExchagneActivityOnClick() => Open(UIBoxType.ExchangeActivity);
    public void ConversionOnClick() => Open(UIBoxType.ConvertCenter);
    public void ActivityOnClick() => Open(UIBoxType.Activity);
    public void MissionOnClick() => Open(UIBoxType.DailyMission);
    public void AchieveOnClick() => Open(UIBoxType.Achievement);
    public void SignInOnclick() => Open(UIBoxType.SignIn);
    public void ComplainOnClick() => Open(UIBoxType.Complain);
    public void RemoveAdsOnclick() => Open(UIBoxType.RemoveAds);
    /// <summary>The winners list: the prize records.</summary>
    public void WinnerDisplayOnClick() => Open(UIBoxType.HistoricHuaFeiDisplay);

    public void DiscountGiftOnClick() => Open(UIBoxType.DiscountGift,
        () => AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_LimitTime, GiftEventAction.Activate));

    public void MonthCardGiftOnClick() => Open(UIBoxType.MonthCardGift,
        () => AnalyticsManager.SendEvent(AnalyticsEventType.Gift_MonthCardGift, "State", "手动弹出", "Level", SelectedLevelText()));

    public void ValtrixFamilyOnClick() => Open(UIBoxType.ValtrixFamily, () =>
    {
        // Cuts off the voice of the hero shown, so it does not play on under the family dialog; a
        // hero without a sound has an empty name and is skipped.
        var sound = ModelConfig.Instance.GetValtrixSound(carousel.Slots.DisplayId(modelIndex));
        if (sound.Length > 0) AudioManger.Instance.StopSoundByName(sound);
        AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_ValtBrother, GiftEventAction.Activate);
    });

    public void RegularAds() => AdsController.Instance.ShowInterstitialsAdsNEW(null);
    public void RateGameOnClick() => RatingController.Instance.ShowRatingBox();
    public void MoreGamesButtonClicked() => MoreGamesCanvasFinder.Instance.OpenMoreGamesCanvas();

    /// <summary>The month-card button and the card's month rollover (once per menu scene).</summary>
    public void SetMonthCardGiftBtn()
    {
        if (goMonthCardGiftButton == null) return;
        // A missing platform object counts as another platform, so the button is hidden then too.
        if (PlatformSetting.Instance?.PlatformType != PlatformType.ZuduZodo)
        {
            goMonthCardGiftButton.SetActive(false);
            return;
        }
        goMonthCardGiftButton.SetActive(true);
        // The result picks the caption: true shows the one for after the reward, false the one for
        // before, never both.
        var after = MonthCardDate.RollOver();
        goBeforeGetBtn?.SetActive(!after);
        goAfterGetBtn?.SetActive(after);
    }

    public void SetBtnOnlineControl()
    {
        var edition = PlatformSetting.CurrentPayVersionType;
        if (edition == PayVersionType.DezozOzav)
        {
            goCharactersButton?.SetActive(false);
            goLimitTimeBtn?.SetActive(false);
        }
        // These editions have no activities, so the method returns before it starts the shake.
        // DezozOzav passes through both blocks and loses four buttons in all.
        if (edition is PayVersionType.ShenHe or PayVersionType.VavizEzo or PayVersionType.DezozOzav)
        {
            goActivityButton?.SetActive(false);
            goWinnerDisplay?.SetActive(false);
            return;
        }
        var open = PlatformSetting.Instance?.isOpenActivity ?? false;
        BtnShake();
        goActivityButton?.SetActive(open);
        goWinnerDisplay?.SetActive(open);
    }

    public void ShowValtrixFamily()
    {
        if (goCharactersButton == null || modelCount == 0) return;
        // The button needs both: at least one hero not owned, and the characters gift active.
        var someNotOwned = carousel.Slots.DisabledIndexes().Count > 0;
        goCharactersButton.SetActive(someNotOwned && PayVersionDataManager.Instance.GetIsActivedState(PayType.CharactersGift));
    }

    /// <summary>
    /// Starts at most one guide, in this order of rank: the start guide, the upgrade guide at level
    /// 3, then the left role guide. If none applies, the finger is left as it is.
    /// </summary>
    private void ShowGuide()
    {
        var data = PlayerDataManager.Instance;
        var level = data.GetCurrentChallengeLevel();
        if (GlobalData.StartGameGuideEnabled)
        {
            MenuNeighbours.ShowGuide(UIGuideType.MainInterfaceStartGameGuide);
            HideFingerGuide();
        }
        else if (GlobalData.IsSignIn && level == 3 && data.GetUIGuideState(UIGuideType.CharaterDetailGuide))
        {
            // The count is tested before slot 0 is read, so an empty carousel does not fail. The
            // guide needs the first hero to be selected and at level 1; if not, only the finger is
            // hidden.
            if (modelIndex == 0 && modelCount > 0 && ModelIdHelper.GetModelLevel(modelAllStateIds[0]) == 1)
            {
                MenuNeighbours.ShowGuide(UIGuideType.MainInterfaceUpgradeGuide);
                MenuNeighbours.ShowBubbleTip(2);
            }
            HideFingerGuide();
        }
        else if (GlobalData.IsSignIn && GlobalData.LeftRoleGuideEnabled)
        {
            MenuNeighbours.ShowGuide(UIGuideType.LeftRoleGuide);
            TranslucentUIMaskManager.Instance?.SetLayer(11);
            ActorCameraController1.Instance?.SetCameraDepth(4);
            HideFingerGuide();
        }
    }

    private void InitAnim()
    {
        // The left role guide needs the first hero in view, so the saved or random choice is
        // skipped.
        if (GlobalData.LeftRoleGuideEnabled) carousel.Select(0);
        else SetRandomModel();
        carousel.ShowOnly(voice: true);
    }

    private void SetRandomModel()
    {
        DisableModelIndexList = carousel.Slots.DisabledIndexes();
        // Model types count from 1 and slots from 0, so type 3 selects slot 2.
        carousel.Select(ModelIdHelper.GetModelType(PlayerDataManager.Instance.GetSelectedModel()) - 1);
        // Overrides the saved hero with a random one not yet owned, when the flag asks for it and
        // at least one is left.
        if (DisableModelIndexList.Count > 0 && AutoGiftManager.bIsRandomModel)
            carousel.Select(DisableModelIndexList[Runtime.Random.Range(0, DisableModelIndexList.Count)]);
    }

    private void ShowBeforeAnim()
    {
        // Each turn of the carousel comes through here, so without the cancel the repeating timers
        // would pile up. The new one fires at once and then at an interval drawn once, between 3.5
        // and 5 seconds.
        CancelInvoke(PlayModelAnimTimer);
        InvokeRepeating(PlayModelAnim, 0f, Runtime.Random.Range(3.5f, 5f), PlayModelAnimTimer);
    }

    private void PlayModelAnim() => carousel.CurrentAnim?.Show();

    private void AfterTurn()
    {
        ShowBeforeAnim();
        SetButtonData();
        ChangePlayerParticle?.Play();
    }

    private void BtnShake()
    {
        if (goActivityButton == null || !(PlatformSetting.Instance?.isOpenActivity ?? false)) return;
        // Show runs this on each opening; ending the shake before it keeps several from moving the
        // same button.
        Runtime.Tweens.Kill(ShakeId);
        var button = goActivityButton.Transform;
        var rest = button.LocalPosition;
        var shake = Runtime.Tweens.Sequence();
        // Each of the four shakes is short and carries its own delay of 2, so the button twitches
        // now and then instead of trembling all the time.
        for (var i = 0; i < 4; i++)
            shake.Append(button.TweenShakePosition(0.1f, new Vector3(5f, 5f, 0f), 10, 90f).SetDelay(2f));
        shake.SetLoops(-1).SetId(ShakeId).OnComplete(() => button.LocalPosition = rest);
    }

    private void OpenSummon()
    {
        // The summon dialog is given its hero before it opens, or it would come up without this
        // selection.
        MenuNeighbours.InitSummon(carousel.CurrentId);
        UIManager.Instance?.ShowModule(UIBoxType.ValtrixZhaohuan);
    }

    private void OpenHeroDetail()
    {
        // Hands over the slot before opening, so the detail screen starts on the same hero as the
        // carousel.
        CharacterDetailControllor.Instance?.SetModelIndex(modelIndex);
        UIManager.Instance?.ShowModule(UIBoxType.CharacterDetail);
    }

    /// <summary>
    /// The click sound, the dialog and the extra step form one piece of work, run in that order
    /// when the ads controller calls it back.
    /// </summary>
    private static void Open(UIBoxType type, Action? also = null) => Interstitial(() =>
    {
        Click();
        UIManager.Instance?.ShowModule(type);
        also?.Invoke();
    });

    /// <summary>
    /// The first action is given to the ads controller, which decides when it runs; the second runs
    /// as soon as that call returns. Either may be null.
    /// </summary>
    private static void Interstitial(Action? work, Action? atOnce = null)
    {
        AdsController.Instance.ShowInterstitialsAdsNEW(work);
        atOnce?.Invoke();
    }

    private static void Click() => AudioManger.Instance.PlaySound(SoundName.ButtonClick);

    private static string SelectedLevelText() =>
        PlayerDataManager.Instance.GetSelectedLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
}
