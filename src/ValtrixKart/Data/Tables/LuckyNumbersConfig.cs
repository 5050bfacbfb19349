/*
 * Gives each lucky-number prize's kind, award and description by id, numbered from 1; only the
 * kind is turned into an enum, the award type stays an integer.
 */
using ValtrixKart.Activities.Goals;

namespace ValtrixKart.Data.Tables;

/// <summary>The lucky-number prizes.</summary>
public sealed class LuckyNumbersConfig : ConfigTable<LuckyNumbersConfig>
{
    public LuckyNumbersConfig() : base("LuckyNumbersData") { }

    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    public LuckyNumbersType GetLuckyNumbersType(int id) => Enum<LuckyNumbersType>("LuckyNumbersType", id);
    public int GetAwardType(int id) => Int("AwardType", id);
    public int GetAwardCount(int id) => Int("AwardCount", id);
    public string GetDesc(int id) => Text("Desc", id);
}
