using ValtrixKart.Data.Player;

namespace ValtrixKart.Data.Tables;

/// <summary>Reward ids to name, icon and item counter: the vocabulary of every reward list.</summary>
public sealed class RewardConfig : ConfigTable<RewardConfig>
{
    public RewardConfig() : base("RewardData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["ItemType"];

    protected override IReadOnlyList<TableRule> Rules => [TableRule.Enum<ItemType>("ItemType")];

    public string GetName(int id) => Text("Name", id);
    public string GetIconName(int id) => Text("IconName", id);
    public ItemType GetItemType(int id) => Enum<ItemType>("ItemType", id);
}
