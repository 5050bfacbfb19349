using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Goals;

/// <summary>
/// The seven-day sign-in: today's and tomorrow's rewards, and the button that takes today's. Taking it grants the
/// rewards at once (on every platform) and opens the reward pop-up, whose button closes both.
/// </summary>
public sealed class SignInControllor : DialogBase<SignInControllor>
{
    public const string SignText = "领取";
    public const string SignedText = "已领取";

    public Label? SignInBtnText;
    public GameObject? goSignInButton;
    public GameObject? goCloseButton;
    public SignInItem? toDaySignInItem;
    public SignInItem? nextDaySignInItem;

    public SignInCycle? Cycle { get; private set; }

    public int SignInCount => Cycle?.SignInCount ?? 0;

    public override void Init()
    {
        Cycle = SignInCycle.Read(Runtime.Clock.Now);
        InitData();
        RefreshButton();
        base.Init();
    }

    public override void Show()
    {
        base.Show();
        RefreshButton();
    }

    public void InitData()
    {
        toDaySignInItem?.Init(Cycle!.TodayDay);
        nextDaySignInItem?.Init(Cycle!.NextDay);
    }

    public void SignInOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        if (GlobalData.IsSignIn)
        {
            Hide();
            return;
        }
        var day = Cycle!.SignIn();
        SignInRewardControllor.Instance?.InitData(day);
        UIManager.Instance?.ShowModule(UIBoxType.SignInReward);
        AnalyticsManager.SendEvent(AnalyticsEventType.SignIn, "The number of days the user has checked in continuously", day.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void CloseOnClick() => PlaySoundAndHide();

    public override void Back() => PlaySoundAndHide();

    /// <summary>The reward pop-up's button: today shows as received, and the sign-in counts as a main-menu entry.</summary>
    public void SetSignIn()
    {
        toDaySignInItem?.GetedReward(true);
        if (SignInBtnText != null) SignInBtnText.Text = SignedText;
        if (GlobalData.IsSignIn) AutoGiftManager.iEnterMainInterfaceTimes++;
    }

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
        TutorialAfterSignIn();
    }

    private void RefreshButton()
    {
        goCloseButton?.SetActive(GlobalData.IsSignIn);
        if (SignInBtnText != null) SignInBtnText.Text = GlobalData.IsSignIn ? SignedText : SignText;
    }

    /// <summary>The tutorial steps that follow a sign-in on levels 3 and 4.</summary>
    private static void TutorialAfterSignIn()
    {
        if (!GlobalData.IsSignIn) return;
        var data = PlayerDataManager.Instance;
        var level = data.GetCurrentChallengeLevel();
        if (level == 3 && data.GetUIGuideState(UIGuideType.CharaterDetailGuide))
        {
            var owned = data.GetModelState() ?? Array.Empty<int>();
            if (!Array.Exists(owned, m => m == 101)) return;
            UIGuideControllor.Instance?.Show(UIGuideType.MainInterfaceUpgradeGuide);
            UIGuideControllor.Instance?.ShowBubbleTipByID(2);
            MainInterfaceControllor.Instance?.HideFingerGuide();
        }
        else if (data.GetUIGuideState(UIGuideType.LeftRoleGuide) && level == 4)
        {
            UIGuideControllor.Instance?.Show(UIGuideType.LeftRoleGuide);
            TranslucentUIMaskManager.Instance?.SetLayer(11);
            ActorCameraController1.Instance?.SetCameraDepth(4);
            MainInterfaceControllor.Instance?.HideFingerGuide();
        }
    }
}
