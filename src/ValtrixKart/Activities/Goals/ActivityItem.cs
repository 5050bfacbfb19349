/*
 * Shows one activity from the table and opens its dialog on a press. Init reads the texts and the
 * dialog type by row number, then SetBtnState turns the channel switch for that type into one of
 * two buttons. IsOpen is static and depends only on the platform settings, so it answers without a
 * row.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Goals;

/// <summary>One row of the activity list: icon, title, text, and a button that is grey while the activity is off.</summary>
public sealed class ActivityItem : Component
{
    public int index;
    public UIBoxType goSceneModuleType;
    public Sprite? IconImage;
    public Label? TitleText;
    public Label? DescText;
    public GameObject? goGetButton;
    public GameObject? grayGetButton;
    public GameObject? TipsGameobj;

    public void Init(int row)
    {
        index = row;
        var table = ActivityConfig.Instance;
        SetIconImage(table.GetIconName(row));
        SetTitleText(table.GetTitle(row));
        SetDescText(table.GetDesc(row));
        // Has to be set before SetBtnState, which looks up the switch by this type.
        goSceneModuleType = table.GetUISceneModuleType(row);
        SetBtnState();
    }

    public void SetBtnState()
    {
        // One value drives both buttons in opposite directions, so they are not shown together
        // although they share a place.
        var on = IsOpen(goSceneModuleType);
        goGetButton?.SetActive(on);
        grayGetButton?.SetActive(!on);
    }

    /// <summary>The channel switch of an activity's dialog; any other dialog is off.</summary>
    public static bool IsOpen(UIBoxType module)
    {
        var p = PlatformSetting.Instance;
        // Without platform settings every activity counts as off, and the rows show their grey
        // button.
        if (p == null) return false;
        return module switch
        {
            UIBoxType.ExchangeActivity => p.isOpenExchangeActivity,
            UIBoxType.LuckyNumbers => p.isOpenLuckyNumbersActivity,
            UIBoxType.GamePlayingActivity => p.isOpenGamePlayingActivity,
            UIBoxType.ClearanceRedPaper => p.isOpenClearanceRedPaper,
            _ => false,
        };
    }

    public void GoOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        // The switch is not read again here; the press comes from the go button, which SetBtnState
        // hides while the activity is off.
        UIManager.Instance?.ShowModule(goSceneModuleType);
    }

    public void SetIconImage(string sprite)
    {
        if (IconImage != null) IconImage.SpriteName = sprite;
    }

    public void SetTitleText(string text)
    {
        if (TitleText != null) TitleText.Text = text;
    }

    public void SetDescText(string text)
    {
        if (DescText != null) DescText.Text = text;
    }
}
