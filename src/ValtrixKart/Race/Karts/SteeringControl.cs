using ValtrixKart.Race.Flow;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// The player's steering, decided anew every step from the held keys and the held on-screen buttons, so that
/// nothing can stick: while the race is paused the kart goes straight with its lean undone, a button held
/// when the pause began must be pressed again, and a key still held after the pause steers again.
/// Keys win over buttons; of the keys right wins, of the buttons left wins.
/// </summary>
public sealed class SteeringControl
{
    /// <summary>Within this distance of the road's edge the kart turns without leaning further.</summary>
    public const float LeanMargin = 0.5f;

    private bool wasPaused;

    /// <summary>The direction applied to the kart and its lean, as of the last <see cref="Apply"/>.</summary>
    public SteerDirection Current { get; private set; }

    /// <summary>This step's direction. Entering a pause drops the held buttons (their release may never come).</summary>
    public SteerDirection Resolve(bool keyLeft, bool keyRight, IDriverButtons? buttons, bool paused)
    {
        if (paused)
        {
            if (!wasPaused) buttons?.ReleaseSteering();
            wasPaused = true;
            return SteerDirection.None;
        }
        wasPaused = false;
        if (keyRight) return SteerDirection.Right;
        if (keyLeft) return SteerDirection.Left;
        if (buttons is { IsLeftHeld: true }) return SteerDirection.Left;
        return buttons is { IsRightHeld: true } ? SteerDirection.Right : SteerDirection.None;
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
