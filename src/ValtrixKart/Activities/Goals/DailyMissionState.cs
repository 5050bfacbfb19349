namespace ValtrixKart.Activities.Goals;

/// <summary>What a daily-mission row shows.</summary>
public enum DailyMissionState
{
    Lock = 0,
    Unfinished = 1,
    CanGet = 2,
    HasGot = 3,
}
