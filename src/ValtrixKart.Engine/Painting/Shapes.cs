/*
 * Measures shapes by signed distance: negative inside, zero on the edge, positive outside. Each
 * shape also gives a box, as least x, least y, greatest x and greatest y, grown on every side by a
 * margin. The polygon borrows the capsule's segment distance for its edges and takes its sign from
 * a winding count.
 */
using System.Numerics;

namespace ValtrixKart.Engine.Painting;

internal readonly struct RoundedRectShape(float x, float y, float width, float height, float radius) : IShape
{
    private readonly Vector2 center = new(x + width * 0.5f, y + height * 0.5f);
    private readonly Vector2 half = new(width * 0.5f, height * 0.5f);
    /// <summary>
    /// Capped at half the shorter side, so the corner arcs never overlap; a negative side makes
    /// Clamp throw.
    /// </summary>
    private readonly float r = Math.Clamp(radius, 0f, MathF.Min(width, height) * 0.5f);

    public float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - center) - (half - new Vector2(r));
        // The first term measures outside the inset box, the second inside it. A 10 x 10 box at
        // the origin with radius 2 gives q = (2, -3) at (10, 5), so 2 + 0 - 2 = 0.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    public (float, float, float, float) Bounds(float margin) =>
        (center.X - half.X - margin, center.Y - half.Y - margin, center.X + half.X + margin, center.Y + half.Y + margin);
}

internal readonly struct CircleShape(Vector2 center, float radius) : IShape
{
    public float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;

    public (float, float, float, float) Bounds(float margin) =>
        (center.X - radius - margin, center.Y - radius - margin, center.X + radius + margin, center.Y + radius + margin);
}

internal readonly struct CapsuleShape(Vector2 from, Vector2 to, float radius) : IShape
{
    public float Distance(Vector2 p) => SegmentDistance(p, from, to) - radius;

    public (float, float, float, float) Bounds(float margin)
    {
        var m = radius + margin;
        return (MathF.Min(from.X, to.X) - m, MathF.Min(from.Y, to.Y) - m, MathF.Max(from.X, to.X) + m, MathF.Max(from.Y, to.Y) + m);
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A zero-length segment would divide by zero; t = 0 makes it a point.
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}

internal readonly struct PolygonShape(Vector2[] points) : IShape
{
    public float Distance(Vector2 p)
    {
        var nearest = float.MaxValue;
        var winding = 0;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            nearest = MathF.Min(nearest, CapsuleShape.SegmentDistance(p, a, b));
            var cross = (b.X - a.X) * (p.Y - a.Y) - (p.X - a.X) * (b.Y - a.Y);
            // Counting one end of the edge but not the other keeps a shared corner from counting
            // twice.
            if (a.Y <= p.Y) { if (b.Y > p.Y && cross > 0f) winding++; }
            else if (b.Y <= p.Y && cross < 0f) winding--;
        }
        return winding != 0 ? -nearest : nearest;
    }

    public (float, float, float, float) Bounds(float margin)
    {
        // Needs at least one point; an empty array throws here.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min.X - margin, min.Y - margin, max.X + margin, max.Y + margin);
    }
}
