/*
 * Drives the hero detail dialog: Init builds the carousel and parks the side panels off screen,
 * Show slides them in and refreshes the selected hero, and Hide slides them out and deactivates
 * the object. The carousel holds the selection; iCurModelId, the page dots, the stats and the
 * buttons are copies that must be refreshed after it changes, which AfterTurn and UpgradeModel do.
 * A purchase does not touch the carousel itself: the change comes back through the handler
 * registered in Init. Button clicks pass through the ad service, which receives the work as a
 * callback. InRace decides whether turning is allowed and which registry is told about a hide.
 */
using System.Globalization;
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
using L = ValtrixKart.Screens.Menu.CharacterDetailLayout;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The hero detail (both scenes): the carousel of all heroes with the selected one's stats, level skill and the
/// button that summons or upgrades it (in its own currency), the one-key offer and the max-level marker. In the
/// race scene the continue dialog opens it on the racing hero and switching heroes is off.
/// </summary>
public sealed class CharacterDetailControllor : HeroPriceDialog<CharacterDetailControllor>
{
    /// <summary>
    /// CharacterDetailLayout creates the hero view with this same layer, so the models built here
    /// and the stage that draws them must keep sharing it.
    /// </summary>
    public const int ModelLayer = 16;
    // One id per panel: a new tween with an id ends the one running under it.
    private const string LeftTweenId = "CharacterDetailLeft", RightTweenId = "CharacterDetailRight";
    /// <summary>
    /// Timer names let a pending call be cancelled before a new one is scheduled, so reopening or
    /// turning quickly does not stack up calls.
    /// </summary>
    private const string PlayModelAnimTimer = "PlayModelAnim";
    private const string CheckAutoGiftTimer = "DelayCheckAutoGift";

    /// <summary>
    /// Copy of carousel.CurrentId, which code that changes the selection has to renew.
    /// </summary>
    public int iCurModelId;
    public int maxLevel, skillLevel;
    public Vector2 downPos, upPos;
    public GameObject? goBackButton, SlideArea, goLeftButton, goRightButton, goZaohuanButton, goOneKeyToFullButton,
        goMaxLevelButton;
    public Transform? LeftContent, RightContent, modelListContainer;
    public Sprite? imageBuff1Icon;
    public TextWidget? ZaohuanCountText,
        textTitle, textRunSpeedValue, textAccelerationValue, textShapeTimeValue, textBuff1Name, textBuff1Info, enableDesc1Text;
    public ProgressBarNoMask? imageRunSpeedCurLevel, imageRunSpeedNextLevel, imageAccelerationCurLevel,
        imageAccelerationNextLevel, imageShapeTimeCurLevel, imageShapeTimeNextLevel;
    public MenuFlash? upgradeParticle, upgradeBtnParticle;
    public PagePoint? pagePoint;

    /// <summary>
    /// Set in InitData; the properties below read it without a null check, so Init must have run
    /// before they are used.
    /// </summary>
    private HeroCarousel carousel = null!;

    public HeroCarousel Carousel => carousel;
    public int modelIndex => carousel.ModelIndex;
    public int modelCount => carousel.ModelCount;
    public int modelLevel => ModelIdHelper.GetModelLevel(carousel.CurrentId);
    public int modelType => ModelIdHelper.GetModelType(carousel.CurrentId);

    private static bool InRace => GlobalData.SceneName == MainSceneType.GameScene;

    public override void Init()
    {
        Transform.LocalPosition = GlobalData.ShowPos;
        // The panels start at their hidden positions so that the first Show has a distance to
        // slide.
        if (LeftContent != null) LeftContent.LocalPosition = GlobalData.LeftHidePos;
        if (RightContent != null) RightContent.LocalPosition = GlobalData.RightHidePos;
        InitData();
        // Comes after InitData, which creates the carousel that this registers UpgradeModel with.
        carousel.FollowModelChanges(UpgradeModel);
        base.Init();
    }

    public void InitData()
    {
        // Takes the carousel that the layout put on the root, and adds one when there is none.
        carousel = GetComponent<HeroCarousel>() ?? AddComponent<HeroCarousel>();
        if (modelListContainer != null) carousel.Build(modelListContainer, HeroPlacement.HeroDetail, ModelLayer);
        pagePoint?.Init(modelCount, 0, true);
        iCurModelId = carousel.CurrentId;
    }

    public void SetModelIndex(int index)
    {
        carousel.Select(index);
        iCurModelId = carousel.CurrentId;
    }

