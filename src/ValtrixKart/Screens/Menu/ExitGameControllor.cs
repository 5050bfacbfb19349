using ValtrixKart.Engine;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Menu;

/// <summary>Asks before the game closes; confirming saves the player's state first.</summary>
public sealed class ExitGameControllor : DialogBase<ExitGameControllor>
{
    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }

    public override void Back()
    {
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        Hide();
    }

    /// <summary>Leaves through the host's exit, which saves.</summary>
    public void SureOnClick() => Runtime.Host.RequestExit();

    public void CancelOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }
}
