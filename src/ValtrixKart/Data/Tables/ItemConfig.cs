namespace ValtrixKart.Data.Tables;

/// <summary>The placeable road items of the item-group tool: tool name, template and kind.</summary>
public sealed class ItemConfig : ConfigTable<ItemConfig>
{
    public ItemConfig() : base("ItemData") { }

    public string GetEditName(int id) => Text("EditName", id);
    public string GetPrefableName(int id) => Text("PrefableName", id);
    public PrefableItemType GetItemType(int id) => Enum<PrefableItemType>("ItemType", id);
}
