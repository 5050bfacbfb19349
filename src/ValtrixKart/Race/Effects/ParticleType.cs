namespace ValtrixKart.Race.Effects;

/// <summary>The menu-style effects of <see cref="ParticleController"/>; the member name is the template name.</summary>
public enum ParticleType
{
    ButtonClick = 0,
    LevelUpgrade = 1,
    SelectPlayer = 2,
}
