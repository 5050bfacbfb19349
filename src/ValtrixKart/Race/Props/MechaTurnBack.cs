using ValtrixKart.Race.Effects;

namespace ValtrixKart.Race.Props;

/// <summary>How a mecha turns back into its kart, by hero type: the attack it shows and how long it lasts.</summary>
public static class MechaTurnBack
{
    /// <summary>The kart effect of the attack: Attack for hero types 1, 4 and 5, AttackGorra for 3, none for
    /// the others.</summary>
    public static CarParticleType? AttackEffect(int heroType) => heroType switch
    {
        1 or 4 or 5 => CarParticleType.Attack,
        3 => CarParticleType.AttackGorra,
        _ => null,
    };

    /// <summary>Seconds of the attack before the kart is back: 1.8 for hero types 1, 3 and 4, else 1.</summary>
    public static float AttackSeconds(int heroType) => heroType is 1 or 3 or 4 ? 1.8f : 1f;
}
