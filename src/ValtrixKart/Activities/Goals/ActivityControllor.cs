using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;

namespace ValtrixKart.Activities.Goals;

/// <summary>
/// The activity list: four rows, each opening its activity while the channel has it on. Its waiting-prize count
/// lights the main menu's activity marker; the three activity dialogs change it with their own counts.
/// </summary>
public sealed class ActivityControllor : DialogBase<ActivityControllor>
{
    public const int RowCount = 4;

    private int tipCount;

    public List<ActivityItem> ActivityItemList { get; } = new();
    public Transform? ItemContainer;

    /// <summary>Prizes waiting in the activities; above 0 it shows the main menu's marker.</summary>
    public int TipCount
    {
        get => tipCount;
        set
        {
            tipCount = value;
            MainInterfaceControllor.Instance?.ActivityTips?.SetActive(value > 0);
        }
    }

    public override void Init()
    {
        TipCount = 0;
        InitData();
        base.Init();
    }

    public void InitData()
    {
        ActivityItemList.Clear();
        for (var index = 1; index <= RowCount; index++)
        {
            var row = ItemContainer?.Find("ActivityItem" + index)?.GameObject.GetComponent<ActivityItem>();
            if (row == null) continue;
            row.Init(index);
            ActivityItemList.Add(row);
        }
    }

    /// <summary>The marker of a row: 1 lucky numbers, 3 the play activity, 4 the red packets.</summary>
    public void SetRowTips(int row, bool on)
    {
        if (row >= 1 && row <= ActivityItemList.Count) ActivityItemList[row - 1].TipsGameobj?.SetActive(on);
    }

    public override void Show()
    {
        base.Show();
        AnalyticsManager.SendEvent(AnalyticsEventType.Activity, "Level",
            PlayerDataManager.Instance.GetSelectedLevel().ToString(CultureInfo.InvariantCulture));
    }

    public void CloseOnClick() => PlaySoundAndHide();

    public override void Back() => PlaySoundAndHide();

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}
