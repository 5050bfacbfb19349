/*
 * Checks the tables that decide what a player is offered or granted: shop offers, wheel prizes,
 * star awards and level gifts. The hosts overlay both "Layouts" and "Tables", so the expected
 * values come from those test resources. Grants and taken gifts go through PlayerDataManager,
 * which the wheel and gift tests use to see or change the outcome.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Tests.Data.Tables;

public class RewardTableTests
{
    [Fact]
    public void ShopOffersComeFromTheGiftLayout()
    {
        using var host = new GameTestHost("Layouts", "Tables");
        var shop = ShopConfig.Instance;
        Assert.Equal(ItemType.Coin, shop.GetItemType(1));
        Assert.Equal("coin", shop.GetIconName(1));
        Assert.Equal(500, shop.GetCount(1));
        Assert.Equal(ItemType.DoubleCoin, shop.GetItemType(3));
        Assert.Equal("New", shop.GetItemName(1));
        Assert.Equal(6f, shop.GetCost(1));
        Assert.Equal(1, shop.GetIndex(PayType.NewPlayerGift));
        Assert.Equal(0, shop.GetIndex(PayType.MonthCardGift));
    }

    [Fact]
    public void WheelPrizesGrantItemsOrPhoneCredit()
    {
        using var host = new GameTestHost("Layouts", "Tables");
        var data = PlayerDataManager.Instance;
        // Read before the grant, so the check holds for any starting amount of coins.
        var coins = data.GetItemNum(ItemType.Coin);
        TurnplateConfig.Instance.AddAward(0);
        Assert.Equal(coins + 50, data.GetItemNum(ItemType.Coin));
        Assert.True(Log.Contains("Disable SendEvent"));
        Log.ClearRecent();
        TurnplateConfig.Instance.AddAward(1);
        // The second prize goes to the phone credit, up from its default of 0. The coins keep the
        // 50 from the first prize and gain nothing more.
        Assert.Equal(5f, data.GetHuaFeiAmount());
        Assert.Equal(coins + 50, data.GetItemNum(ItemType.Coin));
        Assert.False(Log.Contains("Disable SendEvent"));
    }

    [Fact]
    public void StarAwardsAndTapTheGiftLists()
    {
        using var host = new GameTestHost("Layouts", "Tables");
        // Awards are separated by "|" and each has four fields separated by "=", the item type
        // second and the count last. Code that splits this text relies on that order.
        Assert.Equal("金币=Coin=coin=100|体力=Strength=power=2", LevelConfig.Instance.GetLevelAwardStarStr(1, 1));
        Assert.Equal("护盾=ProtectShield=shield=1", LevelConfig.Instance.GetLevelAwardStarStr(1, 2));
        Assert.Equal(new[] { ItemType.Coin, ItemType.Jewel }, CommonGiftAwardConfig.Instance.GetAwardType(1));
        Assert.Equal(new[] { 10, 20 }, CommonGiftAwardConfig.Instance.GetAwardCount(1));
        // A level without missions gives null, not an empty list, so callers have to check for it.
        Assert.Null(LevelConfig.Instance.GetMissionIdList(2));
        Assert.Equal(2, GlobalData.MaxLevel);
    }

    [Fact]
    public void LevelGiftsNeedAnActiveUntakenGiftListingTheLevel()
    {
        using var host = new GameTestHost("Layouts", "Tables");
        var levels = LevelConfig.Instance;
        Assert.True(levels.GetYizeGiftState(3));
        Assert.False(levels.GetYizeGiftState(5));
        Assert.False(levels.GetPassGameGiftState(3));
        // Nothing but the taken flag changes here, so the switch from true to false for level 3
        // comes from the player's data and not from the table.
        PlayerDataManager.Instance.SetYizeGiftGetedState(3, true);
        Assert.False(levels.GetYizeGiftState(3));
        Assert.False(levels.GetYizeGiftState(40));
    }
}
