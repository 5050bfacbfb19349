using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace ValtrixKart.Engine.Physics;

/// <summary>A collider's world-space shape for one physics step or query: an oriented box or a sphere,
/// with its world axis-aligned bounds for the broad phase.</summary>
internal struct ColliderShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 Min, Max;

    /// <summary>Makes <paramref name="s"/> the oriented box; written in place, as a collider keeps its shape.</summary>
    // Optimised at its first call, as the kart's motion is: compiled ahead, its vector arithmetic calls the runtime's
    // multiply-add out of line for every float (the ahead-of-time compiler leaves it to the runtime), which made the
    // first races' steps several times slower until the runtime got round to optimising it. The arithmetic is the same.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Box(ref ColliderShape s, Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        // Worked out in registers and stored after: the axes stored first were read back for the extent.
        var axisX = Vector3.Transform(Vector3.UnitX, rotation);
        var axisY = Vector3.Transform(Vector3.UnitY, rotation);
        var axisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        var h = Vector3.Abs(halfExtents);
        var extent = Vector3.Abs(axisX) * h.X + Vector3.Abs(axisY) * h.Y + Vector3.Abs(axisZ) * h.Z;
        s.Kind = ShapeKind.Box;
        s.Center = center;
        s.AxisX = axisX;
        s.AxisY = axisY;
        s.AxisZ = axisZ;
        s.HalfExtents = h;
        s.Radius = 0f;
        s.Min = center - extent;
        s.Max = center + extent;
    }

    /// <summary>Makes <paramref name="s"/> the sphere.</summary>
    public static void Sphere(ref ColliderShape s, Vector3 center, float radius)
    {
        radius = MathF.Abs(radius);
        var r = new Vector3(radius);
        s = new ColliderShape { Kind = ShapeKind.Sphere, Center = center, Radius = radius, Min = center - r, Max = center + r };
    }

    /// <summary>Whether two world boxes, each from its low corner to its high one, meet (touching counts); a box
    /// with an edge that is no number meets none. All six comparisons at once, with one branch: whether boxes meet
    /// is hard to foresee.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool BoxesMeet(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        (Vector128.LessThanOrEqual(aMin.AsVector128(), bMax.AsVector128()) &
         Vector128.GreaterThanOrEqual(aMax.AsVector128(), bMin.AsVector128())).ExtractMostSignificantBits() == 0b1111;

    public readonly Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public readonly float HalfExtent(int i) => i switch { 0 => HalfExtents.X, 1 => HalfExtents.Y, _ => HalfExtents.Z };

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 point)
    {
        var d = point - Center;
        if (Kind == ShapeKind.Sphere)
        {
            var lengthSquared = d.LengthSquared();
            return lengthSquared <= Radius * Radius ? point : Center + d * (Radius / MathF.Sqrt(lengthSquared));
        }
        return Center
            + AxisX * Math.Clamp(Vector3.Dot(d, AxisX), -HalfExtents.X, HalfExtents.X)
            + AxisY * Math.Clamp(Vector3.Dot(d, AxisY), -HalfExtents.Y, HalfExtents.Y)
            + AxisZ * Math.Clamp(Vector3.Dot(d, AxisZ), -HalfExtents.Z, HalfExtents.Z);
    }

    public readonly bool OverlapsSphere(Vector3 center, float radius) =>
        Vector3.DistanceSquared(ClosestPoint(center), center) <= radius * radius;
}
