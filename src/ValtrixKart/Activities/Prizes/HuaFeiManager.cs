/*
 * Show reads the stored phone credit and switches on one of two hints, filling the number and
 * amount labels only when the credit is not zero. The close button and the back key take the same
 * route out, and Hide also hides the module registered for this type.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The phone credit won so far, with the number it goes to.</summary>
public sealed class HuaFeiManager : UIBoxBase
{
    public GameObject? goCloseBt;
    public GameObject? HuaFeiHint;
    public GameObject? NoHuaFeiHint;
    public Label? PhoneNumberText;
    public Label? HuaFeiAmountText;

    public override void Show()
    {
        base.Show();
        var data = PlayerDataManager.Instance;
        var amount = data.GetHuaFeiAmount();
        HuaFeiHint?.SetActive(amount != 0);
        NoHuaFeiHint?.SetActive(amount == 0);
        // With zero credit neither label is written, so both keep their earlier text.
        if (amount == 0) return;
        if (PhoneNumberText != null) PhoneNumberText.Text = data.GetPhoneNumber();
        if (HuaFeiAmountText != null) HuaFeiAmountText.Text = TextValue.Of(amount) + "次视频";
    }

    public void CloseBtnOnClick() => PlaySoundAndHide();

    public override void Back() => PlaySoundAndHide();

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}
