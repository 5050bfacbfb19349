namespace ValtrixKart.Activities.Prizes;

/// <summary>Where a daily prize activity stands: turns left for today and whether the wait is over.</summary>
public enum TurnState
{
    /// <summary>Every turn of today is used.</summary>
    Exhausted,

    /// <summary>A turn can be taken now.</summary>
    Ready,

    /// <summary>The wait after the last turn is still running.</summary>
    Waiting,
}
