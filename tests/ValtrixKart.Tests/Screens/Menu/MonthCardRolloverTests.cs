/*
 * Checks what happens to a bought month card when the menu is entered in a later month. Each
 * rollover case writes the card's state into the player data, calls MonthCardRollover.Apply with a
 * platform and a fixed date, then checks the returned face and, where it matters, what Apply wrote
 * back. The date is passed in, so the results don't depend on the running clock.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class MonthCardRolloverTests
{
    private static readonly DateTime March2027 = new(2027, 3, 5);

    /// <summary>
    /// Starts from a card that is owned and whose reward is already taken, so a cleared flag
    /// afterwards can only come from Apply.
    /// </summary>
    private static PlayerDataManager Card(int boughtStored, bool autoRenew)
    {
        var data = PlayerDataManager.Instance;
        data.SetMonthCardGiftState(true);
        data.SetMonthCardGiftRewardsState(true);
        data.SetMonthCardGiftAutoRenewState(autoRenew);
        data.SetBuyMonthCardDate(boughtStored);
        return data;
    }

    /// <summary>
    /// The stored number is year * 100 + month, so 202603 fails on the year alone. A bare month is
    /// accepted too: 3 matches March of any year, while 0 matches nothing.
    /// </summary>
    [Theory]
    [InlineData(202703, true)]
    [InlineData(202603, false)]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void TheBuyMonthIsCurrentOnlyInTheSameYearAndMonth(int stored, bool current) =>
        Assert.Equal(current, MonthCardDate.IsThisMonth(stored, March2027));

    [Fact]
    public void OnlyOneCarrierShowsTheButton()
    {
        using var host = new GameTestHost();
        Card(202703, false);
        Assert.Equal(MonthCardFace.Hidden, MonthCardRollover.Apply(PlatformType.ZeRere, March2027));
        Assert.Equal(MonthCardFace.AfterGet, MonthCardRollover.Apply(PlatformType.ZuduZodo, March2027));
        PlayerDataManager.Instance.SetMonthCardGiftState(false);
        Assert.Equal(MonthCardFace.BeforeGet, MonthCardRollover.Apply(PlatformType.ZuduZodo, March2027));
    }

    [Fact]
    public void ACardBoughtLastMarchWithoutRenewalHasRunOut()
    {
        using var host = new GameTestHost();
        var data = Card(202603, false);
        Assert.Equal(MonthCardFace.BeforeGet, MonthCardRollover.Apply(PlatformType.ZuduZodo, March2027));
        // Running out also changes the saved state, not just the returned face.
        Assert.False(data.GetMonthCardGiftState());
    }

    [Fact]
    public void ARenewedCardOffersItsRewardAgainOncePerMonth()
    {
        using var host = new GameTestHost();
        var data = Card(202702, true);
        Assert.Equal(MonthCardFace.AfterGet, MonthCardRollover.Apply(PlatformType.ZuduZodo, March2027));
        Assert.False(data.GetMonthCardGiftRewardsState());
        // Renewal moves the stored month from 202702 to 202703, which is what keeps the second
        // Apply from clearing the reward again.
        Assert.Equal(202703, data.GetBuyMonthCardDate());
        // The reward taken this month stays taken at the next menu scene.
        data.SetMonthCardGiftRewardsState(true);
        Assert.Equal(MonthCardFace.AfterGet, MonthCardRollover.Apply(PlatformType.ZuduZodo, March2027));
        Assert.True(data.GetMonthCardGiftRewardsState());
    }
}
