namespace ValtrixKart.Screens.Race;

/// <summary>What the last-seconds countdown does on a frame.</summary>
public enum TimeDownStep
{
    /// <summary>The whole second is unchanged.</summary>
    Same = 0,
    /// <summary>A new digit: write it, pulse it, play the warning sound.</summary>
    Pulse = 1,
    /// <summary>The time left rose above 10 s (a continue) or ran below 0: back to the normal time text.</summary>
    Stop = 2,
}
