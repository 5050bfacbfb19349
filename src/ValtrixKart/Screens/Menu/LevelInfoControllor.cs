/*
 * Drives the dialog a player passes through on the way to a level race. Init parks both panels off
 * their places and builds the carousel, InitData(levelId) fills the left panel, and Show brings
 * the panels in and schedules the gift check. The carousel's slots hold the selected hero, and
 * SetButtonData has to run after each change of it so that dots, price and buttons agree. A start
 * runs from AdsBeforeStart through StartOnClick and the icon's flight to LoadScene; a purchase
 * runs through ZaohuanEvent, with UpgradeModel taking in the changed hero.
 */
using System.Globalization;
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Rules;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Widgets;
using ValtrixKart.Services;
using ValtrixKart.Services.Ads;
using ValtrixKart.Services.Audio;
using ValtrixKart.Services.Social;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The level information before a level race: the level's missions and drops on the left, the hero carousel
/// (the menus' <see cref="HeroCarousel"/>) with summon and start on the right. The start takes one stamina,
/// stores the level, mode and hero (lending the test-drive hero to a player stuck on a level) and hands over to
/// the loading page; opening the dialog runs the chain of gift pop-ups on entry.
/// </summary>
public sealed class LevelInfoControllor : DialogBase<LevelInfoControllor>
{
    /// <summary>
    /// A layer number, not a mask: the stage camera shifts it into 1 &lt;&lt; 16. The carousel and
    /// the camera must be given the same number, or the camera would not see the heroes.
    /// </summary>
    public const int CarouselLayer = 16;
    public const float CarouselMoveTime = 0.3f;
    /// <summary>
    /// Seconds between an accepted start and the loading page, as the scene loads when the icon's
    /// flight ends.
    /// </summary>
    public const float StartAnimTime = 1.5f;
    public static readonly Vector3 LeftShowPos = new(-185f, 0f, 0f);
    /// <summary>
    /// LevelInfoLayout.StartButtonAt is computed from this position, so moving the panel moves that
    /// point too.
    /// </summary>
    public static readonly Vector3 RightShowPos = new(210f, 0f, 0f);
    public static readonly Vector3 IconFlyFrom = new(-552f, 355f, 0f);

    /// <summary>
    /// The widgets from here on are assigned by LevelInfoLayout.Build. The methods test them for
    /// null, so a template without one of them skips that step.
    /// </summary>
    public Transform? TaskContainer;
    public Transform? DropContainer;
    /// <summary>The three mission lines under <see cref="TaskContainer"/> and the three drop icons under <see cref="DropContainer"/>.</summary>
    public TaskItem[] taskItems = [];
    public Sprite[] dropIcons = [];
    public Transform? IconImageTran;
    public TextWidget? LevelText;
    /// <summary>The level's goal under its number: the place a rank race asks for, empty in the other modes.</summary>
    public TextWidget? GoalText;
    public GameObject? goBackButton;
    public GameObject? goStartButton;
    public GameObject? goZaohuanButton;
    public GameObject? goLeftButton;
    /// <summary>The carousel's page dots: which hero of them all is in view.</summary>
    public PagePoint? pagePoint;
    public GameObject? goRightButton;
    public Transform? LeftContent;
    public Transform? RightContent;
    public Transform? modelListContainer;
    public GameObject? CoinTypeGO;
    public GameObject? JewelTypeGO;
    public Sprite? CoinTypeCostTypeImage;
    public Sprite? JewelTypeCostTypeImage;
    public TextWidget? CoinTypeCostCountText;
    public TextWidget? JewelTypeCostCountText;
    public TextWidget? ZaohuanCountText;
    public GameObject? EventMask;
    public ParticleEmitter? OnClickParticle;
    /// <summary>
    /// Set by InitData(levelId) and stored as the selected level by StartOnClick, so the level must
    /// be filled in before a start.
    /// </summary>
    public int levelId;
    /// <summary>
    /// Price of the last hero shown that was not owned; SetButtonData leaves it unchanged while an
    /// owned hero is selected.
    /// </summary>
    public string upgradeType = "";
    public int upgradeCount;
    public Vector2 downPos;
    public Vector2 upPos;

    private HeroCarousel? carousel;
    /// <summary>
    /// The icon's resting scale and position, read in Init before any flight. StartOnClick
    /// overwrites the transform with the flight's starting pose and needs these as its target.
    /// </summary>
    private Vector3 iconScale = Vector3.One;
    private Vector3 iconPos;

