using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;
using ValtrixKart.Services.Social;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The wheel's prize pop-up; its take button hands back to the wheel. The back key never closes it.</summary>
public sealed class TurnplateAwardControllor : DialogBase<TurnplateAwardControllor>
{
    public Sprite? imageIcon;
    public Label? textCount;
    public GameObject? particle;
    public GameObject? goGetButton;

    public event Action? TurnplateAwardEvent;

    public void InitData(int AwardID, Action? callBack)
    {
        TurnplateAwardEvent = callBack;
        var table = TurnplateConfig.Instance;
        if (imageIcon != null) imageIcon.SpriteName = table.GetSpriteName(AwardID);
        if (textCount == null) return;
        textCount.Text = "X" + table.GetAwardCount(AwardID);
        textCount.GameObject.SetActive(table.GetItemType(AwardID) != TurnplateConfig.PhoneCredit);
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
        TurnplateAwardEvent?.Invoke();
        var rating = RatingController.Instance;
        if (!Runtime.Prefs.HasKey(rating.leftRatingPref)) rating.ShowRatingBox();
    }
}
