/*
 * Holds the per-level data and answers whether a gift is offered at a level. Plain getters convert
 * one cell each, and GetLevelAwardStarStr joins a star cell with the reward table to build display
 * items. The gift methods combine the player's record with the pay layout, so their answer can
 * change while the table stays the same. Checking the rules reaches into the mission and reward
 * tables.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>Levels 1 to <see cref="ConfigTable.DataRow"/>: missions, drops, star awards, and level-bound gifts.</summary>
public sealed class LevelConfig : ConfigTable<LevelConfig>
{
    public LevelConfig() : base("LevelData") { }

    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    /// <summary>
    /// Evaluating these rules touches MissionConfig.Instance and RewardConfig.Instance, so neither
    /// of those may need this table while loading. Each pairedWith ties a count list to its id
    /// list: an edit to one column calls for the matching edit in the other.
    /// </summary>
    protected override IReadOnlyList<TableRule> Rules =>
    [
        TableRule.IntList("MissionIdList", 0, int.MaxValue, MissionConfig.Instance.HasRow, "mission", mayBeEmpty: true),
        TableRule.IntList("MissionNumList", 0, int.MaxValue, pairedWith: "MissionIdList", mayBeEmpty: true),
        TableRule.IntList("DropItemRewardIdList", 0, int.MaxValue, RewardConfig.Instance.HasRow, "reward", mayBeEmpty: true),
        TableRule.IntList("DropItemRewardIdListCount", 0, int.MaxValue, pairedWith: "DropItemRewardIdList", mayBeEmpty: true),
        TableRule.Float("AheadDis", 0f, 100_000f), TableRule.Float("LastDis", 0f, 100_000f),
        TableRule.Float("LevelTotalTime", 0f, 36_000f), TableRule.Float("MechaCoolTimeReduceValue", 0f, 3600f),
        TableRule.FloatList("LittleMonsterPropPercent", 0f, 1f), TableRule.FloatList("BigMonsterPropPercent", 0f, 1f),
    ];

    public string GetLevelIcon(int level) => Text("LevelIcon", level);
    public int[]? GetMissionIdList(int level) => IntList("MissionIdList", level);
    public int[]? GetMissionNumList(int level) => IntList("MissionNumList", level);
    public int[]? GetDropItemRewardIdList(int level) => IntList("DropItemRewardIdList", level);
    public int[]? GetDropItemRewardIdListCount(int level) => IntList("DropItemRewardIdListCount", level);
    public float GetAheadDis(int level) => Float("AheadDis", level);
    public float GetLastDis(int level) => Float("LastDis", level);
    public float GetLevelTotalTime(int level) => Float("LevelTotalTime", level);
    public float GetMechaCoolTimeReduceValue(int level) => Float("MechaCoolTimeReduceValue", level);
    /// <summary>
    /// The rules bound these values to 0 to 1, so a quarter is written 0.25 and not 25; the texts
    /// are returned unparsed.
    /// </summary>
    public string[]? GetLittleMonsterPropPercent(int level) => TextList("LittleMonsterPropPercent", level);
    public string[]? GetBigMonsterPropPercent(int level) => TextList("BigMonsterPropPercent", level);

    /// <summary>
    /// The award of a star count as items of name '=' item kind '=' icon '=' count, joined by '|'
    /// (from reward id '=' count items).
    /// </summary>
    public string GetLevelAwardStarStr(int starNum, int level)
    {
        // The star count picks the column: 3 reads LevelAward3Star. An empty cell means no award
        // and gives the empty text.
        var cell = Text("LevelAward" + TextValue.Of(starNum) + "Star", level);
        if (cell.Length == 0) return "";
        var rewards = RewardConfig.Instance;
        var items = new List<string>();
        foreach (var item in cell.Split('|'))
        {
            var parts = item.Split('=');
            if (parts.Length < 2) throw new FormatException($"The star award item '{item}' has no count.");
            var id = TextValue.ParseInt(parts[0]);
            // A cell "7=20|9=1" gives two items, the first with reward 7's name, kind and icon
            // followed by "=20". The count is passed on as text, without being parsed.
            items.Add(rewards.GetName(id) + "=" + rewards.GetItemType(id) + "=" + rewards.GetIconName(id) + "=" + parts[1]);
        }
        return string.Join("|", items);
    }

    public bool GetYizeGiftState(int level) =>
        !PlayerDataManager.Instance.GetYizeGiftGetedState(level) && OffersGift(PayType.InnerGameGift, level);

    /// <summary>
    /// This tests the same player flag as GetYizeGiftState, so once it is set for a level neither
    /// of the two gifts is offered there.
    /// </summary>
    public bool GetFreeYizeGiftState(int level) =>
        !PlayerDataManager.Instance.GetYizeGiftGetedState(level) && OffersGift(PayType.FreeInnerGameGift, level);

    public bool GetPassGameGiftState(int level) =>
        !PlayerDataManager.Instance.GetPassGameGiftGetedState(level) && OffersGift(PayType.RewardsGift3Stars, level);

    private static bool OffersGift(PayType kind, int level)
    {
        var layout = PayVersionDataManager.Instance;
        if (!layout.GetIsActivedState(kind)) return false;
        // An active gift still needs the level in its list; a null list offers it nowhere.
        var levels = layout.GetLevelsArrayToShow(kind);
        return levels != null && Array.IndexOf(levels, level) >= 0;
    }
}
