using System.Globalization;
using System.Text;
using ValtrixKart.Data.Tables;
using ValtrixKart.Race.Road;

namespace ValtrixKart.RoadTool;

/// <summary>The survey of every road of the road table, as a text table, with lap times at the starting hero's top speed.</summary>
public static class RoadReportTable
{
    /// <summary>The hero every new player starts with, at level 1.</summary>
    public const int StartingHero = 101;

    public static string Text()
    {
        var speed = ModelConfig.Instance.GetRunSpeed(StartingHero);
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"road | lap length | lap at {speed:0.#}/s | tightest radius (at) | crossings | closest approach | closing kink");
        foreach (var (road, _) in RoadsWithLevels(null))
        {
            var r = RoadSurvey.Survey(RoadPath.FromRoadTable(road));
            text.AppendLine(CultureInfo.InvariantCulture,
                $"{road} | {r.LapLength:0} | {r.LapSeconds(speed):0.0} s | {r.TightestRadius:0.0} ({r.TightestAt:0}) | {r.Crossings.Count} | {r.ClosestApproach:0} | {r.ClosingKinkDegrees:0.00}°");
        }
        return text.ToString();
    }

    /// <summary>Every road of the table with the first level that races on it (the given pair alone when one is given).</summary>
    public static IEnumerable<(int Road, int Level)> RoadsWithLevels((int Road, int Level)? only)
    {
        if (only != null)
        {
            yield return only.Value;
            yield break;
        }
        var levels = GameLevelConfig.Instance;
        for (var road = 1; road <= RoadConfig.Instance.GetDataRow(); road++)
        {
            var level = Enumerable.Range(1, levels.GetDataRow()).FirstOrDefault(l => levels.GetRoadPointID(l) == road.ToString(CultureInfo.InvariantCulture));
            yield return (road, level);
        }
    }
}
