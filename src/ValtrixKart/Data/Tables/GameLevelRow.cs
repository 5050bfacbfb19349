namespace ValtrixKart.Data.Tables;

/// <summary>One row of the race-level table, typed.</summary>
public sealed record GameLevelRow(
    string Content,
    IReadOnlyList<string>? GroupIds,
    int[]? Opponents,
    int UseTime,
    int CircleCount,
    int RankPlace,
    string GameLevelModel,
    string SceneType,
    string RoadModelName,
    string RoadPointId,
    string OpponentText,
    string Note);
