/*
 * Gives typed access to the skill table, each getter reading one named column of the row with the
 * given id. A price spans two cells: CostType names the item paid with, CostCount the amount.
 */
using ValtrixKart.Data.Player;

namespace ValtrixKart.Data.Tables;

/// <summary>The player's buyable skills: texts, icon and price.</summary>
public sealed class PlayerSkillConfig : ConfigTable<PlayerSkillConfig>
{
    public PlayerSkillConfig() : base("PlayerSkillData") { }

    public string GetIconName(int id) => Text("IconName", id);
    public string GetTitle(int id) => Text("Title", id);
    public string GetDesc(int id) => Text("Desc", id);
    public string GetTypeName(int id) => Text("TypeName", id);
    public string GetItemType(int id) => Text("ItemType", id);
    public ItemType GetCostType(int id) => Enum<ItemType>("CostType", id);
    public int GetCostCount(int id) => Int("CostCount", id);
}
