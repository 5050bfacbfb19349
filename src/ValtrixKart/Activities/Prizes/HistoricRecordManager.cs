/*
 * Shows the all-time amount from the player's save, read again at each Show so that a reopened
 * dialog is current. The close button and the back key leave the same way, through
 * PlaySoundAndHide.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The all-time phone credit won.</summary>
public sealed class HistoricRecordManager : UIBoxBase
{
    public GameObject? goCloseBt;
    public Label? HuaFeiAmountText;

    public override void Show()
    {
        base.Show();
        var data = PlayerDataManager.Instance;
        Log.Info("GetHuaFeiAmount : " + data.GetHuaFeiAmount());
        // Displays the historic amount, not the GetHuaFeiAmount value logged just above.
        if (HuaFeiAmountText != null) HuaFeiAmountText.Text = TextValue.Of(data.GetHistoricHuaFeiAmount()) + "次视频";
    }

    public void CloseBtnOnClick() => PlaySoundAndHide();

    public override void Back() => PlaySoundAndHide();

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}
