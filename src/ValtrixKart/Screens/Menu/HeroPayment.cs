using ValtrixKart.Data.Player;

namespace ValtrixKart.Screens.Menu;

/// <summary>The outcome of paying for a hero level: paid, or refused with the item that was short (if any).</summary>
public readonly record struct HeroPayment(bool IsPaid, ItemType? ShortOf)
{
    public static HeroPayment Paid => new(true, null);

    public static HeroPayment Refused(ItemType? shortOf) => new(false, shortOf);
}
