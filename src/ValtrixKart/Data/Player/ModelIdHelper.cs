namespace ValtrixKart.Data.Player;

/// <summary>Model id = hero type × 100 + level; type × 100 (level 0) stands for a hero not owned.</summary>
public static class ModelIdHelper
{
    public static int GetModelType(int modeId) => modeId / 100;

    public static int GetModelLevel(int modelId) => modelId % 100;

    public static int GetAttackStep(float attack) => (int)attack / 100;

    public static int GetHPStep(float hp) => (int)hp / 100;

    public static int GetProtectStep(float protect) => (int)protect / 40;
}
