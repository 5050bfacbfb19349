/*
 * Checks what the next hero level costs, what a purchase takes and stores, and how many levels the
 * upgrade badge promises. HeroPrice.Next turns a held id into a currency and a cost,
 * HeroPurchase.LevelUp charges that and returns the new id, and UpgradeTipTool counts the levels
 * the current stock can pay for. All of it needs a GameTestHost, and the tests that name
 * MenuPrices run on price data in which some levels of hero 3 cost ColorEgg.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class HeroPriceTests
{
    /// <summary>
    /// An id ending in 00 is a hero not yet owned, so 400 gives the summon price in jewels, while
    /// 401 gives the price of reaching level 2 in coins.
    /// </summary>
    [Theory]
    [InlineData(400, "Jewel", 300)]
    [InlineData(401, "Coin", 1000)]
    [InlineData(104, "Coin", 3000)]
    [InlineData(200, "Coin", 4500)]
    public void TheNextLevelIsPricedByItsOwnRow(int heldId, string costType, int cost) =>
        RunWithHost(() => Assert.Equal(new HeroPrice(costType, cost), HeroPrice.Next(heldId)));

    [Fact]
    public void ASummonTakesItsCurrencyAndStoresLevelOne()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetItemNum(ItemType.Jewel, 350);
        data.SetItemNum(ItemType.Coin, 0);
        var payment = HeroPurchase.LevelUp(400, out var newId);
        Assert.True(payment.IsPaid);
        Assert.Equal(401, newId);
        // 350 jewels less the 300 for the summon; the coins at 0 play no part.
        Assert.Equal(50, data.GetItemNum(ItemType.Jewel));
        Assert.Contains(401, data.GetModelState()!);
    }

    [Fact]
    public void AShortageTakesAndGrantsNothing()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        // One jewel below the price, the closest case that must still be refused.
        data.SetItemNum(ItemType.Jewel, 299);
        var payment = HeroPurchase.LevelUp(400, out var newId);
        Assert.Equal(HeroPayment.Refused(ItemType.Jewel), payment);
        // On a refusal the out id is the one passed in, so a caller can store it without granting
        // anything.
        Assert.Equal(400, newId);
        Assert.Equal(299, data.GetItemNum(ItemType.Jewel));
        Assert.DoesNotContain(data.GetModelState()!, id => id / 100 == 4);
    }

    [Fact]
    public void AHeroPricedInAnotherItemIsChargedThatItem()
    {
        using var host = new GameTestHost("MenuPrices");
        var data = PlayerDataManager.Instance;
        Assert.Equal(new HeroPrice("ColorEgg", 5), HeroPrice.Next(300));
        data.SetItemNum(ItemType.ColorEgg, 4);
        // With 4 of 5 eggs the refusal names ColorEgg, which tells the caller which item is short.
        Assert.Equal(HeroPayment.Refused(ItemType.ColorEgg), HeroPurchase.LevelUp(300, out _));
        Assert.DoesNotContain(data.GetModelState()!, id => id / 100 == 3);
        data.SetItemNum(ItemType.ColorEgg, 7);
        Assert.True(HeroPurchase.LevelUp(300, out _).IsPaid);
        Assert.Equal(2, data.GetItemNum(ItemType.ColorEgg));
        Assert.Contains(301, data.GetModelState()!);
    }

    /// <summary>
    /// Each level is paid from what the previous one left. 1799 coins pay 600 and leave 1199, one
    /// short of 1200, so the count is 1; 6800 is exactly the sum of the four prices. Id 105 has no
    /// further level and counts 0.
    /// </summary>
    [Theory]
    // Hero 1 at level 1: 600, 1200, 2000, 3000 coins to reach levels 2 to 5.
    [InlineData(101, 1799, 0, 1)]
    [InlineData(101, 1800, 0, 2)]
    [InlineData(101, 6800, 0, 4)]
    [InlineData(105, 99999, 0, 0)]
    // Hero 4 not owned: its summon costs 300 jewels.
    [InlineData(400, 99999, 299, 0)]
    [InlineData(400, 0, 300, 1)]
    public void TheUpgradeBadgeCountsLevelsPaidOneAfterAnother(int heroId, int coins, int jewels, int count)
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetItemNum(ItemType.Coin, coins);
        data.SetItemNum(ItemType.Jewel, jewels);
        // The count stops at the first level that can't be paid: with 299 jewels the summon fails,
        // so 99999 coins add nothing. With 300 jewels and no coins only the summon counts.
        Assert.Equal(count, UpgradeTipTool.GetTipCounnt(heroId));
    }

    [Fact]
    public void TheBadgeCountsLevelsInOtherItemsAgainstThatItem()
    {
        using var host = new GameTestHost("MenuPrices");
        var data = PlayerDataManager.Instance;
        data.SetItemNum(ItemType.Coin, 100000);
        data.SetItemNum(ItemType.ColorEgg, 0);
        // Hero 3's level 3 costs colour eggs in the fixture: the count stops there.
        Assert.Equal(1, UpgradeTipTool.GetTipCounnt(301));
        data.SetItemNum(ItemType.ColorEgg, 5);
        // Five eggs pay for level 3, and the coins cover levels 2, 4 and 5, which makes four.
        Assert.Equal(4, UpgradeTipTool.GetTipCounnt(301));
    }

    private static void RunWithHost(Action check)
    {
        using var host = new GameTestHost();
        // Confirms that the five hero types are loaded before a price is read.
        Assert.Equal(5, ModelConfig.Instance.GetUseModelDataCount());
        check();
    }
}
