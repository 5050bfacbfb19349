/*
 * Shows the day's three missions and passes the number of claimable ones to the main menu.
 * DailyMissionCheckManager owns the records, the progress and the choice of ids; this dialog asks
 * it to begin or continue the day once in Init and afterwards only reads the current ids. SetData
 * refills the rows from them and runs at build and at each showing.
 */
using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Goals;

/// <summary>The day's three missions; a new day starts when the dialog is built on another calendar day.</summary>
public sealed class DailyMissionControllor : DialogBase<DailyMissionControllor>
{
    public DailyMissionItem? item1;
    public DailyMissionItem? item2;
    public DailyMissionItem? item3;
    public int[] curMissionIds = new int[3];

    public override void Init()
    {
        // The records must exist before BeginDay, which checks stored ids against them and would
        // reject each id on an empty list.
        DailyMissionCheckManager.Instance.Init();
        InitData();
        base.Init();
        SetData();
    }

    public void InitData() => curMissionIds = DailyMissionCheckManager.Instance.BeginDay();

    public override void Show()
    {
        base.Show();
        // Events are counted while the dialog is hidden too, so the rows are filled again at each
        // showing.
        SetData();
        AnalyticsManager.SendEvent(AnalyticsEventType.DailyMission, "Level",
            PlayerDataManager.Instance.GetSelectedLevel().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Fills the three rows from today's ids and refreshes the main menu's badge.</summary>
    public void SetData()
    {
        // Read again because claiming can put the next mission of a chain into this list. The
        // manager keeps it at three ids, which the fixed indexes below rely on.
        curMissionIds = DailyMissionCheckManager.Instance.CurMissionId;
        item1?.SetData(curMissionIds[0]);
        item2?.SetData(curMissionIds[1]);
        item3?.SetData(curMissionIds[2]);
        SetTipsCount();
    }

    public void SetTipsCount()
    {
        var count = 0;
        // Reads the states the rows hold, so they must be filled first; a missing row counts as
        // not claimable.
        foreach (var item in new[] { item1, item2, item3 })
            if (item?.getState == DailyMissionState.CanGet) count++;
        MainInterfaceControllor.Instance?.SetTaskCount(count);
    }

    public void CloseBtnOnClick() => PlaySoundAndHide();

    public override void Back() => PlaySoundAndHide(SoundName.ButtonClick);

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}
