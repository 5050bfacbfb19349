using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using ValtrixKart.Data.Tables;

namespace ValtrixKart.Race.Road;

/// <summary>
/// The roads of the road table, each parsed and smoothed once per table rather than at every race's load.
/// What it hands out is shared between races and only read: whoever moves a road's samples takes a
/// <see cref="RoadPath.Copy"/> first.
/// </summary>
public static class RoadTablePaths
{
    /// <summary>A road of the table: its control points closed into a loop, and the path smoothed through them.</summary>
    public sealed record Built(IReadOnlyList<Vector3> ControlLoop, RoadPath Path);

    // Keyed by the table itself, so a table loaded again builds its roads again.
    private static readonly ConditionalWeakTable<RoadConfig, ConcurrentDictionary<int, Built>> Roads = new();

    /// <summary>The road of a road table row, as <see cref="RoadPath.FromRoadTable"/> builds it.</summary>
    public static Built Of(int road) =>
        Roads.GetValue(RoadConfig.Instance, _ => new ConcurrentDictionary<int, Built>()).GetOrAdd(road, Build);

    private static Built Build(int road)
    {
        var table = RoadConfig.Instance;
        var points = table.GetPointList(road);
        return new Built(RoadPath.ClosedLoop(points), RoadPath.FromControlPoints(points, table.GetHeights(road)));
    }
}
