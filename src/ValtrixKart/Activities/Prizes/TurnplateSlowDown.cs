namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// The wheel's slow-down from the moment it passes the drawn sector: whole turns back onto that sector, the speed
/// falling evenly from the speed at the pass to the slowest. The angle follows from the time since the pass alone,
/// so the wheel stops on the sector after the same time at any frame rate.
/// </summary>
internal struct TurnplateSlowDown
{
    private float passAngle;
    private float duration;
    private float fastest;
    private float slowest;
    private float target;
    private float elapsed;

    /// <summary>Whether a step forward from the angle reaches the sector's angle (both in degrees, any number of turns).</summary>
    public static bool Passes(float angle, float step, float target) => step >= 360f || Forward(angle, target) <= step;

    /// <summary>The turn forward from one angle to the other, in [0, 360).</summary>
    public static float Forward(float from, float to)
    {
        var d = (to - from) % 360f;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>
    /// The slow-down of a wheel at the angle whose step this frame passes the target: as many whole turns as come
    /// nearest to slowing evenly over the usual time, at least one.
    /// </summary>
    public static TurnplateSlowDown FromPass(float angle, float step, float target, float speed, float slowest, float usualSeconds)
    {
        var toTarget = Forward(angle, target);
        speed = MathF.Max(speed, slowest + 1f);
        var turns = MathF.Max(1f, MathF.Round((speed + slowest) * 0.5f * usualSeconds / 360f));
        var slow = new TurnplateSlowDown
        {
            passAngle = angle + toTarget,
            duration = 2f * turns * 360f / (speed + slowest),
            fastest = speed,
            slowest = slowest,
            target = Forward(0f, target),
        };
        // What this frame's step goes beyond the sector is already turned slowing.
        slow.Advance((step - toTarget) / speed);
        return slow;
    }

    public readonly bool IsDone => elapsed >= duration;
    public readonly float Speed => fastest - (fastest - slowest) * elapsed / duration;

    /// <summary>The wheel's angle; once done, exactly the sector's.</summary>
    public readonly float Angle => IsDone ? target : passAngle + fastest * elapsed - (fastest - slowest) * elapsed * elapsed / (2f * duration);

    public void Advance(float seconds) => elapsed = MathF.Min(duration, elapsed + MathF.Max(0f, seconds));
}
