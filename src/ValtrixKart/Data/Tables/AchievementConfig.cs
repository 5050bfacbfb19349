/*
 * Serves achievement rows by number from a table loaded on first use of Instance. The load checks
 * columns, cells and numbering, and one bad row fails it, since this table does not skip rows.
 */
namespace ValtrixKart.Data.Tables;

/// <summary>The achievements: three consecutive tiers per counter, row 3 × (type − 1) + tier.</summary>
public sealed class AchievementConfig : ConfigTable<AchievementConfig>
{
    public AchievementConfig() : base("AchievementData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["CheckType", "Level", "TargetNum", "RewardId", "RewardCount"];

    /// <summary>
    /// Row numbers are computed, so a gap must fail the load: type 2, tier 3 is row 3 × 1 + 3 = 6.
    /// </summary>
    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    /// <summary>
    /// Checking RewardId reaches RewardConfig.Instance, so the reward table is loaded during this
    /// load.
    /// </summary>
    protected override IReadOnlyList<TableRule> Rules =>
    [
        TableRule.Int("TargetNum", 0, int.MaxValue), TableRule.Bool("IsCumulative"),
        TableRule.IntList("RewardId", 0, int.MaxValue, RewardConfig.Instance.HasRow, "reward"),
        TableRule.IntList("RewardCount", 0, int.MaxValue, pairedWith: "RewardId"),
    ];

    public int GetCheckType(int id) => Int("CheckType", id);
    public int GetLevel(int id) => Int("Level", id);
    public int GetTargetNum(int id) => Int("TargetNum", id);
    /// <summary>
    /// Not a required column: without it each read logs a miss and gives false.
    /// </summary>
    public bool GetIsCumulative(int id) => Bool("IsCumulative", id);
    public string GetTitleName(int id) => Text("TitleName", id);
    public string GetDesc(int id) => Text("Desc", id);
    public string GetIconName(int id) => Text("IconName", id);
    public int[]? GetRewardIdArr(int id) => IntList("RewardId", id);
    public int[]? GetRewardCountArr(int id) => IntList("RewardCount", id);
}
