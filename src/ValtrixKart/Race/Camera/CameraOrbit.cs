namespace ValtrixKart.Race.Camera;

/// <summary>The start orbit's numbers: where on the circle it starts for a kart's yaw, and the circle's points.</summary>
public static class CameraOrbit
{
    /// <summary>The orbit's points use 3.14 for pi, as the orbit always has.</summary>
    public const float DegreesToRadians = 3.14f / 180f;

    /// <summary>
    /// The start angle for a kart's yaw (degrees, 0 to 360): the yaw a quarter turn on (when the kart faces
    /// within 10 degrees of the world's z axis) or back, cut to whole tens towards zero. For a kart along a
    /// world axis this is the point in front of it.
    /// </summary>
    public static float StartAngle(float yaw)
    {
        var m = yaw % 180f;
        var d = MathF.Abs(m - 90f) > 80f ? 90f : -90f;
        return 10f * MathF.Truncate((yaw + d) / 10f);
    }

    public static float X(float centerX, float r, float angle) => centerX + r * MathF.Cos(angle * DegreesToRadians);

    public static float Z(float centerZ, float r, float angle) => centerZ + r * MathF.Sin(angle * DegreesToRadians);
}
