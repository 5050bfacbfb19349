namespace ValtrixKart.Race.Props;

/// <summary>What becomes of a hit on a kart.</summary>
public enum HitOutcome
{
    /// <summary>The kart is untouchable: nothing happens.</summary>
    Ignored = 0,
    /// <summary>The shield takes the hit and breaks; nothing else.</summary>
    ShieldBroken = 1,
    /// <summary>The hit has its effect.</summary>
    Lands = 2,
}
