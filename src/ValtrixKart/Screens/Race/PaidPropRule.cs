using System.Globalization;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The rule of the HUD's three paid buttons (speed-up, fly bombs, shield). With none of the item stored, the
/// price row's currency ("Jewel" shows and charges jewels, anything else coins) is both what the button shows
/// and what is checked and charged; a shortage opens that currency's gift.
/// </summary>
public static class PaidPropRule
{
    /// <summary>The state a press is decided on.</summary>
    public readonly record struct Situation(ItemType Kind, bool Cooling, bool SpeedUpRunning, bool ShieldUp, int Stored,
        bool ShieldOfferEdition, string BuyType, string Cost, int Coins, int Jewels);

    public static PaidPress Decide(in Situation s)
    {
        if (s.Cooling) return new PaidPress(PaidPressOutcome.Ignored);
        if (s.Kind == ItemType.SpeedUp && s.SpeedUpRunning) return new PaidPress(PaidPressOutcome.NoEffect);
        if (s.Stored >= 1)
        {
            if (s.Kind == ItemType.ProtectShield && s.ShieldUp) return new PaidPress(PaidPressOutcome.NoEffect);
            return new PaidPress(PaidPressOutcome.UseStored, s.Kind, 1);
        }
        if (s.Kind == ItemType.ProtectShield)
        {
            if (s.ShieldOfferEdition) return new PaidPress(PaidPressOutcome.OpenShieldOffer);
            if (s.ShieldUp) return new PaidPress(PaidPressOutcome.NoEffect);
        }
        if (!int.TryParse(s.Cost, NumberStyles.Integer, CultureInfo.InvariantCulture, out var price) || price < 0)
            return new PaidPress(PaidPressOutcome.NoEffect);
        var currency = Currency(s.BuyType);
        var held = currency == ItemType.Jewel ? s.Jewels : s.Coins;
        if (held < price) return new PaidPress(PaidPressOutcome.OpenGift, Gift: currency == ItemType.Jewel ? PayType.JewelGift : PayType.CoinGift);
        return new PaidPress(PaidPressOutcome.Buy, currency, price);
    }

    /// <summary>The currency a price row shows and charges.</summary>
    public static ItemType Currency(string buyType) => buyType == "Jewel" ? ItemType.Jewel : ItemType.Coin;
}
