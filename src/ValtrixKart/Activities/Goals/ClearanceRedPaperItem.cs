/*
 * Shows one packet's target and rewards, and keeps its state in the player's stored lists. Init
 * reads the table by packet id, then SetBtnState finds the stored slot and picks taken, closed or
 * ready. OnClick pays the rewards and marks that slot as taken. A ready packet counts once in the
 * shared tips, and claiming it takes that one away again.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Activities.Goals;

/// <summary>One red packet: closed until its level is passed, then open to take once.</summary>
public sealed class ClearanceRedPaperItem : Component
{
    public int targetLevelId;
    /// <summary>
    /// Slot in the stored red packet lists, or -1 when the target level is not among them.
    /// </summary>
    public int index;
    public int[] awardTypeIds = Array.Empty<int>();
    public int[] awardCount = Array.Empty<int>();
    public Label? targetLevelText;
    public Sprite[] awardTypeSprit = Array.Empty<Sprite>();
    public Label[] awardCountText = Array.Empty<Label>();
    public GameObject? getBtnTran;
    public GameObject? beforeGetTran;
    public Sprite? beforeGetSpite;
    public ActivityTips? tips;

    public void Init(int id)
    {
        var table = ClearanceRedPaperConfig.Instance;
        var level = table.GetTargetLevel(id);
        targetLevelId = TextValue.ParseInt(level);
        if (targetLevelText != null) targetLevelText.Text = "Complete " + level;
        awardTypeIds = table.GetAwardType(id) ?? Array.Empty<int>();
        awardCount = table.GetAwardCount(id) ?? Array.Empty<int>();
        for (var p = 0; p < awardTypeSprit.Length; p++)
        {
            // A reward needs both a type and a count; icons beyond the shorter list are hidden.
            // awardCountText must have a label for each icon, as both are reached with the same p.
            var shown = p < awardTypeIds.Length && p < awardCount.Length;
            awardTypeSprit[p].GameObject.SetActive(shown);
            if (!shown) continue;
            awardTypeSprit[p].SpriteName = RewardConfig.Instance.GetIconName(awardTypeIds[p]);
            awardCountText[p].Text = "X" + awardCount[p];
        }
        SetBtnState();
    }

    public void SetBtnState()
    {
        var data = PlayerDataManager.Instance;
        // The slot is found by target level and not by packet id, because the stored levels may
        // differ from the table's order.
        index = Array.IndexOf(data.GetClearanceRedIds() ?? Array.Empty<int>(), targetLevelId);
        if (data.GetClearanceRedAlreadyIsGet(index) != 0)
        {
            Closed(GoalSprites.PacketTaken);
        }
        else if (data.GetClearanceRedState(index) == 0 && targetLevelId >= data.GetCurrentChallengeLevel())
        {
            // Still closed while the target is not below the current challenge level: at level 10,
            // target 10 stays closed and target 9 opens.
            Closed(GoalSprites.PacketClosed);
        }
        else
        {
            // Storing 1 keeps the packet open from now on, whatever the level comparison gives
            // later.
            if (data.GetClearanceRedState(index) == 0) data.SetClearanceRedState(index, 1);
            beforeGetTran?.SetActive(false);
            getBtnTran?.SetActive(true);
            // Adds one per call, so this method should run once for each reset of the counter.
            tips?.Add(1);
        }
    }

    public void OnClick()
    {
        var data = PlayerDataManager.Instance;
        // Stops a packet without a slot, and a second press after the reward was taken.
        if (index < 0 || data.GetClearanceRedAlreadyIsGet(index) != 0) return;
        for (var p = 0; p < awardTypeIds.Length && p < awardCount.Length; p++)
            data.AddItemNum((ItemType)awardTypeIds[p], awardCount[p]);
        Closed(GoalSprites.PacketTaken);
        // Going back to 0 does not close the packet again, because SetBtnState tests the taken
        // flag first.
        data.SetClearanceRedState(index, 0);
        data.SetClearanceRedAlreadyIsGet(index, 1);
        tips?.Add(-1);
    }

    /// <summary>
    /// Closed and taken packets use the same object and differ only in the sprite passed in.
    /// </summary>
    private void Closed(string sprite)
    {
        beforeGetTran?.SetActive(true);
        getBtnTran?.SetActive(false);
        if (beforeGetSpite != null) beforeGetSpite.SpriteName = sprite;
    }
}
