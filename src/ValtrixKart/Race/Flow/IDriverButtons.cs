namespace ValtrixKart.Race.Flow;

/// <summary>
/// The on-screen driving buttons as the player works them (the race HUD, reached through the race's screens),
/// read by the player's driver.
/// </summary>
public interface IDriverButtons
{
    bool IsLeftHeld { get; }
    bool IsRightHeld { get; }
    /// <summary>Forgets the held steering buttons: a pause began, and their release may never come.</summary>
    void ReleaseSteering();
    /// <summary>Whether the prop button was pressed since the last call; answers each press once.</summary>
    bool TakePropPress();
}
