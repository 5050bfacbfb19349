using ValtrixKart.Data.Tables;

namespace ValtrixKart.Race.Rules;

/// <summary>
/// The place a rank race asks for: the level's own place, unless one of its missions is a ranking mission, whose
/// target then sets it. The race's rule and the level information read it from here.
/// </summary>
public static class RankGoal
{
    public static int PlaceToReach(int level)
    {
        var levelPlace = GameLevelConfig.Instance.GetRankPlace(level);
        var place = levelPlace > 0 ? levelPlace : MissionBoard.DefaultMinRank;
        var ids = LevelConfig.Instance.GetMissionIdList(level) ?? Array.Empty<int>();
        var targets = LevelConfig.Instance.GetMissionNumList(level) ?? Array.Empty<int>();
        for (var i = 0; i < ids.Length && i < targets.Length; i++)
        {
            if (MissionConfig.Instance.GetMissionType(ids[i]) == MissionType.Ranking) place = targets[i];
        }
        return place;
    }
}
