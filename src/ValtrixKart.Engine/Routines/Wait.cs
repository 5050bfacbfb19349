namespace ValtrixKart.Engine.Routines;

internal enum WaitKind : byte { NextFrame, Seconds, RealSeconds, Until, EndOfFrame, Routine, FixedStep }

/// <summary>
/// What a routine yields: a small value, so waiting allocates nothing.
/// <c>yield return Wait.NextFrame;</c> resumes after the next frame's Update.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind kind;
    internal readonly float duration;
    internal readonly Func<bool>? condition;
    internal readonly IRunHandle? other;

    private Wait(WaitKind kind, float duration = 0f, Func<bool>? condition = null, IRunHandle? other = null)
    {
        this.kind = kind;
        this.duration = duration;
        this.condition = condition;
        this.other = other;
    }

    public static Wait NextFrame => default;
    /// <summary>Game seconds.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);
    /// <summary>Unscaled real seconds.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
    /// <summary>Resumes in the first frame in which the condition holds (checked each frame).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);
    /// <summary>Resumes after LateUpdate of this frame.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);
    /// <summary>Resumes after the next physics step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);
    /// <summary>Resumes when another routine, timer or tween is done.</summary>
    public static Wait For(IRunHandle other) => new(WaitKind.Routine, other: other);
}
