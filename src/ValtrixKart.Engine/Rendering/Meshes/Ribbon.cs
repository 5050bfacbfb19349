using System.Numerics;

namespace ValtrixKart.Engine.Rendering.Meshes;

/// <summary>
/// A flat strip along a polyline, the road's surface and its kerbs: each segment is its own quad in the colour of
/// its first point, facing up; u runs 0 at the left edge to 1 at the right, v along the length.
/// </summary>
public static class Ribbon
{
    /// <param name="points">The centre line, at least two points.</param>
    /// <param name="closed">Joins the last point back to the first.</param>
    /// <param name="uvLength">Length along the line for one repeat of v.</param>
    public static Mesh Build(IReadOnlyList<RibbonPoint> points, bool closed, float uvLength = 1f)
    {
        if (points.Count < 2) throw new ArgumentException("A ribbon needs at least two points.", nameof(points));
        var n = points.Count;
        var left = new Vector3[n];
        var right = new Vector3[n];
        var side = Vector3.UnitX;
        for (var i = 0; i < n; i++)
        {
            var prev = closed ? points[(i - 1 + n) % n].Position : points[Math.Max(0, i - 1)].Position;
            var next = closed ? points[(i + 1) % n].Position : points[Math.Min(n - 1, i + 1)].Position;
            var s = Vector3.Cross(Vector3.UnitY, next - prev);
            if (s.LengthSquared() > 1e-12f) side = Vector3.Normalize(s);
            left[i] = points[i].Position - side * points[i].Left;
            right[i] = points[i].Position + side * points[i].Right;
        }
        var b = new MeshBuilder();
        var v = 0f;
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % n;
            var v1 = v + Vector3.Distance(points[i].Position, points[j].Position) / MathF.Max(1e-6f, uvLength);
            b.AddQuadFacing(left[i], left[j], right[j], right[i],
                new(0f, v), new(0f, v1), new(1f, v1), new(1f, v), Vector3.UnitY, points[i].Color);
            v = v1;
        }
        return b.Build("Ribbon");
    }
}
