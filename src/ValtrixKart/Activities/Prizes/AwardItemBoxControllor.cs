using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The prize box of egg smashing and the exchange; the back key never closes it.</summary>
public sealed class AwardItemBoxControllor : DialogBase<AwardItemBoxControllor>
{
    public Sprite? imageIcon;
    public Label? textCount;
    public GameObject? particle;
    public GameObject? goGetButton;

    public event Action? AwardEvent;

    public void InitData(int AwardID, int AwardCount, Action? callBack)
    {
        AwardEvent = callBack;
        if (imageIcon != null) imageIcon.SpriteName = RewardConfig.Instance.GetIconName(AwardID);
        if (textCount != null) textCount.Text = "X" + AwardCount;
    }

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

    public void GetButtonOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.CashMachine);
        Hide();
        AwardEvent?.Invoke();
    }
}
