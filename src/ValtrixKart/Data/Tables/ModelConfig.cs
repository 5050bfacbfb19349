/*
 * Serves hero stats, texts and sounds through typed rows that ReadRow builds from the cells and
 * the rows field keeps until the next load. Every getter goes through Row, which first maps a
 * level-0 id to level 1. The Max and Next getters choose another row of the same hero by id
 * arithmetic, which works only because TableFault insists on complete heroes numbered from 1.
 */
using ValtrixKart.Data.Player;

namespace ValtrixKart.Data.Tables;

/// <summary>
/// Heroes by model id (type × 100 + level, five rows per hero). A level-0 id, a hero not owned, reads the
/// hero's level-1 row.
/// </summary>
public sealed class ModelConfig : ConfigTable<ModelConfig>
{
    private const int LevelsPerHero = 5;

    /// <summary>
    /// Keyed by the id after GetValidId, so 300 and 301 share one entry.
    /// </summary>
    private readonly TableRows<ModelRow> rows;

    public ModelConfig() : base("ModelData") => rows = new TableRows<ModelRow>(ReadRow);

    protected override IReadOnlyList<string> RequiredColumns => ["RunSpeed", "Acceleration", "MaxLevel"];

    // Heroes are counted as rows / 5 and found as type × 100 + level: every hero counted has all five levels.
    protected override string? TableFault(IReadOnlyList<string> ids)
    {
        if (ids.Count < LevelsPerHero) return $"{ids.Count} rows hold no hero of {LevelsPerHero} levels";
        var set = new HashSet<string>(ids, StringComparer.Ordinal);
        // Ten rows mean heroes 1 and 2, so 101 to 105 and 201 to 205 must exist. Numbering the
        // second hero 3 instead fails with "hero 2 has no row for level 1": hero numbers may have
        // no gaps.
        for (var type = 1; type <= ids.Count / LevelsPerHero; type++)
            for (var level = 1; level <= LevelsPerHero; level++)
                if (!set.Contains((type * 100 + level).ToString(System.Globalization.CultureInfo.InvariantCulture)))
                    return $"hero {type} has no row for level {level}";
        return null;
    }

    // Driving values a race can run with: a step never covers more than a short stretch of road.
    protected override IReadOnlyList<TableRule> Rules =>
    [
        TableRule.Float("RunSpeed", 1f, 500f), TableRule.Float("Acceleration", 0.01f, 100f),
        TableRule.Float("OppRunSpeed", 1f, 500f), TableRule.Float("OppAccleration", 0.01f, 100f),
        TableRule.Float("ShapeTime", 0f, 120f), TableRule.Int("SkillLevel", 0, LevelsPerHero + 1),
        TableRule.Int("MaxLevel", 1, LevelsPerHero), TableRule.Int("UpgradeCost", 0, int.MaxValue),
        TableRule.Enum<ItemType>("UpgradeCostType"), TableRule.Bool("IsUse"),
    ];

    /// <summary>
    /// Raw reads by column name get the same level-0 mapping as Row, so both ways of reading agree.
    /// </summary>
    public override string GetProperty(string name, int id) => base.GetProperty(name, GetValidId(id));

    /// <summary>
    /// 300 becomes 301, while 301 to 305 stay as they are.
    /// </summary>
    public int GetValidId(int id) => id % 100 == 0 ? id + 1 : id;

    /// <summary>The hero's row at that level (a level-0 id reads level 1), read once; an unknown id reads as empty cells.</summary>
    public ModelRow Row(int id) => rows[GetValidId(id)];

    public string GetName(int id) => Row(id).Name;
    public string GetDesc(int id) => Row(id).Desc;
    public string GetPrefabName(int id) => Row(id).PrefabName;
    public string GetMechaPrefabName(int id) => Row(id).MechaPrefabName;
    public string GetPlayerIcon(int id) => Row(id).PlayerIcon;
    public string GetRoleIcon(int id) => Row(id).RoleIcon;
    public float GetRunSpeed(int id) => Row(id).RunSpeed;
    public float GetAcceleration(int id) => Row(id).Acceleration;
    public float GetOppRunSpeed(int id) => Row(id).OppRunSpeed;
    public float GetOppAcceleration(int id) => Row(id).OppAcceleration;
    public float GetShapeTime(int id) => Row(id).ShapeTime;
    public int GetSkillLevel(int id) => Row(id).SkillLevel;
    public int GetMaxLevel(int id) => Row(id).MaxLevel;
    public string GetLevelSkill(int id) => Row(id).LevelSkill;
    public string GetLevelSkillDesc(int id) => Row(id).LevelSkillDesc;
    public string GetLevelSkillIcon(int id) => Row(id).LevelSkillIcon;
    public int GetUpgradeCost(int id) => Row(id).UpgradeCost;
    /// <summary>
    /// The rule checks this cell as an ItemType, but the getter returns its text, so callers
    /// convert it themselves.
    /// </summary>
    public string GetUpgradeCostType(int id) => Row(id).UpgradeCostType;
    /// <summary>
    /// Shares the UpgradeCost column; for a level-0 id that is the cost on the level-1 row.
    /// </summary>
    public int GetZhaohuanCost(int id) => GetUpgradeCost(id);
    public string GetZhaohuanCostType(int id) => GetUpgradeCostType(id);
    public bool GetIsUse(int id) => Row(id).IsUse;
    public string GetChangeSound(int id) => Row(id).ChangeSound;
    public string GetValtrixSound(int id) => Row(id).ValtrixSound;
    public string GetValtrixShowSound(int id) => Row(id).ValtrixShowSound;
    public string GetSkillSound(int id) => Row(id).SkillSound;

