using System.Numerics;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// Answers how far a ground point lies from the nearest part of a road's centre line, seen from above, and whether
/// the road's surface lies over it. The path's segments are filed in a coarse grid, so a query looks at a handful
/// of segments, not the whole loop.
/// </summary>
public sealed class RoadClearance
{
    private const float Cell = 40f;
    private readonly Dictionary<(int, int), List<(Vector3 A, Vector3 B)>> cells = new();

    public RoadClearance(RoadPath path)
    {
        var s = path.Samples;
        for (var i = 0; i + 1 < s.Count; i++)
        {
            var (a, b) = (s[i], s[i + 1]);
            var min = Vector2.Min(Flat(a), Flat(b));
            var max = Vector2.Max(Flat(a), Flat(b));
            for (var x = CellOf(min.X); x <= CellOf(max.X); x++)
            for (var z = CellOf(min.Y); z <= CellOf(max.Y); z++)
            {
                if (!cells.TryGetValue((x, z), out var list)) cells[(x, z)] = list = new();
                list.Add((a, b));
            }
        }
    }

    /// <summary>True when no part of the centre line comes within <paramref name="clearance"/> of the point.</summary>
    public bool IsClear(Vector3 point, float clearance) => !AnyNear(point, clearance, null);

    /// <summary>True when a part of the centre line within <paramref name="reach"/> of the point, seen from above,
    /// runs over it by at most <paramref name="above"/>: a road surface that reaches that far to each side hides
    /// the point from every eye above it (a road passing high overhead does not).</summary>
    public bool LiesUnder(Vector3 point, float reach, float above) => AnyNear(point, reach, above);

    // Whether a segment comes within the distance, and, given `above`, runs over the point by at most that much where it comes nearest.
    private bool AnyNear(Vector3 point, float distance, float? above)
    {
        var p = Flat(point);
        var reach = (int)MathF.Ceiling(distance / Cell);
        int cx = CellOf(p.X), cz = CellOf(p.Y);
        var limit = distance * distance;
        for (var x = cx - reach; x <= cx + reach; x++)
        for (var z = cz - reach; z <= cz + reach; z++)
        {
            if (!cells.TryGetValue((x, z), out var list)) continue;
            foreach (var (a, b) in list)
            {
                var t = Nearest(p, Flat(a), Flat(b));
                if (Vector2.DistanceSquared(p, At(Flat(a), Flat(b), t)) >= limit) continue;
                if (above is not { } most) return true;
                var over = a.Y + (b.Y - a.Y) * t - point.Y;
                if (over >= 0f && over <= most) return true;
            }
        }
        return false;
    }

    /// <summary>Squared distance from a point to a segment.</summary>
    public static float DistanceSquared(Vector2 p, Vector2 a, Vector2 b) => Vector2.DistanceSquared(p, At(a, b, Nearest(p, a, b)));

    private static Vector2 At(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    // Where along the segment (0 to 1) the point comes nearest.
    private static float Nearest(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        return lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static int CellOf(float v) => (int)MathF.Floor(v / Cell);
}