    public override void Show()
    {
        PropertyDisplayControllor.ChangeLayer();
        var data = PlayerDataManager.Instance;
        // The guide needs a signed-in player, a guide state that reads true, challenge level 3,
        // and the first hero selected and still at level 1. The modelCount test stands before the
        // read of slot 0, so an empty list ends the check there.
        var guide = GlobalData.IsSignIn && data.GetUIGuideState(UIGuideType.CharaterDetailGuide)
            && data.GetCurrentChallengeLevel() == 3 && modelIndex == 0 && modelCount > 0
            && ModelIdHelper.GetModelLevel(carousel.Slots.ModelAllStateIds[0]) == 1;
        if (guide)
        {
            MenuNeighbours.ShowGuide(UIGuideType.CharaterDetailGuide);
            MenuNeighbours.ShowBubbleTip(4);
        }
        base.Show();
        KillPanelTweens();
        // The guide state alone, without the other guide conditions, is enough to skip the slide
        // and put the panels in place at once.
        if (!DeviceQuality.IsHighQuality || data.GetUIGuideState(UIGuideType.CharaterDetailGuide))
        {
            if (LeftContent != null) LeftContent.LocalPosition = L.LeftShown;
            if (RightContent != null) RightContent.LocalPosition = L.RightShown;
        }
        else
        {
            LeftContent?.TweenLocalMove(L.LeftShown, GlobalData.PlayTime).SetEase(Ease.OutBack).SetId(LeftTweenId);
            RightContent?.TweenLocalMove(L.RightShown, GlobalData.PlayTime).SetEase(Ease.OutBack).SetId(RightTweenId);
        }
        carousel.ShowOnly(voice: false);
        pagePoint?.Init(modelCount, modelIndex, false);
        SetButtonData();
        // Cancelling first means that reopening within PlayTime leaves one pending call, so the
        // visit counter rises once.
        CancelInvoke(CheckAutoGiftTimer);
        Invoke(DelayCheckAutoGift, GlobalData.PlayTime, CheckAutoGiftTimer);
        ShowModelAnim();
        var race = InRace;
        SlideArea?.SetActive(!race);
        // In the race both the hit box and the button are switched off and the picture is greyed;
        // in the menu the same lines restore all three, because this runs on each show.
        foreach (var arrow in new[] { goLeftButton, goRightButton })
        {
            if (arrow == null) continue;
            if (arrow.GetComponent<HitBox>() is { } box) box.Enabled = !race;
            if (arrow.GetComponent<Button>() is not { } button) continue;
            button.Interactable = !race;
            // The button's target is the arrow's picture "BtnImage".
            if (button.Target is { } image) image.Color = race ? new Color(0.5f, 0.5f, 0.5f, 1f) : Color.White;
        }
        if (race) ModuleRegistry.Current?.ShowModule(UIBoxType.PropertyDisplay);
        AudioManger.Instance.PlaySound(SoundName.UpgredeUi);
    }

    public override void Hide()
    {
        // Ends a slide-in that is still running before the panels are sent back.
        KillPanelTweens();
        if (DeviceQuality.IsHighQuality)
        {
            LeftContent?.TweenLocalMove(GlobalData.LeftHidePos, GlobalData.PlayTime).SetEase(Ease.OutBack).SetId(LeftTweenId);
            // The right panel's tween carries the deactivation for the whole dialog. Both slides
            // last PlayTime, so the left panel is out by then too; a Show in between kills this
            // tween.
            RightContent?.TweenLocalMove(GlobalData.RightHidePos, GlobalData.PlayTime).SetEase(Ease.OutBack).SetId(RightTweenId)
                .OnComplete(() => GameObject.SetActive(false));
        }
        else
        {
            if (LeftContent != null) LeftContent.LocalPosition = GlobalData.LeftHidePos;
            if (RightContent != null) RightContent.LocalPosition = GlobalData.RightHidePos;
            GameObject.SetActive(false);
        }
        // The registry is told right away, while the panels may still be sliding out.
        if (InRace)
        {
            GameUIManager.Instance?.HideModule(UIBoxType.CharacterDetail);
            GameUIManager.Instance?.HideModule(UIBoxType.PropertyDisplay);
            MenuNeighbours.RefreshContinueBadge();
        }
        else
        {
            UIManager.Instance?.HideModule(UIBoxType.CharacterDetail);
            // Hands the selection to the main menu, so leaving on the third hero (index 2) selects
            // index 2 there.
            MainInterfaceControllor.Instance?.SetModelIndex(modelIndex);
            PropertyDisplayControllor.ChangeLayer();
        }
    }

