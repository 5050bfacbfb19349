/*
 * Checks how a press on a paid item button is decided: ignore it, use a stored item, buy, open a
 * gift or shield offer, or do nothing. Every test builds a situation with Press, passes it to
 * PaidPropRule.Decide and reads the outcome. No game is booted and no wallet changes, because the
 * rule only returns what should be charged.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Tests.Screens.Race;

public class PaidPropRuleTests
{
    /// <summary>
    /// The defaults describe a press with nothing stored, an empty wallet and a price of 10 jewels.
    /// A test names only what differs, so changing a default changes the meaning of the tests that
    /// rely on it.
    /// </summary>
    private static PaidPropRule.Situation Press(ItemType kind, int stored = 0, string buyType = "Jewel", string cost = "10",
        int coins = 0, int jewels = 0, bool cooling = false, bool speedUp = false, bool shieldUp = false, bool shieldOffer = true) =>
        new(kind, cooling, speedUp, shieldUp, stored, shieldOffer, buyType, cost, coins, jewels);

    [Theory]
    [InlineData("Coin", 500, 0, ItemType.Coin)]
    [InlineData("Jewel", 0, 500, ItemType.Jewel)]
    public void PriceIsChargedInTheCurrencyTheButtonShows(string buyType, int coins, int jewels, ItemType charged)
    {
        var press = PaidPropRule.Decide(Press(ItemType.FlyBomb, buyType: buyType, cost: "120", coins: coins, jewels: jewels));
        Assert.Equal(PaidPressOutcome.Buy, press.Outcome);
        Assert.Equal(charged, press.ChargeKind);
        Assert.Equal(120, press.ChargeCount);
    }

    [Theory]
    [InlineData("Coin", PayType.CoinGift)]
    [InlineData("Jewel", PayType.JewelGift)]
    public void ShortageOpensTheGiftOfTheButtonsCurrency(string buyType, PayType gift)
    {
        // Plenty of the other currency must not pay: a coin price is never taken in jewels.
        var press = PaidPropRule.Decide(Press(ItemType.SpeedUp, buyType: buyType, cost: "50",
            coins: buyType == "Coin" ? 49 : 10_000, jewels: buyType == "Jewel" ? 49 : 10_000));
        // The wallet holds 49 against a price of 50, one short in the button's own currency.
        Assert.Equal(PaidPressOutcome.OpenGift, press.Outcome);
        Assert.Equal(gift, press.Gift);
        Assert.False(press.Charges);
    }

    [Fact]
    public void StoredItemIsUsedBeforeAnyPrice()
    {
        // The wallet is empty and the price is 10, so only the stored item can satisfy this press.
        var press = PaidPropRule.Decide(Press(ItemType.SpeedUp, stored: 2));
        Assert.Equal(new PaidPress(PaidPressOutcome.UseStored, ItemType.SpeedUp, 1), press);
    }

    [Fact]
    public void CoolingDownIgnoresThePressAndRunningEffectsChargeNothing()
    {
        Assert.Equal(PaidPressOutcome.Ignored, PaidPropRule.Decide(Press(ItemType.SpeedUp, stored: 3, cooling: true)).Outcome);
        Assert.Equal(PaidPressOutcome.NoEffect, PaidPropRule.Decide(Press(ItemType.SpeedUp, stored: 3, speedUp: true)).Outcome);
        Assert.Equal(PaidPressOutcome.NoEffect, PaidPropRule.Decide(Press(ItemType.ProtectShield, stored: 3, shieldUp: true)).Outcome);
        // The bomb is not held back by a running speed-up or shield; each of those blocks only its
        // own item.
        Assert.Equal(PaidPressOutcome.UseStored, PaidPropRule.Decide(Press(ItemType.FlyBomb, stored: 3, speedUp: true, shieldUp: true)).Outcome);
    }

    [Fact]
    public void NoShieldStoredOpensTheShieldOfferOutsideTheEditionWithoutIt()
    {
        // 999 jewels would cover the price of 10, which shows that the offer comes before the
        // sale.
        Assert.Equal(PaidPressOutcome.OpenShieldOffer, PaidPropRule.Decide(Press(ItemType.ProtectShield, jewels: 999)).Outcome);
        Assert.Equal(PaidPressOutcome.Buy, PaidPropRule.Decide(Press(ItemType.ProtectShield, jewels: 999, shieldOffer: false)).Outcome);
        Assert.Equal(PaidPressOutcome.NoEffect, PaidPropRule.Decide(Press(ItemType.ProtectShield, jewels: 999, shieldOffer: false, shieldUp: true)).Outcome);
    }

    /// <summary>
    /// Both currencies stand at 999, so only the price text can stop the sale. "-5" does parse as a
    /// number, yet it must be refused as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("-5")]
    public void UnreadablePriceSellsNothing(string cost) =>
        Assert.Equal(PaidPressOutcome.NoEffect, PaidPropRule.Decide(Press(ItemType.FlyBomb, cost: cost, jewels: 999, coins: 999)).Outcome);
}
