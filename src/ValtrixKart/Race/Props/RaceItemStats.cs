using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Props;

/// <summary>The race's item counts that the race state does not keep: props used by every kart and coins the
/// player picked up. The headless race reports them.</summary>
public sealed class RaceItemStats : Component
{
    public static RaceItemStats? Instance => ComponentSingleton<RaceItemStats>.Instance;

    /// <summary>Props used in the race, by any kart.</summary>
    public int propsUsed;
    /// <summary>Coin pick-ups the player's kart took.</summary>
    public int coinsPickedUp;
    /// <summary>The karts that used at least one prop.</summary>
    public readonly HashSet<Component> propUsers = new(8);

    protected override void Awake() => ComponentSingleton<RaceItemStats>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<RaceItemStats>.Clear(this);
}
