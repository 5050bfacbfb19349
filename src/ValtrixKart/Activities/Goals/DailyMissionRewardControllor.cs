using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Goals;

/// <summary>A reward pop-up of the daily missions; the back key does not close it.</summary>
public sealed class DailyMissionRewardControllor : DialogBase<DailyMissionRewardControllor>
{
    public Sprite? imageIcon;
    public Label? textCount;

    public void InitData(string iconName, int rewardCount)
    {
        if (imageIcon != null) imageIcon.SpriteName = iconName;
        if (textCount != null) textCount.Text = "x" + rewardCount;
    }

    public void GetButtonOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.CashMachine);
        Hide();
    }

    public override void Back()
    {
    }

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}