    /// <summary>
    /// The maximum is the value on the hero's MaxLevel row, not the largest value found among its
    /// rows.
    /// </summary>
    public float GetMaxRunSpeed(int id) => Row(TopRow(id)).RunSpeed;
    public float GetMaxAcceleration(int id) => Row(TopRow(id)).Acceleration;
    public float GetMaxShapeTime(int id) => Row(TopRow(id)).ShapeTime;
    public float GetNextRunSpeed(int id) => Row(NextRow(id)).RunSpeed;
    public float GetNextAcceleration(int id) => Row(NextRow(id)).Acceleration;
    public float GetNextShapeTime(int id) => Row(NextRow(id)).ShapeTime;

    /// <summary>The number of heroes on offer, counted on each hero's level-1 row.</summary>
    public int GetUseModelDataCount()
    {
        if (DataRow < LevelsPerHero) return 0;
        var count = 0;
        // Visits 101, 201, 301 and so on, one per five rows. This relies on the numbering
        // TableFault checks; rows left over after the division are not counted.
        for (var i = 0; i < DataRow / LevelsPerHero; i++)
            if (GetIsUse(101 + 100 * i)) count++;
        return count;
    }

    /// <summary>
    /// Drops typed rows built from the previous cells. The field is assigned only after the base
    /// constructor has finished, so a load during that constructor would find it null; hence the
    /// null check.
    /// </summary>
    protected override void OnLoaded() => rows?.Clear();

    /// <summary>
    /// The column OppAccleration is spelt differently from the property it fills; the rule uses the
    /// same spelling, and both must match the table's header.
    /// </summary>
    private ModelRow ReadRow(int id) => new()
    {
        Name = Text("Name", id), Desc = Text("Desc", id), PrefabName = Text("PrefabName", id),
        MechaPrefabName = Text("MechaPrefabName", id), PlayerIcon = Text("PlayerIcon", id), RoleIcon = Text("RoleIcon", id),
        RunSpeed = Float("RunSpeed", id), Acceleration = Float("Acceleration", id), OppRunSpeed = Float("OppRunSpeed", id),
        OppAcceleration = Float("OppAccleration", id), ShapeTime = Float("ShapeTime", id), SkillLevel = Int("SkillLevel", id),
        MaxLevel = Int("MaxLevel", id), LevelSkill = Text("LevelSkill", id), LevelSkillDesc = Text("LevelSkillDesc", id),
        LevelSkillIcon = Text("LevelSkillIcon", id), UpgradeCost = Int("UpgradeCost", id),
        UpgradeCostType = Text("UpgradeCostType", id), IsUse = Bool("IsUse", id), ChangeSound = Text("ChangeSound", id),
        ValtrixSound = Text("ValtrixSound", id), ValtrixShowSound = Text("ValtrixShowSound", id), SkillSound = Text("SkillSound", id),
    };

    /// <summary>
    /// Integer division strips the level: 302 gives 300, and with a MaxLevel of 5 the result is
    /// 305. MaxLevel is read from the row of the id passed in.
    /// </summary>
    private int TopRow(int id) => id / 100 * 100 + GetMaxLevel(id);

    /// <summary>
    /// With a MaxLevel of 5, 303 gives 304 and 305 stays 305. Level 0 counts as level 1 before the
    /// step, so 300 gives 302. From the top level on, the hero's own top row is used, which keeps
    /// the step from leading to an id past its last level.
    /// </summary>
    private int NextRow(int id) => id % 100 < GetMaxLevel(id) ? GetValidId(id) + 1 : TopRow(id);
}
