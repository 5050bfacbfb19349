namespace ValtrixKart.Activities.Goals;

/// <summary>One row of the daily-mission table with today's progress.</summary>
public sealed class DailyMissionInfo
{
    public int id;
    public string missionName = "";
    public string missionDes = "";
    public DailyMissionType missionType;
    public int missionCurCount;
    public int missionTarget;
    public int missionRewardCount;

    /// <summary>1 pays coins; anything else pays jewels.</summary>
    public int missionRewardType;

    public bool isGetReward;
    public string icon = "";
}
