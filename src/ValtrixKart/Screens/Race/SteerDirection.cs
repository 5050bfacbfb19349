namespace ValtrixKart.Screens.Race;

/// <summary>Which way the player's kart is asked to turn this frame.</summary>
public enum SteerDirection
{
    None = 0,
    Left = 1,
    Right = 2,
}
