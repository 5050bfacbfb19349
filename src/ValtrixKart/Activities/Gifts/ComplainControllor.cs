/*
 * Shows the complaint dialog and reports each opening together with the selected level. The close
 * button and the back key both leave through PlaySoundAndHide and differ only in the sound they
 * pass.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The complaint dialog: the gift frame with the complaint line's texts, and nothing on offer.</summary>
public sealed class ComplainControllor : DialogBase<ComplainControllor>
{
    public GameObject? goCloseBtn;
    public GameObject? goComplainBtn;
    public TextWidget? PhoneComplainTitle;
    public TextWidget? PhoneComplainNO;

    public override void Show()
    {
        base.Show();
        AnalyticsManager.SendEvent(AnalyticsEventType.Complain, "Level", TextValue.Of(PlayerDataManager.Instance.GetSelectedLevel()));
    }

    public void ComplainOnClick() => AudioManger.Instance.PlaySound(SoundName.ButtonClick);

    public void CloseOnClick() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Back() => PlaySoundAndHide(SoundName.ButtonClick);

    public override void Hide()
    {
        // The dialog hides first and its module second, the same order GiftOfferDialog.Hide keeps.
        base.Hide();
        HideModuleOfOwnType();
    }
}
