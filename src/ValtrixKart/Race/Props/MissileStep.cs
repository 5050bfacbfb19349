namespace ValtrixKart.Race.Props;

/// <summary>What a missile did in a physics step.</summary>
public enum MissileStep
{
    /// <summary>It ran along the road and is at (moveLen, xOffset).</summary>
    Road = 0,
    /// <summary>It is near its target and closes in on it in a straight line.</summary>
    Closing = 1,
    /// <summary>It has flown its range without a blast.</summary>
    OutOfRange = 2,
}
