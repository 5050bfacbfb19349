namespace ValtrixKart.Race.Models;

/// <summary>The bone slots of a mecha model's rig.</summary>
public enum MechaBone
{
    Frame,
    Torso,
    Head,
    ArmL,
    ArmR,
    LegL,
    LegR,
}
