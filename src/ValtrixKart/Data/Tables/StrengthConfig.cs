using ValtrixKart.Data.Player;

namespace ValtrixKart.Data.Tables;

/// <summary>The stamina shop's three packs.</summary>
public sealed class StrengthConfig : ConfigTable<StrengthConfig>
{
    public StrengthConfig() : base("StrengthData") { }

    public int GetCount(int pack) => Int("Count", pack);
    public int GetCostCount(int pack) => Int("CostCount", pack);
    public ItemType GetItemType(int pack) => Enum<ItemType>("ItemType", pack);
    public string GetTypeName(int pack) => Text("TypeName", pack);
}
