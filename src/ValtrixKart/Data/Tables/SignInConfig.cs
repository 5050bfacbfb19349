/*
 * Reads the sign-in table, where a day's rewards are two '|' lists, ids and counts, matched by
 * position. The rules check both lists against each other and look the ids up in RewardConfig and
 * ModelConfig; the getters then return the entries by day.
 */
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>The seven sign-in days; an item is a reward id or a model id '^' a fallback reward id.</summary>
public sealed class SignInConfig : ConfigTable<SignInConfig>
{
    public SignInConfig() : base("SignInData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["RewardId", "RewardCount"];

    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    protected override IReadOnlyList<TableRule> Rules =>
    [
        new("RewardId", (cell, _) => Array.TrueForAll(cell.Split('|'), IsReward) ? null : "holds an item that is no reward id or hero^reward id"),
        TableRule.IntList("RewardCount", 0, int.MaxValue, pairedWith: "RewardId"),
    ];

    private static bool IsReward(string item)
    {
        var parts = item.Split('^');
        // For '12^5' the last part, 5, must be a reward row and the first, 12, a hero row; a plain
        // '5' is checked as a reward only. The number test runs first, so the look-ups parse
        // numbers alone.
        return parts.Length <= 2 && Array.TrueForAll(parts, p => int.TryParse(p, System.Globalization.NumberStyles.Integer,
                   System.Globalization.CultureInfo.InvariantCulture, out _))
               && RewardConfig.Instance.HasRow(TextValue.ParseInt(parts[^1]))
               && (parts.Length == 1 || ModelConfig.Instance.HasRow(TextValue.ParseInt(parts[0])));
    }

    public string[]? GetRewardIdArr(int day) => TextList("RewardId", day);
    public int[]? GetRewardCountArr(int day) => IntList("RewardCount", day);
    public string GetTitle(int day) => Text("Title", day);
}
