using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// A prize pop-up (the wheel's and the general prize box): an icon, a count and a glow, and the take button that
/// hands back to the opener through its callback. The back key never closes it.
/// </summary>
public abstract class PrizePopup<T> : DialogBase<T> where T : PrizePopup<T>
{
    public Sprite? imageIcon;
    public Label? textCount;
    public GameObject? particle;
    public GameObject? goGetButton;

    public override void Show()
    {
        base.Show();
        particle?.SetActive(true);
    }

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
        particle?.SetActive(false);
    }

    public override void Back()
    {
    }

    /// <summary>The take button's common part: the till sound, the pop-up closed, then the opener's callback.</summary>
    protected void Take(Action? callBack)
    {
        AudioManger.Instance.PlaySound(SoundName.CashMachine);
        Hide();
        callBack?.Invoke();
    }
}
