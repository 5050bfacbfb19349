/*
 * Reads the endless run's settings, all held in one row, so the getters take no id. RewardDis and
 * RewardJewelCount are lists paired by position, from which GetJewelCountByDistance picks the
 * payout.
 */
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>The endless run: its item groups and the jewels paid by distance (row 1).</summary>
public sealed class WuJingConfig : ConfigTable<WuJingConfig>
{
    private const int Row = 1;

    public const int OverTakeInitExp = 20;
    public const int OverTakeMaxExp = 40;
    public const int OverTakeAddExp = 5;

    public WuJingConfig() : base("WuJingConfigData") { }

    protected override IReadOnlyList<TableRule> Rules =>
    [
        TableRule.IntList("IDList", 0, int.MaxValue),
        TableRule.IntList("RewardDis", 0, int.MaxValue),
        TableRule.IntList("RewardJewelCount", 0, int.MaxValue, pairedWith: "RewardDis"),
        TableRule.IntList("OpponentList", 0, int.MaxValue, ModelConfig.Instance.HasRow, "hero level"),
        TableRule.Float("InitTime", 1f, 3600f), TableRule.Float("MinTime", 1f, 3600f), TableRule.Float("ReduceTime", 0f, 3600f),
    ];

    public string[]? GetIDList() => TextList("IDList", Row);
    public int[]? GetOpponentList() => IntList("OpponentList", Row);
    public float GetInitTime() => Float("InitTime", Row);
    public float GetMinTime() => Float("MinTime", Row);
    public float GetReduceTime() => Float("ReduceTime", Row);

    /// <summary>The count of the last threshold the distance is strictly above; the first count otherwise.</summary>
    public int GetJewelCountByDistance(float distance)
    {
        var thresholds = IntList("RewardDis", Row) ?? Array.Empty<int>();
        var counts = IntList("RewardJewelCount", Row);
        if (counts == null || counts.Length == 0) return 0;
        var i = 0;
        // Searches from the far end, so with ascending thresholds the first match is the highest
        // one passed. With 0, 500 and 1000, a distance of 700 stops at k = 1, while exactly 500
        // falls through to k = 0 because the comparison is strict.
        for (var k = thresholds.Length - 1; k >= 0; k--)
        {
            if (thresholds[k] < distance)
            {
                i = k;
                break;
            }
        }
        // The clamp keeps the index inside counts should that list be shorter than the thresholds.
        return counts[Math.Min(i, counts.Length - 1)];
    }
}
