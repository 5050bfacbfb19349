namespace ValtrixKart.Shared;

/// <summary>The race modes; the level table names them by member name.</summary>
public enum GameLevelModel
{
    Rank = 0,
    DualMeet = 1,
    Weedout = 2,
    LimitTime = 3,
    WuJing = 4,
}
