using System.Collections.Concurrent;
using System.Numerics;
using ValtrixKart.Data.Tables;

namespace ValtrixKart.Race.Road;

/// <summary>
/// The roads of the road table, each parsed and smoothed once per process rather than at every race's load.
/// A road is kept by the text of its cells, which is all that its path is made from, so a table loaded again
/// (every race of the benchmark boots afresh) finds its roads built, and a changed row builds anew.
/// What it hands out is shared between races and only read: whoever moves a road's samples takes a
/// <see cref="RoadPath.Copy"/> first.
/// </summary>
public static class RoadTablePaths
{
    /// <summary>A road of the table: its control points closed into a loop, and the path smoothed through them.</summary>
    public sealed record Built(IReadOnlyList<Vector3> ControlLoop, RoadPath Path);

    private static readonly ConcurrentDictionary<(string Points, string Heights), Built> Roads = new();

    /// <summary>The road of a road table row, as <see cref="RoadPath.FromRoadTable"/> builds it.</summary>
    public static Built Of(int road)
    {
        var table = RoadConfig.Instance;
        return Roads.GetOrAdd((table.GetContent(road), table.GetHeightsText(road)), static (_, id) => Build(id), road);
    }

    private static Built Build(int road) =>
        new(RoadPath.ClosedLoop(RoadConfig.Instance.GetPointList(road)), RoadPath.FromRoadTable(road));
}
