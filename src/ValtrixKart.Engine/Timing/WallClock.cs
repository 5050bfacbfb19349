namespace ValtrixKart.Engine.Timing;

/// <summary>The one source of dates and ticks for the game, so tests can set the day.</summary>
public sealed class WallClock
{
    private DateTime? fixedNow;
    private TimeSpan offset;

    public DateTime Now => fixedNow ?? DateTime.Now + offset;
    public DateTime Today => Now.Date;

    /// <summary>Freezes the clock at a moment (tests).</summary>
    public void Set(DateTime now) => fixedNow = now;

    /// <summary>Moves the clock forward, frozen or not.</summary>
    public void Advance(TimeSpan by)
    {
        if (fixedNow.HasValue) fixedNow = fixedNow.Value + by;
        else offset += by;
    }

    public void UseSystemTime()
    {
        fixedNow = null;
        offset = TimeSpan.Zero;
    }
}