    /// <summary>
    /// Found or added on first use, so the properties below work whichever of them is read first.
    /// </summary>
    public HeroCarousel Carousel => carousel ??= GameObject.GetComponent<HeroCarousel>() ?? GameObject.AddComponent<HeroCarousel>();
    public int modelCount => Carousel.ModelCount;
    public int modelIndex => Carousel.ModelIndex;
    /// <summary>
    /// The slots' own array, not a copy: writing an element, as the tutorial and the test drive do,
    /// changes the hero in that slot.
    /// </summary>
    public int[] modelAllStateIds => Carousel.Slots.ModelAllStateIds;
    public int modelType => Carousel.Slots.ModelType;
    public int modelLevel => Carousel.Slots.ModelLevel;

    private static PlayerDataManager Data => PlayerDataManager.Instance;

    public override void Init()
    {
        // The dialog's root goes straight to its shown place; only the two panels travel between
        // hidden and shown positions.
        Transform.LocalPosition = GlobalData.ShowPos;
        if (LeftContent != null) LeftContent.LocalPosition = GlobalData.LeftHidePos;
        if (RightContent != null) RightContent.LocalPosition = GlobalData.RightHidePos;
        if (IconImageTran != null)
        {
            iconScale = IconImageTran.LocalScale;
            iconPos = IconImageTran.LocalPosition;
        }
        // A hero changed elsewhere, by a purchase for example, reaches this dialog through
        // UpgradeModel, which renews its slot and the buttons.
        Carousel.FollowModelChanges(UpgradeModel);
        InitData();
        base.Init();
    }

    /// <summary>Builds the carousel once per menu scene; the tutorial at level 4 shows hero type 5 at level 5.</summary>
    public void InitData()
    {
        if (modelListContainer != null) Carousel.Build(modelListContainer, HeroPlacement.LevelInfo, CarouselLayer);
        // The write needs slot 4 to exist, hence at least five heroes, and has to follow Build,
        // which supplies the slots. It changes the carousel's array only; no player data is
        // written here.
        if (Data.GetUIGuideState(UIGuideType.LeftRoleGuide) && Data.GetCurrentChallengeLevel() == 4 && modelCount > LevelInfoRules.TestDriveSlot)
            modelAllStateIds[LevelInfoRules.TestDriveSlot] = LevelInfoRules.TestDriveModel;
        Carousel.Select(0);
        pagePoint?.Init(modelCount, 0, true);
    }

    /// <summary>Fills the left panel for a level: its number, its three missions with their marks, its three drops.</summary>
    public void InitData(int levelId)
    {
        this.levelId = levelId;
        if (LevelText != null) LevelText.Text = "比赛 " + levelId.ToString(CultureInfo.InvariantCulture);
        var levels = LevelConfig.Instance;
        // A level without a table entry gives empty lists, so the loops below write no missions or
        // drops for it.
        var missions = levels.GetMissionIdList(levelId) ?? Array.Empty<int>();
        var targets = levels.GetMissionNumList(levelId) ?? Array.Empty<int>();
        var drops = levels.GetDropItemRewardIdList(levelId) ?? Array.Empty<int>();
        var useTime = GameLevelConfig.Instance.GetUseTime(levelId);
        if (GoalText != null)
        {
            // The ranking mission lends its wording and RankGoal the number: with place 3,
            // "获得第N名或更好" becomes "获得第3名或更好".
            var ranking = MissionConfig.Instance.GetDesc(MissionConfig.Instance.FirstIdOfType(MissionType.Ranking));
            GoalText.Text = LevelInfoRules.GoalText(GameLevelConfig.Instance.GetGameLevelModel(levelId), ranking, RankGoal.PlaceToReach(levelId));
        }
        for (var i = 0; i < taskItems.Length; i++)
        {
            var line = taskItems[i];
            if (i < missions.Length)
            {
                var id = missions[i];
                var config = MissionConfig.Instance;
                // A target list shorter than the mission list counts as 0 for the missions past
                // its end. Time missions ignore the target and put useTime in place of N.
                line.SetContentText(LevelInfoRules.MissionText(config.GetDesc(id), config.GetMissionType(id), i < targets.Length ? targets[i] : 0, useTime));
                line.SetGetImage(Data.GetLevelMissionState(levelId, id));
            }
        }
        for (var i = 0; i < dropIcons.Length && i < drops.Length; i++) dropIcons[i].SpriteName = RewardConfig.Instance.GetIconName(drops[i]);
    }

