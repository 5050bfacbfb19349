using System.Numerics;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// Answers how far a ground point lies from the nearest part of a road's centre line, seen from above.
/// The path's segments are filed in a coarse grid, so a query looks at a handful of segments, not the whole loop.
/// </summary>
public sealed class RoadClearance
{
    private const float Cell = 40f;
    private readonly Dictionary<(int, int), List<(Vector2 A, Vector2 B)>> cells = new();

    public RoadClearance(RoadPath path)
    {
        var s = path.Samples;
        for (var i = 0; i + 1 < s.Count; i++)
        {
            var a = new Vector2(s[i].X, s[i].Z);
            var b = new Vector2(s[i + 1].X, s[i + 1].Z);
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            for (var x = CellOf(min.X); x <= CellOf(max.X); x++)
            for (var z = CellOf(min.Y); z <= CellOf(max.Y); z++)
            {
                if (!cells.TryGetValue((x, z), out var list)) cells[(x, z)] = list = new();
                list.Add((a, b));
            }
        }
    }

    /// <summary>True when no part of the centre line comes within <paramref name="clearance"/> of the point.</summary>
    public bool IsClear(Vector3 point, float clearance)
    {
        var p = new Vector2(point.X, point.Z);
        var reach = (int)MathF.Ceiling(clearance / Cell);
        int cx = CellOf(p.X), cz = CellOf(p.Y);
        var limit = clearance * clearance;
        for (var x = cx - reach; x <= cx + reach; x++)
        for (var z = cz - reach; z <= cz + reach; z++)
        {
            if (!cells.TryGetValue((x, z), out var list)) continue;
            foreach (var (a, b) in list)
            {
                if (DistanceSquared(p, a, b) < limit) return false;
            }
        }
        return true;
    }

    /// <summary>Squared distance from a point to a segment.</summary>
    public static float DistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static int CellOf(float v) => (int)MathF.Floor(v / Cell);
}
