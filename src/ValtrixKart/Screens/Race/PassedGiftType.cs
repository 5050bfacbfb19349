namespace ValtrixKart.Screens.Race;

/// <summary>What the level-passed gift shows now: a star reward box or a pass bag.</summary>
public enum PassedGiftType
{
    OneStar = 0,
    TwoStar = 1,
    ThreeStar = 2,
    Gift = 3,
}
