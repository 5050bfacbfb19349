using System.Numerics;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>
/// The control points of each closed road: x*y*z points joined by '^'; and, where the road rises and falls, its
/// height profile: distance*height keys joined by '^', the distance measured along the flat road from its start.
/// </summary>
public sealed class RoadConfig : ConfigTable<RoadConfig>
{
    // A closed road needs a few points to bend through; each must be a finite point a kart can drive to.
    private const int MinPoints = 3;
    private const float MaxCoordinate = 1_000_000f;

    public RoadConfig() : base("RoadData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["Content"];

    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    /// <summary>Heights reach no further than this above or below the ground.</summary>
    public const float MaxHeight = 40f;
    /// <summary>
    /// The steepest rise between two keys (height over distance): the height is eased from key to key, so the
    /// road is steepest half way, at 1.5 times this. Nothing steeper lets a kart see the road over a crest.
    /// </summary>
    public const float MaxKeyGrade = 0.08f;

    protected override IReadOnlyList<TableRule> Rules =>
        [new("Content", (cell, _) => PointsFault(cell)), new(HeightsColumn, (cell, _) => HeightsFault(cell))];

    private const string HeightsColumn = "Heights";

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

    private static string? HeightsFault(string cell)
    {
        if (cell.Length == 0) return null;
        var keys = ParseHeights(cell);
        if (keys == null) return "is no list of distance*height keys";
        for (var i = 0; i < keys.Count; i++)
        {
            var (d, h) = (keys[i].X, keys[i].Y);
            if (d < 0f || d > MaxCoordinate) return $"holds the distance {d}, outside 0 to {MaxCoordinate}";
            if (MathF.Abs(h) > MaxHeight) return $"holds the height {h}, beyond {MaxHeight}";
            if (i == 0) continue;
            var run = d - keys[i - 1].X;
            if (run <= 0f) return $"holds the distance {d} after {keys[i - 1].X}; distances must grow";
            if (MathF.Abs(h - keys[i - 1].Y) > MaxKeyGrade * run) return $"rises from {keys[i - 1].Y} to {h} in {run}, steeper than {MaxKeyGrade}";
        }
        return null;
    }

    private static List<Vector2>? ParseHeights(string cell)
    {
        var keys = new List<Vector2>();
        foreach (var key in cell.Split('^'))
        {
            var dh = key.Split('*');
            if (dh.Length != 2 || !TryFinite(dh[0], out var d) || !TryFinite(dh[1], out var h)) return null;
            keys.Add(new Vector2(d, h));
        }
        return keys;
    }

    private static bool TryFinite(string text, out float value) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// The road's height keys in order (X the distance along the flat road, Y the height); none for a flat road,
    /// a road whose cell is empty or a table without the column.
    /// </summary>
    public IReadOnlyList<Vector2> GetHeights(int id) =>
        GetHeightsText(id) is { Length: > 0 } cell
            ? ParseHeights(cell) ?? throw new InvalidDataException($"The road {id} has no height keys in '{cell}'.")
            : [];

    /// <summary>The road's height keys as written; empty for a flat road or a table without the column.</summary>
    public string GetHeightsText(int id) =>
        DataTable.GetValueOrDefault(HeightsColumn + "_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), "");

    public string GetContent(int id) => Text("Content", id);
    public string GetType(int id) => Text("Type", id);
    public string GetNote(int id) => Text("Note", id);

    /// <summary>A new list of the road's points in driving order; a road without points is a fault of the data.</summary>
    public List<Vector3> GetPointList(int id)
    {
        var points = StringUtil.StringToAnyTypeArray<string>(GetContent(id), '^')
                     ?? throw new InvalidDataException($"The road {id} has no points.");
        // A loop, not a conversion of the array: the runtime's generic conversion to vectors is compiled at its first run.
        var list = new List<Vector3>(points.Length);
        foreach (var point in points) list.Add(StringUtil.StringToVector3(point, '*', false));
        return list;
    }
}
