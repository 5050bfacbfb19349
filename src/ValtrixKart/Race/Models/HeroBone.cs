namespace ValtrixKart.Race.Models;

/// <summary>The bone slots of a hero kart model's rig.</summary>
public enum HeroBone
{
    /// <summary>The driver and the chassis together: the whole kart leans, jumps and wobbles.</summary>
    Body,
    Torso,
    Head,
    ArmL,
    ArmR,
}
