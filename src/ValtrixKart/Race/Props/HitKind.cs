namespace ValtrixKart.Race.Props;

/// <summary>The ten ways another kart's prop can reach a kart.</summary>
public enum HitKind
{
    Missile = 0,
    Mine = 1,
    FlyBomb = 2,
    TurtleShell = 3,
    Lighting = 4,
    Gloves = 5,
    Mushroom = 6,
    Slip = 7,
    FireBall = 8,
    CuttleFish = 9,
}
