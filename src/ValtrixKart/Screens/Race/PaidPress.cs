using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;

namespace ValtrixKart.Screens.Race;

/// <summary>A decided press: its outcome and, when it charges, what it takes; when it opens a gift, which one.</summary>
public readonly record struct PaidPress(PaidPressOutcome Outcome, ItemType ChargeKind = ItemType.Coin, int ChargeCount = 0,
    PayType Gift = PayType.JewelGift)
{
    public bool Charges => Outcome is PaidPressOutcome.UseStored or PaidPressOutcome.Buy;
}
