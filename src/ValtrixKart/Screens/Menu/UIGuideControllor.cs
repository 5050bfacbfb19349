using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Race;
using ValtrixKart.Services;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The tutorial overlay of both scenes: one step at a time, a copy of the button to press over a dark veil, a
/// hand swinging towards it, and a speech bubble. Pressing the copy (or, for a race button, its key) closes the
/// step, may mark it done and does what the real button does.
/// </summary>
public sealed class UIGuideControllor : DialogBase<UIGuideControllor>
{
    public const string HandTweenId = "HandQuence";
    public const float HandSwingTime = 0.5f;

    /// <summary>The step groups by step, named as the step's object ("UseCurPropGO" for step 10).</summary>
    public GameObject?[] stepGroups = new GameObject?[GuideSteps.Last + 1];
    public Button?[] stepButtons = new Button?[GuideSteps.Last + 1];
    public GameObject? HandGO;
    public TextWidget? HandKeyText;
    public Transform? BubbleTran;
    public TextWidget? TipText;
    public Sprite? UseCurPropSprite;
    public TextWidget? RebornText;
    public TextWidget? MainInterfaceUpgradeCountText;
    public TextWidget? CharaterDetailUpgradeCountText;
    public TextWidget? useFlyBombCountText;
    public TextWidget? useSpeedUpCountText;

    /// <summary>The step on screen, or none.</summary>
    public UIGuideType? CurrentStep { get; private set; }

    private float shownFor;

    private static PlayerDataManager Data => PlayerDataManager.Instance;

    public override void Init()
    {
        Transform.LocalPosition = GlobalData.ShowPos;
        var layout = PayVersionDataManager.Instance;
        var reborn = stepButtons[(int)UIGuideType.GameRebornGuide];
        if (reborn != null)
            reborn.Transform.LocalPosition = new Vector3(layout.GetNeedShowCancelBt(PayType.FreeReborn) ? 72f : 0f, -165f, 0f);
        if (RebornText != null) RebornText.Text = layout.GetButtonText(PayType.FreeReborn.ToString());
        for (var i = GuideSteps.First; i <= GuideSteps.Last; i++)
        {
            var step = (UIGuideType)i;
            if (stepButtons[i] is { } button) button.Clicked += () => Press(step);
        }
        base.Init();
    }

    /// <summary>Opens a step; a step outside 1 to 14 is refused, so no empty overlay can lock the player in.</summary>
    public void Show(UIGuideType step)
    {
        if (!GuideSteps.IsKnown(step))
        {
            Log.Warning("Tutorial step " + (int)step + " does not exist; nothing is shown.");
            return;
        }
        ModuleRegistry.Current?.ShowModule(UIBoxType.UIGuide);
        AnalyticsManager.SendEvent(AnalyticsEventType.Guide, "UIGuide",
            step + " max_level" + Data.GetCurrentChallengeLevel().ToString(CultureInfo.InvariantCulture));
        foreach (var group in stepGroups) group?.SetActive(false);
        CurrentStep = step;
        shownFor = 0f;
        var groupGO = stepGroups[(int)step];
        groupGO?.SetActive(true);
        FillCopy(step);
        var target = stepButtons[(int)step];
        // The menu's buttons stand where the menu puts them: the copy goes over the real one.
        if (target != null && GuideActions.RealButton(step)?.GetComponent<Widget>() is { } real)
        {
            var r = real.CanvasRect;
            target.Transform.LocalPosition = new Vector3(r.X + r.Width / 2f, r.Y + r.Height / 2f, 0f);
        }
        if (step == UIGuideType.GamePlayerUIShowTextGuide || target == null) HandGO?.SetActive(false);
        else ShowHandAnim(GuideSteps.Direction(step), target.Transform);
        if (HandKeyText != null)
        {
            HandKeyText.Text = GuideSteps.KeyHint(step);
            if (target != null) HandKeyText.Transform.LocalPosition = target.Transform.LocalPosition + new Vector3(0f, -95f, 0f);
        }
    }

    /// <summary>The dialog operation: back key off, the overlay on.</summary>
    public override void Show()
    {
        PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = false;
        GameObject.SetActive(true);
    }

    public override void Hide() => HideModuleOfOwnType();

    public override void Back() { }

    public void ShowBubbleTipByID(int id)
    {
        var tips = GuideTextConfig.Instance;
        ShowBubbleTip(tips.GetText(id), tips.GetPosition(id), tips.GetXScale(id));
    }

    public void ShowBubbleTip(string text, Vector3 position, float xScale)
    {
        if (BubbleTran == null) return;
        BubbleTran.GameObject.SetActive(true);
        BubbleTran.LocalPosition = position;
        // Only the bubble's picture is mirrored to turn its tail; the text inside it is never mirrored.
        if (TipText != null) TipText.Text = text;
        var bubble = BubbleTran.GameObject.GetComponent<Sprite>();
        if (bubble != null) bubble.Flip = xScale < 0f ? SpriteFlip.Horizontally : SpriteFlip.None;
    }

