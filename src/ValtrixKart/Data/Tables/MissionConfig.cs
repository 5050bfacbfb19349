/*
 * Gives each mission's type, item and texts by id, and finds a mission by its type. LevelConfig
 * checks its mission lists against the ids here.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Race;

namespace ValtrixKart.Data.Tables;

/// <summary>The in-race missions by id.</summary>
public sealed class MissionConfig : ConfigTable<MissionConfig>
{
    public MissionConfig() : base("MissionData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["MissionType"];

    protected override IReadOnlyList<TableRule> Rules => [TableRule.Enum<MissionType>("MissionType"), TableRule.Enum<ItemType>("ItemType")];

    public string GetIcon(int id) => Text("Icon", id);
    public string GetDesc(int id) => Text("Desc", id);
    public string GetGameDes(int id) => Text("GameDes", id);
    public MissionType GetMissionType(int id) => Enum<MissionType>("MissionType", id);
    public ItemType GetItemType(int id) => Enum<ItemType>("ItemType", id);

    /// <summary>The first mission of a kind (0: none), whose text the level information borrows.</summary>
    public int FirstIdOfType(MissionType type)
    {
        // Ids are tried from 1 to DataRow, so the lowest match wins. HasRow passes over numbers
        // without a row, as this class does not demand unbroken numbering.
        for (var id = 1; id <= DataRow; id++)
        {
            if (HasRow(id) && GetMissionType(id) == type) return id;
        }
        return 0;
    }
}
