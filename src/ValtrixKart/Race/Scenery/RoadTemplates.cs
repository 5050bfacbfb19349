using System.Globalization;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// Registers the road and scenery templates: "Road/Road01" and on, one per row of the road table, each the
/// model of that row's road; and "Environment/" + scene type, the scenery of that type laid beside the road
/// of the current race (<see cref="RoadPathManager.Instance"/>), which is built before its scenery is loaded.
/// A road laid in a race has its scene's asphalt.
/// </summary>
public static class RoadTemplates
{
    public const string RoadFolder = "Road/";
    public const string SceneryFolder = "Environment/";

    /// <summary>The road model name of a road table row: "Road" and the row id in two digits.</summary>
    public static string RoadModelName(int roadId) => "Road" + roadId.ToString("00", CultureInfo.InvariantCulture);

    public static void Register()
    {
        var roads = RoadConfig.Instance;
        for (var id = 1; id <= roads.GetDataRow(); id++)
        {
            var road = id;
            Runtime.Templates.Register(RoadFolder + RoadModelName(road),
                root => RoadModelBuilder.Build(root, RoadTablePaths.Of(road).Path, CurrentAsphalt()));
        }
        foreach (var style in SceneryStyles.All)
            Runtime.Templates.Register(SceneryFolder + style.Name, root => SceneryBuilder.Build(root, style, CurrentRoad(), SceneVariant.ForLevel(RoadPathManager.Instance?.curLevel ?? 0)));
    }

    /// <summary>The asphalt of the current race's scene; plain grey outside a race.</summary>
    private static AsphaltLook CurrentAsphalt() =>
        SceneryStyles.Find(RoadPathManager.Instance?.sceneName ?? "")?.Asphalt ?? AsphaltLook.Plain;

    private static RoadPath CurrentRoad() =>
        RoadPathManager.Instance?.Path ?? throw new InvalidOperationException("Scenery is laid beside the race's road, and no road is built.");
}
