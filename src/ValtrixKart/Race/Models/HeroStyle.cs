namespace ValtrixKart.Race.Models;

/// <summary>The silhouette of a hero: what the driver wears and how the kart and the mecha are shaped.</summary>
public enum HeroStyle
{
    /// <summary>Spiky hair and a long scarf; a low, sleek kart with a tall spoiler.</summary>
    Racer,
    /// <summary>Top hat and moustache; a boxy kart with chrome and coin-gold trim.</summary>
    Merchant,
    /// <summary>Broad shoulders and a visored helmet; a heavy kart with big bumpers.</summary>
    Guardian,
    /// <summary>Goggles and an antenna; a kart with exhaust pipes and a dish.</summary>
    Tinkerer,
    /// <summary>A ponytail with a bow; a rounded kart with a heart on the nose.</summary>
    Dancer,
}
