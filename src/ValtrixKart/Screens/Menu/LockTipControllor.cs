/*
 * Shows one of two short texts about the endless mode in a panel that slides in from the left and
 * back out. The caller picks the text with InitData before the dialog is shown, since Show does
 * not touch it. On lower-quality devices the panel jumps to its place instead of sliding.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Menu;

/// <summary>The tip that endless runs are locked (from the main menu) or have just opened (after a race).</summary>
public sealed class LockTipControllor : DialogBase<LockTipControllor>
{
    public TextWidget? tipText;
    public string tipStr1 = "通过第七关，\n即可开启无尽模式！";
    public string tipStr2 = "无尽模式已开启，\n快来挑战吧！";

    public void InitData(LockTipType type)
    {
        // Any value other than UnlockTip gives the locked text.
        if (tipText != null) tipText.Text = type == LockTipType.UnlockTip ? tipStr2 : tipStr1;
    }

    public void InitUnlockTip() => InitData(LockTipType.UnlockTip);

    public override void Show()
    {
        base.Show();
        Transform.LocalPosition = GlobalData.LeftHidePos;
        // Stops a slide still running from a quick close and reopen, so that two tweens never pull
        // at the same position.
        Transform.KillTweens();
        if (DeviceQuality.IsHighQuality) Transform.TweenLocalMove(GlobalData.ShowPos, 0.4f).SetEase(Ease.OutBack);
        else Transform.LocalPosition = GlobalData.ShowPos;
    }

    public override void Hide()
    {
        base.Hide();
        Transform.KillTweens();
        // The object must stay active until the slide out ends, so it is switched off in the
        // completion callback.
        if (DeviceQuality.IsHighQuality)
            Transform.TweenLocalMove(GlobalData.LeftHidePos, 0.4f).SetEase(Ease.OutBack).OnComplete(() => GameObject.SetActive(false));
        else
        {
            Transform.LocalPosition = GlobalData.LeftHidePos;
            GameObject.SetActive(false);
        }
        HideModuleOfOwnType();
    }

    public override void Back()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    public void CloseOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        Hide();
    }
}
