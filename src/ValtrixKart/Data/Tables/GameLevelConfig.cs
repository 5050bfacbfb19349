namespace ValtrixKart.Data.Tables;

/// <summary>Per level: the race mode, laps, time, opponents, scenery, road and the item groups along it.</summary>
public sealed class GameLevelConfig : ConfigTable<GameLevelConfig>
{
    private readonly TableRows<GameLevelRow> rows;

    public GameLevelConfig() : base("GameLevelData") => rows = new TableRows<GameLevelRow>(ReadRow);

    protected override IReadOnlyList<string> RequiredColumns => ["Content", "CircleCount", "OpponentList", "GameLevelModel", "SceneType", "RoadPointID"];

    // Level 0 is the endless run; levels 1 on are those of the level table.
    protected override string? TableFault(IReadOnlyList<string> ids) =>
        NumberedFromOne(ids, first: 0) ?? (ids.Count - 1 < LevelConfig.Instance.GetDataRow()
            ? $"the level table has {LevelConfig.Instance.GetDataRow()} levels, this one {ids.Count - 1}" : null);

    protected override IReadOnlyList<TableRule> Rules =>
    [
        TableRule.IntList("Content", 0, int.MaxValue),
        TableRule.Int("UseTime", 0, 3600), TableRule.Int("CircleCount", 1, 99), TableRule.Int("RankPlace", 0, 4),
        TableRule.IntList("OpponentList", 0, int.MaxValue, ModelConfig.Instance.HasRow, "hero level"),
        TableRule.Enum<GameLevelModel>("GameLevelModel"), TableRule.Known("SceneType", SceneNames.IsScene, "scene"),
        TableRule.Known("RoadPointID", RoadConfig.IsRoad, "road"),
    ];

    /// <summary>The level's row, read once; a level the table lacks reads as empty cells (logged once).</summary>
    public GameLevelRow Row(int level) => rows[level];

    public string GetContent(int level) => Row(level).Content;
    public string[]? GetGroupIDList(int level) => Row(level).GroupIds?.ToArray();
    // Copied as a span: a copy through the array's list interfaces compiles them at their first call, in the first race.
    public int[]? GetOpponentList(int level) => Row(level).Opponents?.AsSpan().ToArray();
    public int GetUseTime(int level) => Row(level).UseTime;
    public int GetCircleCount(int level) => Row(level).CircleCount;
    /// <summary>The place a rank race is won in; 0 where the mode sets none.</summary>
    public int GetRankPlace(int level) => Row(level).RankPlace;
    public string GetGameLevelModel(int level) => Row(level).GameLevelModel;
    public string GetSceneType(int level) => Row(level).SceneType;
    public string GetRoadModelName(int level) => Row(level).RoadModelName;
    public string GetRoadPointID(int level) => Row(level).RoadPointId;
    public string GetStrOpponent(int level) => Row(level).OpponentText;
    public string GetNode(int level) => Row(level).Note;

    /// <summary>The road length the level's item groups take, laid end to end.</summary>
    public float GetLevelLen(int level)
    {
        var length = 0f;
        foreach (var group in IntList("Content", level) ?? Array.Empty<int>())
            length += ItemGroupConfig.Instance.GetGroupLen(group);
        return length;
    }

    protected override void OnLoaded() => rows?.Clear();

    private GameLevelRow ReadRow(int level) => new(
        Text("Content", level), TextList("Content", level), IntList("OpponentList", level), Int("UseTime", level),
        Int("CircleCount", level), Int("RankPlace", level), Text("GameLevelModel", level), Text("SceneType", level), Text("RoadModelName", level),
        Text("RoadPointID", level), Text("OpponentList", level), Text("Note", level));
}
