namespace ValtrixKart.Screens.Race;

/// <summary>
/// The player's steering, decided anew every frame from the held keys and the held on-screen buttons, so that
/// nothing can stick: while the race is paused the kart goes straight with its lean undone, a button held
/// when the pause began must be pressed again, and a key still held after the pause steers again.
/// Keys win over buttons; of the keys right wins, of the buttons left wins.
/// </summary>
public sealed class SteeringControl
{
    /// <summary>Within this distance of the road's edge the kart turns without leaning further.</summary>
    public const float LeanMargin = 0.5f;

    /// <summary>The on-screen buttons (and the tutorial's copies) held down.</summary>
    public bool IsLeft { get; set; }
    public bool IsRight { get; set; }

    private bool wasPaused;

    /// <summary>The direction applied to the kart and its lean, as of the last <see cref="Apply"/>.</summary>
    public SteerDirection Current { get; private set; }

    public void PressLeft()
    {
        IsLeft = true;
        IsRight = false;
    }

    public void ReleaseLeft() => IsLeft = false;

    public void PressRight()
    {
        IsLeft = false;
        IsRight = true;
    }

    public void ReleaseRight() => IsRight = false;

    /// <summary>This frame's direction. Entering a pause drops the held buttons (their release may never come).</summary>
    public SteerDirection Resolve(bool keyLeft, bool keyRight, bool paused)
    {
        if (paused)
        {
            if (!wasPaused) IsLeft = IsRight = false;
            wasPaused = true;
            return SteerDirection.None;
        }
        wasPaused = false;
        if (keyRight) return SteerDirection.Right;
        if (keyLeft) return SteerDirection.Left;
        if (IsLeft) return SteerDirection.Left;
        return IsRight ? SteerDirection.Right : SteerDirection.None;
    }

    /// <summary>
    /// Makes <paramref name="want"/> current and answers the lean animations that the change needs. The lean
    /// into a turn is left out when the kart is already near that side's edge (positive offsets are left).
    /// </summary>
    public LeanSteps Apply(SteerDirection want, float xOffset, float minXOffset, float maxXOffset)
    {
        if (want == Current) return LeanSteps.None;
        var steps = Current switch
        {
            SteerDirection.Left => LeanSteps.LeftMoveBack,
            SteerDirection.Right => LeanSteps.RightMoveBack,
            _ => LeanSteps.None,
        };
        if (want == SteerDirection.Left && xOffset < maxXOffset - LeanMargin) steps |= LeanSteps.LeftMove;
        if (want == SteerDirection.Right && xOffset > minXOffset + LeanMargin) steps |= LeanSteps.RightMove;
        Current = want;
        return steps;
    }
}
