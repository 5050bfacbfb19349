/*
 * Covers the small rules behind the gift dialogs: icon choice and item grants in GiftBundle, the
 * month card's date logic, and the tap counter with its gauge and clock text. The icon, month and
 * clock rules are plain functions checked by tables. The bundle and card tests need a GameTestHost
 * because they change the player's data, and the card also reads Runtime.Clock, which the test
 * sets by hand.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;

namespace ValtrixKart.Tests.Activities.Gifts;

public class GiftRulesTests
{
    /// <summary>
    /// Only the exact names are swapped: coin_icon_big begins like coin_icon and still comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("coin_icon", "coin_2")]
    [InlineData("jewel_icon", "jewel_2")]
    [InlineData("strength_icon", "strength_icon")]
    [InlineData("coin_icon_big", "coin_icon_big")]
    public void CoinsAndJewelsShowTheirLargerPictures(string rewardIcon, string slot) =>
        Assert.Equal(slot, GiftBundle.SlotIcon(rewardIcon));

    [Fact]
    public void ABundleGrantsEveryItemOfItsKind()
    {
        using var host = new GameTestHost();
        // Content is a list of type*count pairs parted by bars, so 1*800 means 800 coins and 2*8
        // means 8 jewels.
        PayVersionDataManager.Instance.SetContent(PayType.DiscountGift, "1*800|2*8|7*2");
        var data = PlayerDataManager.Instance;
        var before = (data.GetItemNum(ItemType.Coin), data.GetItemNum(ItemType.Jewel));
        var bundle = GiftBundle.Of(PayType.DiscountGift);
        bundle.Grant();
        Assert.Equal(new[] { ItemType.Coin, ItemType.Jewel }, bundle.Types[..2]);
        Assert.Equal(new[] { 800, 8, 2 }, bundle.Counts);
        Assert.Equal((before.Item1 + 800, before.Item2 + 8), (data.GetItemNum(ItemType.Coin), data.GetItemNum(ItemType.Jewel)));
        Assert.Equal("X800", GiftBundle.CountLabel(800));
    }

    /// <summary>
    /// A stored date is year times 100 plus month, so December 2026 is 202612 and both halves must
    /// agree. A bare 12 carries no year and still matches December; 0 does not match January.
    /// </summary>
    [Theory]
    [InlineData(202612, 2026, 12, true)]
    [InlineData(202612, 2027, 1, false)]
    [InlineData(202512, 2026, 12, false)]
    [InlineData(12, 2026, 12, true)]
    [InlineData(12, 2027, 1, false)]
    [InlineData(0, 2026, 1, false)]
    public void TheMonthCardComparesYearAndMonth(int stored, int year, int month, bool same) =>
        Assert.Equal(same, MonthCardDate.IsSameMonth(stored, new DateTime(year, month, 15)));

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void ANewMonthRenewsOrEndsTheCard(bool autoRenew, bool stillOwned, bool rewardTaken)
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        Runtime.Clock.Set(new DateTime(2026, 12, 20));
        data.SetMonthCardGiftState(true);
        data.SetMonthCardGiftAutoRenewState(autoRenew);
        data.SetMonthCardGiftRewardsState(true);
        MonthCardDate.StoreNow();
        Assert.Equal(202612, data.GetBuyMonthCardDate());
        Assert.True(MonthCardDate.RollOver());
        Assert.True(data.GetMonthCardGiftRewardsState());

        // The month number falls from 12 to 1 while the year rises, so the change has to be seen
        // across the year's end.
        Runtime.Clock.Set(new DateTime(2027, 1, 2));
        Assert.Equal(stillOwned, MonthCardDate.RollOver());
        Assert.Equal(stillOwned, data.GetMonthCardGiftState());
        // With renewal the reward flag is cleared, so the new month's reward can be taken. Without
        // it the card ends and the flag stays set: false || !false gives true.
        Assert.Equal(rewardTaken || !autoRenew, data.GetMonthCardGiftRewardsState());
    }

    /// <summary>
    /// Indexes start at 0, so the tenth tap is outcomes[9]. Of 79 taps, four have the special
    /// outcomes checked here, which leaves 75 Counted; the 78th is therefore still counted and the
    /// 79th is the ignored one.
    /// </summary>
    [Fact]
    public void TheTapsShowAskAndAwardAtTenElevenAndSeventySeven()
    {
        var taps = new CommonGiftTapCounter();
        var outcomes = new List<CommonGiftTap>();
        for (var i = 0; i < 79; i++) outcomes.Add(taps.Tap());
        Assert.Equal(CommonGiftTap.ShowOffer, outcomes[9]);
        Assert.Equal(CommonGiftTap.AskToConfirm, outcomes[10]);
        Assert.Equal(CommonGiftTap.FreeAward, outcomes[76]);
        Assert.Equal(CommonGiftTap.Ignored, outcomes[78]);
        Assert.Equal(75, outcomes.Count(o => o == CommonGiftTap.Counted));
    }

    [Fact]
    public void TheGaugeRisesFastAtFirstAndReachesItsTopAtTheFullTap()
    {
        var taps = new CommonGiftTapCounter();
        Assert.Equal(10f, taps.GaugeHeight(10f));
        taps.Tap();
        var first = taps.GaugeHeight(10f) - 10f;
        while (taps.ClickCount < 76) taps.Tap();
        // Taken at 76 taps, so the difference below is the rise of the last tap alone, to compare
        // with that of the first.
        var before = taps.GaugeHeight(10f);
        taps.Tap();
        Assert.Equal(178f, taps.GaugeHeight(10f), 3);
        Assert.True(first > taps.GaugeHeight(10f) - before);
    }

    /// <summary>
    /// A half goes to the even neighbour: 9.5 becomes 10 but 8.5 becomes 8. The text is padded to
    /// two digits, and -0.2 shows as 00 with no minus sign.
    /// </summary>
    [Theory]
    [InlineData(10f, "10")]
    [InlineData(9.5f, "10")]
    [InlineData(9.4f, "09")]
    [InlineData(8.5f, "08")]
    [InlineData(0.6f, "01")]
    [InlineData(-0.2f, "00")]
    public void TheClockRoundsHalvesToEven(float remaining, string shown) =>
        Assert.Equal(shown, CommonGiftTapCounter.TimerText(remaining));
}