    /// <summary>
    /// Moves the selection only; dots, price and buttons follow at the next SetButtonData.
    /// </summary>
    public void SetModelIndex(int modelIndex) => Carousel.Select(modelIndex);

    public override void Show()
    {
        PropertyDisplayControllor.ChangeLayer();
        base.Show();
        var level = Data.GetCurrentChallengeLevel();
        var guide = UIGuideControllor.Instance;
        if (Data.GetUIGuideState(UIGuideType.LevelInfoGuide) && level == 2) guide?.Show(UIGuideType.LevelInfoGuide);
        // Level 4 shows the same guide as level 2, and adds a bubble tip and a layer for the
        // translucent mask.
        if (Data.GetUIGuideState(UIGuideType.LevelInfoGuide) && level == 4)
        {
            guide?.Show(UIGuideType.LevelInfoGuide);
            guide?.ShowBubbleTipByID(1);
            TranslucentUIMaskManager.Instance?.SetLayer(12);
        }
        // A slide still running from Hide would pull the panels away again and end in
        // HideCallBack, which deactivates the dialog.
        LeftContent?.KillTweens();
        RightContent?.KillTweens();
        // Lower quality devices and levels 1, 2 and 4 get the panels in place at once. Levels 2
        // and 4, where the guide may be open, also skip the gift check; level 1 runs it without a
        // delay.
        if (!DeviceQuality.IsHighQuality || level is 1 or 2 or 4)
        {
            if (LeftContent != null) LeftContent.LocalPosition = LeftShowPos;
            if (RightContent != null) RightContent.LocalPosition = RightShowPos;
            if (level is not (2 or 4)) Invoke(DelayCheckGiftBag, 0f, nameof(DelayCheckGiftBag));
        }
        else
        {
            LeftContent?.TweenLocalMove(LeftShowPos, GlobalData.PlayTime).SetEase(Ease.OutBack);
            RightContent?.TweenLocalMove(RightShowPos, GlobalData.PlayTime).SetEase(Ease.OutBack);
            // The delay equals the slide's time, so a gift dialog opens once the panels have
            // arrived.
            Invoke(DelayCheckGiftBag, GlobalData.PlayTime, nameof(DelayCheckGiftBag));
        }
        Carousel.ShowOnly(voice: false);
        SetButtonData();
        ShowModelAnim();
        if (PlatformSetting.Instance?.finishedLevel == true) RatingController.Instance.ShowRatingBox();
    }

    /// <summary>The gift pop-ups on entry: the first rule that holds opens its dialog (which carries the chain on).</summary>
    public void DelayCheckGiftBag()
    {
        // Opens at most one dialog. The guide is started only when no gift rule holds and the
        // chain asks for it through startGuide.
        var next = EntryGiftChain.Next(EntrySituation(), EntryGiftChain.MonthCardReward, out var startGuide);
        if (next is { } type)
        {
            UIManager.Instance?.ShowModule(type);
            return;
        }
        if (startGuide) UIGuideControllor.Instance?.Show(UIGuideType.LevelInfoGuide);
    }

    /// <summary>
    /// Gathers the state that the gift rules decide on. The arguments go by position and many are
    /// plain flags, so a swapped pair could still compile. Without a PlatformSetting the conditions
    /// read from its instance are false.
    /// </summary>
    public static EntryGiftSituation EntrySituation()
    {
        var data = Data;
        var platform = PlatformSetting.Instance;
        return new EntryGiftSituation(
            data.GetMonthCardGiftState(), data.GetMonthCardGiftRewardsState(), data.GetIsShowedMonthCardGift(),
            platform?.PlatformType == PlatformType.ZuduZodo, AutoGiftManager.IsNoAutoGiftVer,
            PlatformSetting.CurrentPayVersionType == PayVersionType.VavizEzo, data.GetHuiKuiMiniGiftState(),
            AutoGiftManager.CTypeGiftBagEnabled, platform?.IsOpenCommonGiftType == true, data.GetCommonGiftIsBuy(),
            GlobalData.StartGameGuideEnabled);
    }

    public override void Back()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    public void BackOnClick() => Back();

