using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Road;

/// <summary>
/// Uniform Catmull-Rom smoothing of a road's control points into a dense sample list.
/// The arithmetic order is kept exactly so every build samples a road to the same floats.
/// </summary>
public static class RoadPathSmoother
{
    /// <summary>Samples taken per entry of the input list.</summary>
    public const int SamplesPerPoint = 100;

    /// <summary>
    /// A new list of m x 100 + 1 samples through the m given points; empty for fewer than two points.
    /// A list that ends on its first point is treated as a closed loop, so the curve leaves and
    /// re-enters the start with the same tangent.
    /// </summary>
    public static List<Vector3> GetSmoothPath(IReadOnlyList<Vector3>? pathList)
    {
        var result = new List<Vector3>();
        if (pathList == null || pathList.Count < 2) return result;
        var controls = PathControlPointGenerator(pathList);
        var n = pathList.Count * SamplesPerPoint;
        result.Capacity = n + 1;
        for (var i = 0; i <= n; i++) result.Add(Interp(controls, (float)i / n));
        return result;
    }

    /// <summary>Development-view lines over every other segment of a path (0-1, 2-3, ...).</summary>
    public static void DrawVirtualPath(DevLines lines, IReadOnlyList<Vector3> path, Color color) =>
        lines.ShowPath(path, color, everyOther: true);

    private static Vector3[] PathControlPointGenerator(IReadOnlyList<Vector3> points)
    {
        var m = points.Count;
        var c = new Vector3[m + 2];
        for (var i = 0; i < m; i++) c[i + 1] = points[i];
        c[0] = c[1] + (c[1] - c[2]);
        c[m + 1] = c[m] + (c[m] - c[m - 1]);
        if (Vector3.DistanceSquared(c[1], c[m]) < 1e-5f * 1e-5f)
        {
            c[0] = c[m - 1];
            c[m + 1] = c[2];
        }
        return c;
    }

    private static Vector3 Interp(Vector3[] c, float t)
    {
        var sections = c.Length - 3;
        var scaled = t * sections;
        var j = Math.Min((int)MathF.Floor(scaled), sections - 1);
        var u = scaled - j;
        var a = c[j];
        var b = c[j + 1];
        var d = c[j + 3];
        var cc = c[j + 2];
        return 0.5f * ((-a + 3f * b - 3f * cc + d) * (u * (u * u))
                       + (2f * a - 5f * b + 4f * cc - d) * (u * u)
                       + (-a + cc) * u
                       + 2f * b);
    }
}
