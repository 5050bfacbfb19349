namespace ValtrixKart.Screens.Race;

/// <summary>The whole seconds of the last-seconds countdown, compared frame by frame.</summary>
public sealed class TimeDownCounter
{
    public const int From = 10;

    public int Previous { get; private set; }

    /// <summary>The first frame: the digit shown at once.</summary>
    public int Begin(float timeLeft)
    {
        Previous = (int)timeLeft;
        return Previous;
    }

    public TimeDownStep Next(float timeLeft)
    {
        var w = (int)timeLeft;
        if (w == Previous) return TimeDownStep.Same;
        Previous = w;
        return w > From || w < 0 ? TimeDownStep.Stop : TimeDownStep.Pulse;
    }

    /// <summary>The countdown starts when less than 10 s and two frames are left.</summary>
    public static bool IsDue(float timeLeft, float deltaTime) => timeLeft < From + 2f * deltaTime;
}