    public void ShowHandAnim(HandDirectionType direction, Transform target)
    {
        if (HandGO == null) return;
        HandGO.SetActive(true);
        var hand = HandGO.Transform;
        Runtime.Tweens.Kill(HandTweenId);
        hand.LocalPosition = target.LocalPosition + GuideSteps.HandOffset(direction);
        hand.LocalEulerAngles = new Vector3(0f, 0f, GuideSteps.HandRotation(direction));
        hand.LocalScale = GuideSteps.HandScale(direction);
        hand.TweenLocalMove(target.LocalPosition + GuideSteps.SwingEnd(direction), HandSwingTime)
            .SetLoops(-1, LoopType.Yoyo).SetId(HandTweenId);
    }

    /// <summary>Closes a step: the overlay goes, the back key comes back, a race step resumes the race.</summary>
    public void Hide(UIGuideType step)
    {
        Hide();
        PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = true;
        GameObject.SetActive(false);
        BubbleTran?.GameObject.SetActive(false);
        Runtime.Tweens.Kill(HandTweenId);
        stepGroups[(int)step]?.SetActive(false);
        CurrentStep = null;
        if (!GuideSteps.IsRaceStep(step)) return;
        GameController.Instance?.ResumeGame();
        var hud = GamePlayerUIControllor.Instance;
        if (hud == null) return;
        switch (step)
        {
            case UIGuideType.GamePlayerUILeftGuide: hud.leftBtnGO?.SetActive(true); break;
            case UIGuideType.GamePlayerUIRightGuide: hud.rightBtnGO?.SetActive(true); break;
            case UIGuideType.GamePlayerUIUseCurPropGuide:
                hud.pauseBtnGO?.SetActive(true);
                hud.pickPropBtnGO?.SetActive(true);
                if (PlatformSetting.CurrentPayVersionType != PayVersionType.DezozOzav) hud.giftBagGO?.SetActive(true);
                break;
            case UIGuideType.GamePlayerUIUseFlyBmobGuide: hud.useFlyBombBtnGO?.SetActive(true); break;
            case UIGuideType.GamePlayerUIUseSpeedupGuide:
                hud.useSpeedupBtnGO?.SetActive(true);
                hud.useShieldBtnGO?.SetActive(true);
                break;
        }
    }

    /// <summary>The copy of a step's button was pressed (or its key): the step's own action follows.</summary>
    public void Press(UIGuideType step)
    {
        if (CurrentStep != step) return;
        Hide(step);
        GuideActions.Run(step);
    }

    /// <summary>The race steps take the keys of the buttons they point at; in an autoplayed race autoplay presses
    /// the step (<see cref="AutoplayAnswer"/>).</summary>
    protected override void Update()
    {
        if (CurrentStep is not { } step || !GuideSteps.IsRaceStep(step)) return;
        shownFor += Runtime.Time.DeltaTime;
        var input = Runtime.Input;
        var pressed = AutoplayAnswer.IsDue(shownFor) || step switch
        {
            UIGuideType.GamePlayerUILeftGuide => input.WasPressed(Key.A) || input.WasPressed(Key.Left),
            UIGuideType.GamePlayerUIRightGuide => input.WasPressed(Key.D) || input.WasPressed(Key.Right),
            UIGuideType.GamePlayerUIUseCurPropGuide => input.WasPressed(Key.W) || input.WasPressed(Key.Up) || input.WasPressed(Key.Space),
            UIGuideType.GamePlayerUIUseFlyBmobGuide => input.WasPressed(Key.Digit2) || input.WasPressed(Key.LeftControl),
            UIGuideType.GamePlayerUIUseSpeedupGuide => input.WasPressed(Key.Digit1) || input.WasPressed(Key.LeftShift),
            _ => false,
        };
        if (pressed) Press(step);
    }

    private void FillCopy(UIGuideType step)
    {
        switch (step)
        {
            case UIGuideType.MainInterfaceUpgradeGuide:
            case UIGuideType.CharaterDetailGuide:
                SetBadge(MainInterfaceUpgradeCountText, UpgradeTipTool.GetTipCounnt(101));
                SetBadge(CharaterDetailUpgradeCountText, UpgradeTipTool.GetTipCounnt(101));
                break;
            case UIGuideType.GamePlayerUIUseCurPropGuide:
                if (UseCurPropSprite != null && GamePlayerUIControllor.Instance?.propIconSprite is { } icon) UseCurPropSprite.SpriteName = icon.SpriteName;
                break;
            case UIGuideType.GamePlayerUIUseFlyBmobGuide:
                if (useFlyBombCountText != null) useFlyBombCountText.Text = RaceTexts.CountText(Data.GetItemNum(ItemType.FlyBomb));
                break;
            case UIGuideType.GamePlayerUIUseSpeedupGuide:
                if (useSpeedUpCountText != null) useSpeedUpCountText.Text = RaceTexts.CountText(Data.GetItemNum(ItemType.SpeedUp));
                break;
        }
    }

    private static void SetBadge(TextWidget? text, int count)
    {
        if (text == null) return;
        text.Transform.Parent?.GameObject.SetActive(count >= 1);
        text.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
