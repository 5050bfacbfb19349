namespace ValtrixKart.Data.Tables;

/// <summary>
/// Heroes by model id (type × 100 + level, five rows per hero). A level-0 id, a hero not owned, reads the
/// hero's level-1 row.
/// </summary>
public sealed class ModelConfig : ConfigTable<ModelConfig>
{
    private const int LevelsPerHero = 5;

    public ModelConfig() : base("ModelData") { }

    public override string GetProperty(string name, int id) => base.GetProperty(name, GetValidId(id));

    public int GetValidId(int id) => id % 100 == 0 ? id + 1 : id;

    public string GetName(int id) => Text("Name", id);
    public string GetDesc(int id) => Text("Desc", id);
    public string GetPrefabName(int id) => Text("PrefabName", id);
    public string GetMechaPrefabName(int id) => Text("MechaPrefabName", id);
    public string GetPlayerIcon(int id) => Text("PlayerIcon", id);
    public string GetRoleIcon(int id) => Text("RoleIcon", id);
    public float GetRunSpeed(int id) => Float("RunSpeed", id);
    public float GetAcceleration(int id) => Float("Acceleration", id);
    public float GetOppRunSpeed(int id) => Float("OppRunSpeed", id);
    public float GetOppAcceleration(int id) => Float("OppAccleration", id);
    public float GetShapeTime(int id) => Float("ShapeTime", id);
    public int GetSkillLevel(int id) => Int("SkillLevel", id);
    public int GetMaxLevel(int id) => Int("MaxLevel", id);
    public string GetLevelSkill(int id) => Text("LevelSkill", id);
    public string GetLevelSkillDesc(int id) => Text("LevelSkillDesc", id);
    public string GetLevelSkillIcon(int id) => Text("LevelSkillIcon", id);
    public int GetUpgradeCost(int id) => Int("UpgradeCost", id);
    public string GetUpgradeCostType(int id) => Text("UpgradeCostType", id);
    public int GetZhaohuanCost(int id) => GetUpgradeCost(id);
    public string GetZhaohuanCostType(int id) => GetUpgradeCostType(id);
    public bool GetIsUse(int id) => Bool("IsUse", id);
    public string GetChangeSound(int id) => Text("ChangeSound", id);
    public string GetValtrixSound(int id) => Text("ValtrixSound", id);
    public string GetValtrixShowSound(int id) => Text("ValtrixShowSound", id);
    public string GetSkillSound(int id) => Text("SkillSound", id);

    public float GetMaxRunSpeed(int id) => Float("RunSpeed", TopRow(id));
    public float GetMaxAcceleration(int id) => Float("Acceleration", TopRow(id));
    public float GetMaxShapeTime(int id) => Float("ShapeTime", TopRow(id));
    public float GetNextRunSpeed(int id) => Float("RunSpeed", NextRow(id));
    public float GetNextAcceleration(int id) => Float("Acceleration", NextRow(id));
    public float GetNextShapeTime(int id) => Float("ShapeTime", NextRow(id));

    /// <summary>The number of heroes on offer, counted on each hero's level-1 row.</summary>
    public int GetUseModelDataCount()
    {
        if (DataRow < LevelsPerHero) return 0;
        var count = 0;
        for (var i = 0; i < DataRow / LevelsPerHero; i++)
            if (GetIsUse(101 + 100 * i)) count++;
        return count;
    }

    private int TopRow(int id) => id / 100 * 100 + GetMaxLevel(id);

    private int NextRow(int id) => id % 100 < GetMaxLevel(id) ? GetValidId(id) + 1 : TopRow(id);
}
