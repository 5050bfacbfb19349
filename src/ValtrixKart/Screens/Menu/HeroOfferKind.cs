namespace ValtrixKart.Screens.Menu;

/// <summary>What the hero button offers: a summon of a hero not owned, an upgrade, or nothing at the top level.</summary>
public enum HeroOfferKind
{
    Summon,
    Upgrade,
    MaxLevel,
}