    public override void Hide()
    {
        base.Hide();
        LeftContent?.KillTweens();
        RightContent?.KillTweens();
        if (DeviceQuality.IsHighQuality && LeftContent != null && RightContent != null)
        {
            LeftContent.TweenLocalMove(GlobalData.LeftHidePos, GlobalData.PlayTime).SetEase(Ease.OutBack);
            // Both panels slide for the same time, so a callback on the right one is enough to
            // deactivate the dialog once, after both have left.
            RightContent.TweenLocalMove(GlobalData.RightHidePos, GlobalData.PlayTime).SetEase(Ease.OutBack).OnComplete(HideCallBack);
        }
        else
        {
            if (LeftContent != null) LeftContent.LocalPosition = GlobalData.LeftHidePos;
            if (RightContent != null) RightContent.LocalPosition = GlobalData.RightHidePos;
            // With no slide to wait for, the dialog is deactivated within this call.
            HideCallBack();
        }
        UIManager.Instance?.HideModule(UIBoxType.LevelInfo);
        PropertyDisplayControllor.ChangeLayer();
    }

    private void HideCallBack() => GameObject.SetActive(false);

    /// <summary>
    /// The start button's handler. StartOnClick is handed to the ad controller as a callback, so
    /// the start itself is not called from here. An existing "yes" preference keeps its value.
    /// </summary>
    public void AdsBeforeStart()
    {
        if (!Runtime.Prefs.HasKey("yes")) Runtime.Prefs.SetInt("yes", 1);
        AdsController.Instance.ShowInterstitialsAdsNEW(StartOnClick);
    }

