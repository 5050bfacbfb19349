/*
 * Carries one hero-table row as typed values that are fixed once the object is built, since the
 * properties are init-only. Being a record, two rows with equal values compare equal, and a
 * changed copy is made with a "with" expression.
 */
namespace ValtrixKart.Data.Tables;

/// <summary>One row of the hero table (one hero at one level), typed.</summary>
public sealed record ModelRow
{
    public required string Name { get; init; }
    public required string Desc { get; init; }
    public required string PrefabName { get; init; }
    public required string MechaPrefabName { get; init; }
    public required string PlayerIcon { get; init; }
    public required string RoleIcon { get; init; }
    /// <summary>
    /// The numbers and the flag are not required, unlike the strings: an initializer that leaves
    /// one out still compiles, and it reads as 0 or false.
    /// </summary>
    public float RunSpeed { get; init; }
    public float Acceleration { get; init; }
    public float OppRunSpeed { get; init; }
    public float OppAcceleration { get; init; }
    public float ShapeTime { get; init; }
    public int SkillLevel { get; init; }
    public int MaxLevel { get; init; }
    public required string LevelSkill { get; init; }
    public required string LevelSkillDesc { get; init; }
    public required string LevelSkillIcon { get; init; }
    public int UpgradeCost { get; init; }
    public required string UpgradeCostType { get; init; }
    public bool IsUse { get; init; }
    public required string ChangeSound { get; init; }
    public required string ValtrixSound { get; init; }
    public required string ValtrixShowSound { get; init; }
    public required string SkillSound { get; init; }
}
