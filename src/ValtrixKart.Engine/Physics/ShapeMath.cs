using System.Numerics;

namespace ValtrixKart.Engine.Physics;

/// <summary>Narrow-phase overlap and ray tests between world shapes.</summary>
internal static class ShapeMath
{
    private const float Epsilon = 1e-6f;

    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (a.Kind == ShapeKind.Sphere) return b.OverlapsSphere(a.Center, a.Radius);
        if (b.Kind == ShapeKind.Sphere) return a.OverlapsSphere(b.Center, b.Radius);
        return BoxBox(a, b);
    }

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross axes. Each
    /// test's sums are taken term by term in a fixed order, so a pair gets the same answer on every run.</summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        var offset = b.Center - a.Center;
        var (ea, eb) = (a.HalfExtents, b.HalfExtents);
        // Row i: a's axis i against b's three axes; q the rows' sizes with a margin, and t the offset along a's axes.
        var r0 = Row(a.AxisX, b);
        var r1 = Row(a.AxisY, b);
        var r2 = Row(a.AxisZ, b);
        var (q0, q1, q2) = (Margined(r0), Margined(r1), Margined(r2));
        var t0 = Vector3.Dot(offset, a.AxisX);
        var t1 = Vector3.Dot(offset, a.AxisY);
        var t2 = Vector3.Dot(offset, a.AxisZ);
        return !(
            Face(t0, ea.X, eb, q0) ||
            Face(t1, ea.Y, eb, q1) ||
            Face(t2, ea.Z, eb, q2) ||
            Face(t0 * r0.X + t1 * r1.X + t2 * r2.X, eb.X, ea, new Vector3(q0.X, q1.X, q2.X)) ||
            Face(t0 * r0.Y + t1 * r1.Y + t2 * r2.Y, eb.Y, ea, new Vector3(q0.Y, q1.Y, q2.Y)) ||
            Face(t0 * r0.Z + t1 * r1.Z + t2 * r2.Z, eb.Z, ea, new Vector3(q0.Z, q1.Z, q2.Z)) ||
            Edge(t1, t2, r1.X, r2.X, ea.Y * q2.X + ea.Z * q1.X, eb.Y * q0.Z + eb.Z * q0.Y) ||
            Edge(t1, t2, r1.Y, r2.Y, ea.Y * q2.Y + ea.Z * q1.Y, eb.Z * q0.X + eb.X * q0.Z) ||
            Edge(t1, t2, r1.Z, r2.Z, ea.Y * q2.Z + ea.Z * q1.Z, eb.X * q0.Y + eb.Y * q0.X) ||
            Edge(t2, t0, r2.X, r0.X, ea.Z * q0.X + ea.X * q2.X, eb.Y * q1.Z + eb.Z * q1.Y) ||
            Edge(t2, t0, r2.Y, r0.Y, ea.Z * q0.Y + ea.X * q2.Y, eb.Z * q1.X + eb.X * q1.Z) ||
            Edge(t2, t0, r2.Z, r0.Z, ea.Z * q0.Z + ea.X * q2.Z, eb.X * q1.Y + eb.Y * q1.X) ||
            Edge(t0, t1, r0.X, r1.X, ea.X * q1.X + ea.Y * q0.X, eb.Y * q2.Z + eb.Z * q2.Y) ||
            Edge(t0, t1, r0.Y, r1.Y, ea.X * q1.Y + ea.Y * q0.Y, eb.Z * q2.X + eb.X * q2.Z) ||
            Edge(t0, t1, r0.Z, r1.Z, ea.X * q1.Z + ea.Y * q0.Z, eb.X * q2.Y + eb.Y * q2.X));
    }

    private static Vector3 Row(Vector3 axis, in ColliderShape b) =>
        new(Vector3.Dot(axis, b.AxisX), Vector3.Dot(axis, b.AxisY), Vector3.Dot(axis, b.AxisZ));

    /// <summary>The epsilon keeps near-parallel edge axes from reporting a false separation.</summary>
    private static Vector3 Margined(Vector3 row) =>
        new(MathF.Abs(row.X) + Epsilon, MathF.Abs(row.Y) + Epsilon, MathF.Abs(row.Z) + Epsilon);

    /// <summary>Whether a face axis separates: the offset <paramref name="d"/> along it passes the one box's half
    /// extent <paramref name="e"/> and the other's reach, its half extents <paramref name="other"/> across
    /// <paramref name="sizes"/>.</summary>
    private static bool Face(float d, float e, Vector3 other, Vector3 sizes) =>
        MathF.Abs(d) > e + (other.X * sizes.X + other.Y * sizes.Y + other.Z * sizes.Z);

    /// <summary>Whether the cross axis of two edges separates: the offset along it, from the offsets
    /// <paramref name="t1"/> and <paramref name="t2"/> along a's other two axes, passes both boxes' reaches.</summary>
    private static bool Edge(float t1, float t2, float r1, float r2, float ra, float rb) =>
        MathF.Abs(t2 * r1 - t1 * r2) > ra + rb;

    /// <summary>Where a ray with a unit direction enters the shape. A ray that starts inside the shape
    /// does not hit it, so a kart's own collider never blocks the rays it casts from its centre.</summary>
    public static bool Raycast(in ColliderShape s, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        return s.Kind == ShapeKind.Sphere
            ? RaySphere(s, origin, direction, maxDistance, ref distance, ref normal)
            : RayBox(s, origin, direction, maxDistance, ref distance, ref normal);
    }

    private static bool RaySphere(in ColliderShape s, Vector3 origin, Vector3 direction, float maxDistance,
        ref float distance, ref Vector3 normal)
    {
        var m = origin - s.Center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - s.Radius * s.Radius;
        if (c < 0f || b > 0f) return false;
        var discriminant = b * b - c;
        if (discriminant < 0f) return false;
        var hit = -b - MathF.Sqrt(discriminant);
        if (hit > maxDistance) return false;
        distance = MathF.Max(0f, hit);
        var n = origin + direction * distance - s.Center;
        normal = n.LengthSquared() > 0f ? Vector3.Normalize(n) : -direction;
        return true;
    }

    private static bool RayBox(in ColliderShape s, Vector3 origin, Vector3 direction, float maxDistance,
        ref float distance, ref Vector3 normal)
    {
        var local = origin - s.Center;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var axis = s.Axis(i);
            var d = Vector3.Dot(direction, axis);
            if (!Slab(Vector3.Dot(local, axis), d, s.HalfExtent(i), ref near, ref far, out var entered)) return false;
            if (entered) normal = -MathF.Sign(d) * axis;
        }
        if (near < 0f || near > maxDistance) return false;
        distance = near;
        return true;
    }

    /// <summary>Whether either of two rays with the same unit direction and length enters the box, each as
    /// <see cref="Raycast"/> would say of it alone; a ray whose own reach box misses the shape's is not tried.</summary>
    public static bool EitherRayEntersBox(in ColliderShape s, in RaySegment first, in RaySegment second)
    {
        var firstOut = first.Misses(s.Min, s.Max);
        var secondOut = second.Misses(s.Min, s.Max);
        var firstLocal = first.Origin - s.Center;
        var secondLocal = second.Origin - s.Center;
        float firstNear = float.NegativeInfinity, firstFar = float.PositiveInfinity;
        float secondNear = float.NegativeInfinity, secondFar = float.PositiveInfinity;
        for (var i = 0; i < 3 && !(firstOut && secondOut); i++)
        {
            var axis = s.Axis(i);
            var d = Vector3.Dot(first.Direction, axis);
            var e = s.HalfExtent(i);
            firstOut = firstOut || !Slab(Vector3.Dot(firstLocal, axis), d, e, ref firstNear, ref firstFar, out _);
            secondOut = secondOut || !Slab(Vector3.Dot(secondLocal, axis), d, e, ref secondNear, ref secondFar, out _);
        }
        return (!firstOut && !(firstNear < 0f || firstNear > first.MaxDistance)) ||
            (!secondOut && !(secondNear < 0f || secondNear > second.MaxDistance));
    }

    /// <summary>Narrows the span [<paramref name="near"/>, <paramref name="far"/>] along a ray to where it lies between
    /// a box's two faces across one axis (<paramref name="o"/> the origin's offset along it from the centre,
    /// <paramref name="d"/> the direction's, <paramref name="e"/> the half extent); false when the ray misses the box.
    /// <paramref name="entered"/> says the near end moved onto these faces.</summary>
    private static bool Slab(float o, float d, float e, ref float near, ref float far, out bool entered)
    {
        entered = false;
        if (MathF.Abs(d) < Epsilon) return !(MathF.Abs(o) > e);
        var enter = (-MathF.CopySign(e, d) - o) / d;
        var exit = (MathF.CopySign(e, d) - o) / d;
        if (enter > near)
        {
            near = enter;
            entered = true;
        }
        far = MathF.Min(far, exit);
        return !(near > far);
    }
}