    /// <summary>The start: one stamina, the level, mode and hero stored, the test-drive decision, the fly-in, the race scene.</summary>
    public void StartOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        // Checked before anything is stored: without stamina the gift opens and level, mode and
        // hero stay as they were.
        if (Data.GetItemNum(ItemType.Strength) < 1)
        {
            MenuNeighbours.OpenStaminaGift();
            return;
        }
        Data.ReduceItemNum(ItemType.Strength, 1);
        Data.SetSelectedLevel(levelId);
        Data.SetGameMode(nameof(GameModeType.Level));
        OnClickParticle?.Play();
        // An earlier loan is returned before this start decides on its own, so that Lend below
        // does not follow an open one.
        TestDriveSession.Return();
        // On level 5 with three failures, up to five plays lend the hero and a sixth does not. The
        // slot check protects the array write below.
        var testDrive = LevelInfoRules.IsTestDrive(levelId, Data.GetEachLevelFailCount(), Data.GetLevePlayCount()) && modelCount > LevelInfoRules.TestDriveSlot;
        if (testDrive)
        {
            modelAllStateIds[LevelInfoRules.TestDriveSlot] = LevelInfoRules.TestDriveModel;
            Carousel.Select(modelCount - 1);
            TestDriveSession.Lend(LevelInfoRules.TestDriveModel);
        }
        else
        {
            Data.SetSelectModelIsTestDrive(false);
            // The carousel's id is stored as it stands; with no slots the saved selection is
            // written back unchanged.
            Data.SetSelectedModel(modelAllStateIds.Length > 0 ? modelAllStateIds[modelIndex] : Data.GetSelectedModel());
        }
        // The icon flies from IconFlyFrom to its resting pose while its scale goes from 1 to
        // iconScale. The end of the move loads the scene, so without an icon the load has to be
        // called directly.
        if (IconImageTran != null)
        {
            IconImageTran.GameObject.SetActive(true);
            IconImageTran.LocalScale = Vector3.One;
            IconImageTran.TweenScale(iconScale, StartAnimTime).SetEase(Ease.Linear);
            IconImageTran.LocalPosition = IconFlyFrom;
            IconImageTran.TweenLocalMove(iconPos, StartAnimTime).SetEase(Ease.OutCubic).OnComplete(LoadScene);
        }
        else LoadScene();
        // From here until the scene changes, touches, the back key and the event layers are shut
        // off; a second press would take another stamina and start a second flight.
        EventMask?.SetActive(true);
        PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = false;
        EventLayerController.Instance?.SetEventLayer(EventLayerType.Nothing);
    }

    public void LoadScene()
    {
        // The target scene is set before the loading page is asked to load.
        GlobalData.SceneName = MainSceneType.GameScene;
        LoadingPage.Instance?.LoadScene();
    }

    public void ZaohuanOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        // The click sound stays outside ZaohuanEvent because a granted shortage gift calls that
        // method again without a press.
        ZaohuanEvent();
    }

    /// <summary>
    /// Summons the selected hero for its price, at the hero table's one price convention (the menus'
    /// <see cref="HeroPurchase"/>); a coin or jewel shortage opens that currency's gift, which retries once granted.
    /// </summary>
    public void ZaohuanEvent()
    {
        if (modelAllStateIds.Length == 0) return;
        var payment = HeroPurchase.LevelUp(modelAllStateIds[modelIndex], out var id);
        if (payment.IsPaid)
        {
            AnalyticsManager.SendEvent(AnalyticsEventType.Player_WakeUp, "Role call", ModelConfig.Instance.GetName(id));
            // Nothing is refreshed here; the new id comes in through UpgradeModel, registered in
            // Init.
            return;
        }
        // A payment that failed for a reason other than a shortage ends without a dialog.
        if (payment.ShortOf is { } kind) MenuNeighbours.OpenShortageGift(kind, ZaohuanEvent);
    }

    public void LeftOnClick() => Turn(-1);

    public void RightOnClick() => Turn(1);

    /// <summary>
    /// Shared by arrows and swipes: a positive step turns right, any other left. The refresh comes
    /// after the turn because SetButtonData reads the newly selected hero.
    /// </summary>
    private void Turn(int step)
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        if (step > 0) Carousel.TurnToRight(10f, CarouselMoveTime);
        else Carousel.TurnToLeft(100f, CarouselMoveTime);
        ShowModelAnim();
        SetButtonData();
    }

    public void SlideOnDown(Vector2 position) => downPos = position;

    public void SlideOnUp(Vector2 position)
    {
        upPos = position;
        // From x 200 to 150 the distance is -50, which gives 1, the next hero; a move of 20 stays
        // within the threshold and does nothing.
        var turn = HeroSlots.SwipeTurn(downPos, upPos);
        if (turn != 0) Turn(turn);
    }

    public void ShowModelAnim()
    {
        Carousel.CurrentAnim?.Show2();
        // Cancelling first leaves one pending replay however quickly the heroes are turned. It
        // comes 4 to 7 seconds later, plays on the hero selected by then and does not schedule
        // another.
        CancelInvoke(nameof(PlayModelAnim));
        Invoke(PlayModelAnim, Runtime.Random.Range(4f, 7f), nameof(PlayModelAnim));
    }

    public void PlayModelAnim() => Carousel.CurrentAnim?.Show2();

    public void UpgradeModel(int modelId)
    {
        Carousel.Replace(modelId);
        SetButtonData();
    }

    /// <summary>
    /// Brings dots, badge, buttons and price in line with the selected hero. Show, Turn and
    /// UpgradeModel call it after their change.
    /// </summary>
    public void SetButtonData()
    {
        if (modelCount == 0) return;
        pagePoint?.Init(modelCount, modelIndex, false);
        var id = Carousel.CurrentId;
        var tips = UpgradeTipTool.GetTipCounnt(id);
        // The text's parent is switched, so the whole badge disappears when there are no tips.
        ZaohuanCountText?.Transform.Parent?.GameObject.SetActive(tips >= 1);
        if (ZaohuanCountText != null) ZaohuanCountText.Text = tips.ToString(CultureInfo.InvariantCulture);
        // A hero not owned has an id such as 500, level 0, and gets the purchase button; 505 is
        // level 5 and gets the start button. The two share one place, so exactly one may be
        // active.
        var owned = ModelIdHelper.GetModelLevel(id) > 0;
        goStartButton?.SetActive(owned);
        goZaohuanButton?.SetActive(!owned);
        if (owned) return;
        var price = HeroPrice.Next(id);
        upgradeType = price.CostType;
        upgradeCount = price.Cost;
        // Any cost type other than "Coin" is shown in the jewel group.
        var coin = upgradeType == "Coin";
        CoinTypeGO?.SetActive(coin);
        JewelTypeGO?.SetActive(!coin);
        // "Coin" becomes "coin_icon". Invariant casing keeps the sprite name the same under every
        // system language.
        var icon = upgradeType.ToLowerInvariant() + "_icon";
        var cost = upgradeCount.ToString(CultureInfo.InvariantCulture);
        if (coin)
        {
            if (CoinTypeCostTypeImage != null) CoinTypeCostTypeImage.SpriteName = icon;
            if (CoinTypeCostCountText != null) CoinTypeCostCountText.Text = cost;
        }
        else
        {
            if (JewelTypeCostTypeImage != null) JewelTypeCostTypeImage.SpriteName = icon;
            if (JewelTypeCostCountText != null) JewelTypeCostCountText.Text = cost;
        }
    }
}
