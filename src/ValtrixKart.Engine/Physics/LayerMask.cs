namespace ValtrixKart.Engine.Physics;

/// <summary>Layer masks for queries: bit k selects the objects on layer k (0 to 31).</summary>
public static class LayerMask
{
    public const int All = -1;
    public const int None = 0;

    public static int Of(int layer) => 1 << layer;

    public static bool Contains(int mask, int layer) => (uint)layer < 32 && (mask & (1 << layer)) != 0;
}
