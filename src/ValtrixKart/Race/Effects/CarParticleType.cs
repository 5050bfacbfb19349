namespace ValtrixKart.Race.Effects;

/// <summary>The kart effect kinds; a kart runs at most one effect of each kind at a time.</summary>
public enum CarParticleType
{
    SpeedUp = 0,
    Shield = 1,
    Magnet = 2,
    Lighting = 3,
    Vertigo = 4,
    Mushroom = 5,
    ShapeSpeedUp = 6,
    RandomProp = 7,
    Attack = 8,
    AttackGorra = 9,
    AttackExplode = 10,
}
