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

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross axes.</summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Span<float> t = stackalloc float[3];
        Span<float> ea = stackalloc float[] { a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z };
        Span<float> eb = stackalloc float[] { b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z };
        var offset = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            var ai = a.Axis(i);
            t[i] = Vector3.Dot(offset, ai);
            for (var j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(ai, b.Axis(j));
                // The epsilon keeps near-parallel edge axes from reporting a false separation.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + Epsilon;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            var rb = eb[0] * absR[i * 3] + eb[1] * absR[i * 3 + 1] + eb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            var d = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(d) > ra + eb[j]) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                var rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                var d = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(d) > ra + rb) return false;
            }
        }
        return true;
    }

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
