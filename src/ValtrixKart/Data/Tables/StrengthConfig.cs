/*
 * Reads the stamina packs by pack number, which is used directly as the row id. The rules let a
 * pack's Count and CostCount be 0 but not negative, and ItemType must be a member name of the
 * ItemType enumeration.
 */
using ValtrixKart.Data.Player;

namespace ValtrixKart.Data.Tables;

/// <summary>The stamina shop's three packs.</summary>
public sealed class StrengthConfig : ConfigTable<StrengthConfig>
{
    public StrengthConfig() : base("StrengthData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["Count", "ItemType", "CostCount"];

    protected override IReadOnlyList<TableRule> Rules =>
        [TableRule.Int("Count", 0, 1_000_000), TableRule.Int("CostCount", 0, int.MaxValue), TableRule.Enum<ItemType>("ItemType")];

    public int GetCount(int pack) => Int("Count", pack);
    public int GetCostCount(int pack) => Int("CostCount", pack);
    public ItemType GetItemType(int pack) => Enum<ItemType>("ItemType", pack);
    public string GetTypeName(int pack) => Text("TypeName", pack);
}
