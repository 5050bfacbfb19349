/*
 * Shows the achievements as a scrolling list of pooled rows, one per stored slot. Init builds the
 * rows through InitData, Show sorts them and scrolls to the top, and RefreshData makes them read
 * their slots again when the checker stores progress. The order of AchievementItemList decides the
 * places on screen, while a row's achievementIndex names its slot and does not change with
 * sorting. RowPosition turns a place into a position, and SetCenterPosition does the reverse for
 * key navigation.
 */
using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Goals;

/// <summary>The twelve achievements as rows, claimable ones first; a claim moves a row to its next tier.</summary>
public sealed class AchievementControllor : DialogBase<AchievementControllor>, IFocusFollower
{
    public const string ItemTemplate = "AchievementItem";
    public const float ItemLength = 115f;
    private const float FirstY = 110f;

    public List<AchievementItem> AchievementItemList { get; } = new();
    public int itemCount;
    public ScrollArea? scrollArea;
    public Transform? ItemContainer;

    public override void Init()
    {
        ScrollList.RaiseAbove(scrollArea, GameObject);
        InitData();
        base.Init();
    }

    public void InitData()
    {
        // The checker comes first because it creates or repairs the stored id list that the next
        // line reads. If there is still no list, the dialog has no rows.
        AchievementCheckManager.Instance.Init();
        var ids = PlayerDataManager.Instance.GetAchievementIds() ?? Array.Empty<int>();
        itemCount = ids.Length;
        AchievementItemList.Clear();
        for (var i = 0; i < itemCount; i++)
        {
            var row = Runtime.Pools.Spawn(GoalTemplates.ItemsPool, ItemTemplate, ItemContainer)!;
            row.Name = ItemTemplate + i;
            // Position and scale are set explicitly because a pooled row may still carry those of
            // an earlier use.
            row.Transform.LocalPosition = RowPosition(i);
            row.Transform.LocalScale = Vector3.One;
            var item = row.GetComponent<AchievementItem>()!;
            item.Init(ids[i], i);
            AchievementItemList.Add(item);
        }
        if (scrollArea != null)
        {
            // Twelve rows give a content length of 12.9 * 115 = 1483.5 against a view of 425.5;
            // the extra 0.9 row leaves space below the last one.
            scrollArea.ContentLength = (itemCount + 0.9f) * ItemLength;
            scrollArea.ViewLength = ItemLength * 3.7f;
        }
        SetBadge();
    }

    public override void Show()
    {
        base.Show();
        SortAchievementItem();
        if (scrollArea != null) scrollArea.ScrollValue = 0f;
        AnalyticsManager.SendEvent(AnalyticsEventType.Achievement, "Level",
            PlayerDataManager.Instance.GetSelectedLevel().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Every row reads its slot again; the rows keep their places until the next sort.</summary>
    public void RefreshData()
    {
        foreach (var item in AchievementItemList) item.InitData();
        SetBadge();
    }

    /// <summary>
    /// Orders by state, then tier, then id. Claimable rows come first only while NowGet has the
    /// lowest value in AchievementGetState. List.Sort is not stable, so the id decides ties and
    /// keeps the order repeatable.
    /// </summary>
    public static int CompareAchievementItem(AchievementItem x, AchievementItem y)
    {
        var c = x.getState.CompareTo(y.getState);
        if (c == 0) c = x.achievementLevel.CompareTo(y.achievementLevel);
        return c != 0 ? c : x.achievementId.CompareTo(y.achievementId);
    }

    public void SortAchievementItem()
    {
        AchievementItemList.Sort(CompareAchievementItem);
        for (var j = 0; j < AchievementItemList.Count; j++) AchievementItemList[j].Transform.LocalPosition = RowPosition(j);
    }

    /// <summary>The claimed row flies out to the right, then every row slides into its sorted place.</summary>
    public void MoveItemPosAfterGet(Transform curTrans)
    {
        // Sorting comes before the tweens because the index j gives each row its new place. The
        // claimed row is in the list too: it flies out for 0.2 seconds, then slides back in to its
        // sorted place. Row 0 starts at 0.2 seconds and row 11 at 0.75.
        AchievementItemList.Sort(CompareAchievementItem);
        curTrans.TweenLocalMove(new Vector3(1500f, curTrans.LocalPosition.Y, 0f), 0.2f);
        for (var j = 0; j < AchievementItemList.Count; j++)
            AchievementItemList[j].Transform.TweenLocalMove(RowPosition(j), 0.2f).SetDelay(0.2f + 0.05f * j);
    }

    /// <summary>Scrolls so that the focused row is wholly in view (key and remote navigation); true when the list moved.</summary>
    public bool SetCenterPosition(Button item)
    {
        var row = item.GameObject.GetComponentInParent<AchievementItem>();
        if (row == null || scrollArea == null) return false;
        var found = AchievementItemList.Find(r => r.achievementIndex == row.achievementIndex);
        if (found == null) return false;
        // Only as far as brings the whole row into view: a row already shown leaves the list where it is.
        var top = MathF.Round((FirstY - found.Transform.LocalPosition.Y) / ItemLength) * ItemLength;
        // For the row at place 5, Y is -465, so top is 575 and bottom 690; from offset 0 the list
        // scrolls to 690 - 425.5 = 264.5. Rounding to whole rows gives a row caught in mid-slide
        // the nearest place.
        var bottom = top + ItemLength;
        var before = scrollArea.Offset;
        if (top < before) scrollArea.Offset = top;
        else if (bottom > before + scrollArea.ViewLength) scrollArea.Offset = bottom - scrollArea.ViewLength;
        return scrollArea.Offset != before;
    }

    public void CloseOnClick() => PlaySoundAndHide();

    public override void Back() => PlaySoundAndHide();

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }

    /// <summary>
    /// Counts the claimable rows for the main menu's badge. It reads the rows' own state, so it
    /// must run after they have been initialised or refreshed; with no main menu present the count
    /// is dropped.
    /// </summary>
    private void SetBadge()
    {
        var count = 0;
        foreach (var item in AchievementItemList)
            if (item.getState == AchievementGetState.NowGet) count++;
        MainInterfaceControllor.Instance?.SetAchievementCount(count);
    }

    /// <summary>
    /// Place 0 lies at Y 110, place 1 at -5 and place 11 at -1155. SetCenterPosition inverts this
    /// formula, so both depend on FirstY and ItemLength.
    /// </summary>
    private static Vector3 RowPosition(int j) => new(0f, FirstY - j * ItemLength, 0f);
}
