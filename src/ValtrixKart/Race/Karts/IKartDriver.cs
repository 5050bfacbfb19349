namespace ValtrixKart.Race.Karts;

/// <summary>
/// Whoever drives a kart: the player (keys and the HUD's buttons), the computer driver or the autoplay driver.
/// The kart asks once at the start of each of its physics steps, paused or not, and does what the answer says;
/// nothing else steers it.
/// </summary>
public interface IKartDriver
{
    DriverDecision Decide();
}
