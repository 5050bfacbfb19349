namespace ValtrixKart.Race.Flow;

/// <summary>The stages of one race step, in the order they run; contacts follow them all.</summary>
public enum RaceStage
{
    /// <summary>The player's kart motion, then its lap announcement.</summary>
    PlayerKart = 0,
    /// <summary>The computer karts' motion and their look-ahead.</summary>
    Opponents = 1,
    /// <summary>The traffic cars' motion.</summary>
    Traffic = 2,
    /// <summary>The race manager: clock, mode rules, tip, evening-out.</summary>
    Manager = 3,
    /// <summary>Shells, missiles, mines and the other props that move by themselves.</summary>
    Projectiles = 4,
    /// <summary>What only follows the race: the chase camera and the wheel spin.</summary>
    Followers = 5,
}
