/*
 * Builds the five red packets when the channel has the activity on, and otherwise leaves the
 * dialog empty with a count of 0. Init first makes sure the target levels are stored, then spawns
 * a pooled row for each packet and gives it the shared Tips counter. The rows add to that counter
 * while they set themselves up and take from it when claimed, so it follows the packets ready to
 * take.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>The five red packets for clearing levels; the list of target levels is stored once.</summary>
public sealed class ClearanceRedPaper : DialogBase<ClearanceRedPaper>
{
    public const string ItemTemplate = "ClearanceRedPaperItem";
    public const int itemCount = 5;
    public const float ItemLength = 110f;

    public ScrollArea? scrollArea;
    public Transform? ItemContainer;

    /// <summary>
    /// Bound to row 4 of the activity list. The switch is read at each change of the count, not
    /// just once here.
    /// </summary>
    public ActivityTips Tips { get; } = new(4, () => PlatformSetting.Instance?.isOpenClearanceRedPaper == true);

    public int TipCount => Tips.Count;

    public override void Init()
    {
        ScrollList.RaiseAbove(scrollArea, GameObject);
        // Comes before the rows are built, since each ready packet adds 1 on top of what is there.
        Tips.Reset();
        if (PlatformSetting.Instance?.isOpenClearanceRedPaper == true)
        {
            // Must precede the rows: each one looks up its own slot among the stored target
            // levels.
            InitData();
            for (var i = 0; i < itemCount; i++)
            {
                var row = Runtime.Pools.Spawn(GoalTemplates.ItemsPool, ItemTemplate, ItemContainer)!;
                row.Name = "ClearanceRePaperItem" + i;
                // Five rows 110 apart, at y 100, -10, -120, -230 and -340.
                row.Transform.LocalPosition = new Vector3(0f, 100f - i * ItemLength, 0f);
                row.Transform.LocalScale = Vector3.One;
                var item = row.GetComponent<ClearanceRedPaperItem>()!;
                // Set before Init, which may already report a ready packet through it.
                item.tips = Tips;
                item.Init(i + 1);
            }
            if (scrollArea != null) scrollArea.ContentLength = scrollArea.ViewLength + 240f;
        }
        base.Init();
    }

    /// <summary>Stores the packets' target levels once, so a later table change does not reshuffle them.</summary>
    public void InitData()
    {
        var data = PlayerDataManager.Instance;
        if (data.GetClearanceRedInit()) return;
        var ids = new int[itemCount];
        // Table ids start at 1 and slots at 0, so slot 0 holds the target of packet 1.
        for (var k = 0; k < itemCount; k++) ids[k] = TextValue.ParseInt(ClearanceRedPaperConfig.Instance.GetTargetLevel(k + 1));
        data.SetClearanceRedIds(ids);
        data.SetClearanceRedState(new int[itemCount]);
        data.SetClearanceRedAlreadyIsGet(new int[itemCount]);
        // Set after the three lists, as this flag makes later calls skip storing them.
        data.SetClearanceRedInit(true);
    }

    public override void Back() => PlaySoundAndHide();

    public void Close() => PlaySoundAndHide();

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}
