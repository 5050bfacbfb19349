using ValtrixKart.Data.Player;

namespace ValtrixKart.Data.Tables;

/// <summary>Prices of the race's item buttons when none is stored, by item kind.</summary>
public sealed class BuySkillConfig : ConfigTable<BuySkillConfig>
{
    public BuySkillConfig() : base("BuySkillData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["Cost", "BuyType"];

    protected override IReadOnlyList<TableRule> Rules => [TableRule.Int("Cost", 0, int.MaxValue), TableRule.Enum<ItemType>("BuyType")];

    public string GetCost(ItemType kind) => Text("Cost", (int)kind);
    public string GetBuyType(ItemType kind) => Text("BuyType", (int)kind);
}
