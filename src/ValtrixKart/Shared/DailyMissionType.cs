namespace ValtrixKart.Shared;

/// <summary>What a daily mission counts; the daily-mission table names the member.</summary>
public enum DailyMissionType
{
    UseProp = 0,
    ClassModel = 1,
    LevelModel = 2,
}