    /// <summary>
    /// Closes directly with the close sound, whereas BackOnClick goes through the ad service and
    /// plays the click sound.
    /// </summary>
    public override void Back()
    {
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        Hide();
    }

    public void BackOnClick() => Interstitial(() =>
    {
        Click();
        Hide();
    });

    public void LeftOnClick() => Interstitial(TurnToLeft);
    public void RightOnClick() => Interstitial(TurnToRight);

    public void ZaohuanOnClick() => Interstitial(() =>
    {
        Click();
        UpgradeModelEvent();
    });

    public void OneKeyToFullOnClick() => Interstitial(() =>
    {
        Click();
        // The one-key dialog is given the hero id before it is shown.
        MenuNeighbours.InitOneKeyToFull(carousel.CurrentId);
        ModuleRegistry.Current?.ShowModule(UIBoxType.OneKeyToFullLevel);
        AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_OneKeyFullLevel, GiftEventAction.Activate);
    });

    public void SetUpgradeCount()
    {
        if (modelCount == 0) return;
        // The badge is not capped here: a count of 0 hides it, and 120 is written as "120".
        MenuWidgets.SetBadge(ZaohuanCountText, BadgeText.Of(UpgradeTipTool.GetTipCounnt(carousel.CurrentId)));
    }

    /// <summary>Summons or upgrades the selected hero in its own currency; a coin or jewel shortage opens its gift, which repeats this after its grant.</summary>
    public void UpgradeModelEvent()
    {
        var payment = HeroPurchase.LevelUp(carousel.CurrentId, out var newId);
        if (!payment.IsPaid)
        {
            // Passing this method as the callback lets the purchase be tried again after the gift;
            // a failure that names no shortage simply ends here.
            if (payment.ShortOf is { } kind) MenuNeighbours.OpenShortageGift(kind, UpgradeModelEvent);
            return;
        }
        // Updates the id alone; the slot, the stats and the buttons follow in UpgradeModel when
        // the model change is reported.
        iCurModelId = newId;
        if (HeroOffer.UpgradeSound(newId) is { } fanfare) AudioManger.Instance.PlaySound(fanfare);
        upgradeParticle?.Play();
        upgradeBtnParticle?.Play();
        var name = ModelConfig.Instance.GetName(newId);
        // A new id at level 1 means the hero has just been summoned; a higher level is logged as
        // an upgrade.
        if (ModelIdHelper.GetModelLevel(newId) == 1) AnalyticsManager.SendEvent(AnalyticsEventType.Player_WakeUp, "Role call", name);
        else AnalyticsManager.SendEvent(AnalyticsEventType.Player_Upgrade, name, newId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A hero changed anywhere in the scene (also by a gift): its slot follows and becomes the selected hero.</summary>
    public void UpgradeModel(int modelId)
    {
        // The slot must be replaced before CurrentId is read and SetButtonData runs, since both
        // work from the carousel's current id.
        carousel.Replace(modelId);
        iCurModelId = carousel.CurrentId;
        PlayerDataManager.Instance.SetSelectedModel(modelId);
        SetButtonData();
    }

    public void DelayCheckAutoGift() => AutoGiftManager.iEnterModelUpgradeTimes += 1;

    /// <summary>
    /// Refreshes what depends on the selected hero: stats, badge, and which of the three buttons
    /// show. With no heroes it returns early, as there is no current id to look up.
    /// </summary>
    public void SetButtonData()
    {
        if (modelCount == 0) return;
        var id = carousel.CurrentId;
        var config = ModelConfig.Instance;
        maxLevel = config.GetMaxLevel(id);
        skillLevel = config.GetSkillLevel(id);
        SetModelInfo(id);
        SetUpgradeCount();
        var offer = HeroOffer.For(id);
        // At the highest level there is nothing to buy, so the marker replaces both buttons and no
        // price is shown.
        if (offer.Kind == HeroOfferKind.MaxLevel)
        {
            goZaohuanButton?.SetActive(false);
            goOneKeyToFullButton?.SetActive(false);
            goMaxLevelButton?.SetActive(true);
            return;
        }
        goMaxLevelButton?.SetActive(false);
        goZaohuanButton?.SetActive(true);
        // The one-key button needs an upgrade offer and an activated pay type; a hero that is yet
        // to be summoned does not get it.
        var oneKey = offer.Kind == HeroOfferKind.Upgrade && PayVersionDataManager.Instance.GetIsActivedState(PayType.OneKey2FullLV);
        goOneKeyToFullButton?.SetActive(oneKey);
        if (oneKey && goOneKeyToFullButton != null) goOneKeyToFullButton.Transform.LocalPosition = new Vector3(L.OneKeyBesideX, -185f, 0f);
        // With both buttons shown, upgrade sits at x -90 (from -205 to 25) and one-key at 125
        // (from 45 to 205), leaving a gap of 20; alone, the upgrade button is centred at 0.
        if (goZaohuanButton != null) goZaohuanButton.Transform.LocalPosition = new Vector3(oneKey ? L.UpgradeBesideX : 0f, -185f, 0f);
        ShowPrice(offer);
    }

    public void SetModelInfo(int id)
    {
        var stats = HeroStats.For(id);
        var config = ModelConfig.Instance;
        Set(textTitle, stats.Title);
        Set(textRunSpeedValue, stats.RunSpeedText);
        Set(textAccelerationValue, stats.AccelerationText);
        Set(textShapeTimeValue, stats.ShapeTimeText);
        // Each stat fills two overlapping bars: the next level's lies behind the current one, so
        // the part sticking out is the gain.
        imageRunSpeedCurLevel?.SetProgress(stats.RunSpeedCur);
        imageRunSpeedNextLevel?.SetProgress(stats.RunSpeedNext);
        imageAccelerationCurLevel?.SetProgress(stats.AccelerationCur);
        imageAccelerationNextLevel?.SetProgress(stats.AccelerationNext);
        imageShapeTimeCurLevel?.SetProgress(stats.ShapeTimeCur);
        imageShapeTimeNextLevel?.SetProgress(stats.ShapeTimeNext);
        Set(textBuff1Name, config.GetLevelSkill(id));
        Set(textBuff1Info, config.GetLevelSkillDesc(id));
        Set(enableDesc1Text, "等级：" + config.GetSkillLevel(id).ToString(CultureInfo.InvariantCulture));
        if (imageBuff1Icon != null) imageBuff1Icon.SpriteName = config.GetLevelSkillIcon(id);
    }

    public void TurnToRight()
    {
        // Swipes also end up here, so the race check is needed in the turn itself and not just on
        // the arrows.
        if (InRace) return;
        Click();
        carousel.TurnToRight(10f, 0.3f);
        // The dots keep their own page and must be stepped together with the carousel.
        pagePoint?.NextPage();
        AfterTurn();
    }

    public void TurnToLeft()
    {
        if (InRace) return;
        Click();
        carousel.TurnToLeft(100f, 0.3f);
        pagePoint?.PrePage();
        AfterTurn();
    }

    public void SlideOnDown(Vector2 position) => downPos = position;

    public void SlideOnUp(Vector2 position)
    {
        upPos = position;
        // A swipe is judged from the press and release points: -1 turns left, 1 turns right, and
        // another result does nothing. It calls the turn directly, without the ad step that the
        // arrows take.
        switch (HeroSlots.SwipeTurn(downPos, upPos))
        {
            case -1: TurnToLeft(); break;
            case 1: TurnToRight(); break;
        }
    }

    private static void KillPanelTweens()
    {
        Runtime.Tweens.Kill(LeftTweenId);
        Runtime.Tweens.Kill(RightTweenId);
    }

    private void AfterTurn()
    {
        // The id is renewed first, then the animation and buttons are refreshed for the newly
        // selected hero.
        iCurModelId = carousel.CurrentId;
        ShowModelAnim();
        SetButtonData();
    }

    private void ShowModelAnim()
    {
        carousel.CurrentAnim?.Show2();
        CancelInvoke(PlayModelAnimTimer);
        // Plays again after a random 4 to 7 seconds. The lambda looks up CurrentAnim when it
        // fires, so it animates the hero selected at that moment.
        Invoke(() => carousel.CurrentAnim?.Show2(), Runtime.Random.Range(4f, 7f), PlayModelAnimTimer);
    }

    private static void Set(TextWidget? text, string value)
    {
        if (text != null) text.Text = value;
    }

    private static void Interstitial(Action work) => AdsController.Instance.ShowInterstitialsAdsNEW(work);

    private static void Click() => AudioManger.Instance.PlaySound(SoundName.ButtonClick);
}
