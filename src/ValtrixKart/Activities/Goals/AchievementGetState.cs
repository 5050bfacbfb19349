namespace ValtrixKart.Activities.Goals;

/// <summary>What an achievement row shows; the order is the rows' sort order.</summary>
public enum AchievementGetState
{
    NowGet = 1,
    BeforeGet = 2,
    AfterGet = 3,
}
