namespace ValtrixKart.Data.Tables;

/// <summary>Per level: the race mode, laps, time, opponents, scenery, road and the item groups along it.</summary>
public sealed class GameLevelConfig : ConfigTable<GameLevelConfig>
{
    public GameLevelConfig() : base("GameLevelData") { }

    public string GetContent(int level) => Text("Content", level);
    public string[]? GetGroupIDList(int level) => TextList("Content", level);
    public int[]? GetOpponentList(int level) => IntList("OpponentList", level);
    public int GetUseTime(int level) => Int("UseTime", level);
    public int GetCircleCount(int level) => Int("CircleCount", level);
    public string GetGameLevelModel(int level) => Text("GameLevelModel", level);
    public string GetSceneType(int level) => Text("SceneType", level);
    public string GetRoadModelName(int level) => Text("RoadModelName", level);
    public string GetRoadPointID(int level) => Text("RoadPointID", level);
    public string GetStrOpponent(int level) => Text("OpponentList", level);
    public string GetNode(int level) => Text("Note", level);

    /// <summary>The road length the level's item groups take, laid end to end.</summary>
    public float GetLevelLen(int level)
    {
        var length = 0f;
        foreach (var group in IntList("Content", level) ?? Array.Empty<int>())
            length += ItemGroupConfig.Instance.GetGroupLen(group);
        return length;
    }
}
