namespace ValtrixKart.Race.Props;

/// <summary>The three red shells run 6 apart and stay toward the middle of the road.</summary>
public static class RedShellLanes
{
    public const float Spacing = 6f;

    /// <summary>The offset of the first shell for a kart at lateral offset <paramref name="x"/>; the others run
    /// at + 6 and + 12.</summary>
    public static float BaseOffset(float x) => x < -12f ? x : x <= 12f ? x - Spacing : x - 2f * Spacing;
}
