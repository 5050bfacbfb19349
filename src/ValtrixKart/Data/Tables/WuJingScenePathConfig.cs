
/*
 * Describes the endless run's variants, one per row, each joining a scene to a road and its three
 * times. The rules check both names when the table loads, consulting RoadConfig for the road.
 */
namespace ValtrixKart.Data.Tables;

/// <summary>The endless run's road variants and their lap times.</summary>
public sealed class WuJingScenePathConfig : ConfigTable<WuJingScenePathConfig>
{
    public WuJingScenePathConfig() : base("WuJingScenepathData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["SceneName", "PathId"];

    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    /// <summary>
    /// IsRoad parses the PathId cell as a whole number before looking up its row, so a cell that
    /// passes is also one GetPathID can read as an int.
    /// </summary>
    protected override IReadOnlyList<TableRule> Rules =>
    [
        TableRule.Known("SceneName", SceneNames.IsScene, "scene"), TableRule.Known("PathId", RoadConfig.IsRoad, "road"),
        TableRule.Float("InitTime", 1f, 3600f), TableRule.Float("MinTime", 1f, 3600f), TableRule.Float("ReduceTime", 0f, 3600f),
    ];

    public string GetSceneName(int id) => Text("SceneName", id);
    public string GetPathModelName(int id) => Text("PathModelName", id);
    public int GetPathID(int id) => Int("PathId", id);
    public float GetInitTime(int id) => Float("InitTime", id);
    public float GetMinTime(int id) => Float("MinTime", id);
    public float GetReduceTime(int id) => Float("ReduceTime", id);
}
