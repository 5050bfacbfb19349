namespace ValtrixKart.Shared;

/// <summary>What an in-race mission counts; the mission table names the member.</summary>
public enum MissionType
{
    LimitTime = 0,
    Ranking = 1,
    Coin = 2,
    Crash = 3,
    Item = 4,
    BeHitByItem = 5,
    SpeedUp = 6,
    CrashCar = 7,
}
