using System.Numerics;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>The control points of each closed road: x*y*z points joined by '^'.</summary>
public sealed class RoadConfig : ConfigTable<RoadConfig>
{
    // A closed road needs a few points to bend through; each must be a finite point a kart can drive to.
    private const int MinPoints = 3;
    private const float MaxCoordinate = 1_000_000f;

    public RoadConfig() : base("RoadData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["Content"];

    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    protected override IReadOnlyList<TableRule> Rules => [new("Content", (cell, _) => PointsFault(cell))];

    /// <summary>Whether the text names a road of the table (levels and endless variants name roads so).</summary>
    public static bool IsRoad(string id) =>
        int.TryParse(id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var road)
        && Instance.HasRow(road);

    private static string? PointsFault(string cell)
    {
        var points = cell.Split('^');
        if (points.Length < MinPoints) return $"has {points.Length} points, a road needs {MinPoints}";
        foreach (var point in points)
        {
            var xyz = point.Split('*');
            if (xyz.Length != 3 || !Array.TrueForAll(xyz, c => float.TryParse(c, System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out var v) && MathF.Abs(v) <= MaxCoordinate))
                return $"holds '{point}', which is no point x*y*z within {MaxCoordinate}";
        }
        return null;
    }

    public string GetContent(int id) => Text("Content", id);
    public string GetType(int id) => Text("Type", id);
    public string GetNote(int id) => Text("Note", id);

    /// <summary>A new list of the road's points in driving order; a road without points is a fault of the data.</summary>
    public List<Vector3> GetPointList(int id)
    {
        var points = StringUtil.StringToAnyTypeArray<string>(GetContent(id), '^')
                     ?? throw new InvalidDataException($"The road {id} has no points.");
        return new List<Vector3>(Array.ConvertAll(points, p => StringUtil.StringToVector3(p, '*', false)));
    }
}
