using System.Numerics;

namespace ValtrixKart.Race.Road;

/// <summary>
/// Measures a closed road for authoring: lap length, tightest bend, self-crossings, how close far-apart
/// parts of the loop come to each other and how smoothly the loop closes. Nothing in a race calls it.
/// </summary>
public static class RoadSurvey
{
    /// <summary>Half the arc length over which a bend's radius is measured.</summary>
    public const float RadiusSpan = 15f;

    /// <summary>Parts of the loop at least this far apart along the lap count for the closest approach.</summary>
    public const float ApproachSeparation = 250f;

    public static RoadSurveyReport Survey(RoadPath path)
    {
        var (radius, at) = TightestBend(path);
        return new RoadSurveyReport(
            path.Length,
            radius,
            at,
            Crossings(path),
            ClosestApproach(path),
            ClosingKink(path),
            MaxKink(path));
    }

    /// <summary>Smallest circumradius of three centre points <see cref="RadiusSpan"/> apart, and its lap distance.</summary>
    public static (float Radius, float At) TightestBend(RoadPath path)
    {
        var best = float.PositiveInfinity;
        var bestAt = 0f;
        foreach (var len in path.Lengths)
        {
            var a = path.GetPointByLen(len - RadiusSpan < 0f ? len - RadiusSpan + path.Length : len - RadiusSpan, 0f);
            var b = path.GetPointByLen(len, 0f);
            var c = path.GetPointByLen(len + RadiusSpan, 0f);
            var r = Circumradius(a, b, c);
            if (r < best)
            {
                best = r;
                bestAt = len;
            }
        }
        return (best, bestAt);
    }

    /// <summary>Radius of the circle through three points seen from above; infinite for points in a line.</summary>
    public static float Circumradius(Vector3 a, Vector3 b, Vector3 c)
    {
        double abx = b.X - a.X, abz = b.Z - a.Z, acx = c.X - a.X, acz = c.Z - a.Z, bcx = c.X - b.X, bcz = c.Z - b.Z;
        var cross = Math.Abs(abx * acz - abz * acx);
        if (cross < 1e-9) return float.PositiveInfinity;
        var product = Math.Sqrt((abx * abx + abz * abz) * (acx * acx + acz * acz) * (bcx * bcx + bcz * bcz));
        return (float)(product / (2.0 * cross));
    }

    /// <summary>Every pair of non-neighbouring sample segments that cross, seen from above.</summary>
    public static List<(float First, float Second)> Crossings(RoadPath path)
    {
        var s = path.Samples;
        var segments = s.Count - 1;
        var found = new List<(float, float)>();
        for (var i = 0; i < segments; i++)
        {
            for (var j = i + 2; j < segments; j++)
            {
                if (i == 0 && j == segments - 1) continue; // they meet at the start sample
                if (SegmentsCross(s[i], s[i + 1], s[j], s[j + 1])) found.Add((path.Lengths[i], path.Lengths[j]));
            }
        }
        return found;
    }

    private static bool SegmentsCross(Vector3 p1, Vector3 p2, Vector3 q1, Vector3 q2)
    {
        if (MathF.Max(p1.X, p2.X) < MathF.Min(q1.X, q2.X) || MathF.Max(q1.X, q2.X) < MathF.Min(p1.X, p2.X)) return false;
        if (MathF.Max(p1.Z, p2.Z) < MathF.Min(q1.Z, q2.Z) || MathF.Max(q1.Z, q2.Z) < MathF.Min(p1.Z, p2.Z)) return false;
        var d1 = Orientation(q1, q2, p1);
        var d2 = Orientation(q1, q2, p2);
        var d3 = Orientation(p1, p2, q1);
        var d4 = Orientation(p1, p2, q2);
        return d1 * d2 < 0 && d3 * d4 < 0;
    }

    private static double Orientation(Vector3 a, Vector3 b, Vector3 p) =>
        ((double)b.X - a.X) * ((double)p.Z - a.Z) - ((double)b.Z - a.Z) * ((double)p.X - a.X);

    /// <summary>Smallest distance between two samples that lie at least <see cref="ApproachSeparation"/> apart along the loop.</summary>
    public static float ClosestApproach(RoadPath path)
    {
        var s = path.Samples;
        var l = path.Lengths;
        var best = float.PositiveInfinity;
        for (var i = 0; i < s.Count - 1; i++)
        {
            for (var j = i + 1; j < s.Count - 1; j++)
            {
                var along = l[j] - l[i];
                if (MathF.Min(along, path.Length - along) < ApproachSeparation) continue;
                var dx = s[i].X - s[j].X;
                var dz = s[i].Z - s[j].Z;
                best = MathF.Min(best, MathF.Sqrt(dx * dx + dz * dz));
            }
        }
        return best;
    }

    /// <summary>Heading change from the last sample segment into the first one, in degrees.</summary>
    public static float ClosingKink(RoadPath path)
    {
        var s = path.Samples;
        return s.Count < 3 ? 0f : TurnDegrees(s[^1] - s[^2], s[1] - s[0]);
    }

    /// <summary>Largest heading change between neighbouring sample segments, the closing join included.</summary>
    public static float MaxKink(RoadPath path)
    {
        var s = path.Samples;
        var worst = ClosingKink(path);
        for (var i = 1; i < s.Count - 1; i++) worst = MathF.Max(worst, TurnDegrees(s[i] - s[i - 1], s[i + 1] - s[i]));
        return worst;
    }

    private static float TurnDegrees(Vector3 from, Vector3 to)
    {
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        var lengths = a.Length() * b.Length();
        if (lengths <= 0f) return 0f;
        var cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
