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
    public static Mesh Build(IReadOnlyList<RibbonPoint> points, bool closed, float uvLength = 1f) =>
        BuildPieces(points, closed, static _ => 0, uvLength)[0];

    /// <summary>
    /// The same strip cut into pieces: segment i (from point i to the next) goes into the piece numbered
    /// <paramref name="pieceOf"/>(i). Pieces meet exactly where they join, so a road can be laid in stretches that
    /// a camera culls one by one. Returns the non-empty pieces by number.
    /// </summary>
    public static SortedDictionary<int, Mesh> BuildPieces(IReadOnlyList<RibbonPoint> points, bool closed, Func<int, int> pieceOf, float uvLength = 1f)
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
        var builders = new SortedDictionary<int, MeshBuilder>();
        var v = 0f;
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % n;
            var v1 = v + Vector3.Distance(points[i].Position, points[j].Position) / MathF.Max(1e-6f, uvLength);
            var piece = pieceOf(i);
            if (!builders.TryGetValue(piece, out var b)) builders[piece] = b = new MeshBuilder();
            b.AddQuadFacing(left[i], left[j], right[j], right[i],
                new(0f, v), new(0f, v1), new(1f, v1), new(1f, v), Vector3.UnitY, points[i].Color);
            v = v1;
        }
        var meshes = new SortedDictionary<int, Mesh>();
        foreach (var (piece, b) in builders) meshes[piece] = b.Build("Ribbon");
        return meshes;
    }

    /// <summary>
    /// The points a ribbon needs to look the same with fewer segments: a point is kept where the colour or the
    /// widths change (so every coloured block keeps its ends), where the line turns by more than
    /// <paramref name="maxTurnDegrees"/> since the last kept point, or where a segment would grow past
    /// <paramref name="maxLength"/>. The first point is always kept, and the last of an open line. Returns the
    /// kept indices in order.
    /// </summary>
    public static List<int> KeptPoints(IReadOnlyList<RibbonPoint> points, bool closed, float maxTurnDegrees, float maxLength)
    {
        var n = points.Count;
        var kept = new List<int>();
        if (n == 0) return kept;
        kept.Add(0);
        var cosTurn = MathF.Cos(maxTurnDegrees * MathF.PI / 180f);
        var last = 0;
        for (var i = 1; i < n; i++)
        {
            var next = i + 1 < n ? i + 1 : closed ? 0 : -1;
            if (next < 0 || Changes(points[last], points[i]) || Bends(points[last].Position, points[i].Position, points[next].Position, cosTurn)
                || Vector3.Distance(points[last].Position, points[next].Position) > maxLength)
            {
                kept.Add(i);
                last = i;
            }
        }
        return kept;
    }

    /// <summary>The kept points themselves (see <see cref="KeptPoints"/>).</summary>
    public static List<RibbonPoint> Thin(IReadOnlyList<RibbonPoint> points, bool closed, float maxTurnDegrees, float maxLength) =>
        KeptPoints(points, closed, maxTurnDegrees, maxLength).ConvertAll(i => points[i]);

    private static bool Changes(in RibbonPoint from, in RibbonPoint to) => from.Color != to.Color || from.Left != to.Left || from.Right != to.Right;

    /// <summary>Whether the way on from <paramref name="at"/> turns off the chord that reached it.</summary>
    private static bool Bends(Vector3 from, Vector3 at, Vector3 next, float cosTurn)
    {
        var a = at - from;
        var b = next - at;
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return false;
        return Vector3.Dot(a, b) < cosTurn * la * lb;
    }
}
