/*
 * Checks the month card, its monthly reward and the tap-the-gift dialog by acting on them in a
 * GiftScene and reading back the player data and the registry's current dialog. Month card tests
 * set the clock and the configured content before opening, because the stored month and the
 * granted amounts are compared with them. Tap tests call OnClick repeatedly: ten taps show the
 * offer, the eleventh opens a confirm panel that pauses the countdown, and the seventy-seventh
 * wins the gift without payment. A gift won that way is credited from the separate award dialog,
 * not by the tap.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Activities.Gifts;

public class MonthCardAndTapGiftTests
{
    [Fact]
    public void TheMonthCardGrantsTheCardItsFirstBundleAndTheMonth()
    {
        using var scene = new GiftScene();
        // The purchase month is stored as year * 100 + month, so December 2026 becomes 202612.
        Runtime.Clock.Set(new DateTime(2026, 12, 5));
        PayVersionDataManager.Instance.SetContent(PayType.MonthCardGift, "2*50");
        var card = scene.Open<MonthCardGiftControllor>(UIBoxType.MonthCardGift);
        scene.Buy(card.goBuyButton);
        var data = scene.Data;
        Assert.True(data.GetMonthCardGiftState() && data.GetMonthCardGiftAutoRenewState() && data.GetMonthCardGiftRewardsState());
        Assert.Equal(202612, data.GetBuyMonthCardDate());
        Assert.Equal(20 + 50, data.GetItemNum(ItemType.Jewel));
    }

    [Fact]
    public void TheMonthlyRewardIsFourHundredJewelsWhateverTheLayoutSays()
    {
        using var scene = new GiftScene();
        Runtime.Clock.Set(new DateTime(2027, 1, 3));
        // A bundle of 50 is configured on purpose: a reward that followed it would end at 70
        // jewels instead of the expected 420.
        PayVersionDataManager.Instance.SetContent(PayType.MonthCardGift, "2*50");
        // Clearing the flag first lets the later assertion prove that the click set it.
        scene.Data.SetMonthCardGiftRewardsState(false);
        var reward = scene.Open<MonthCardGiftRewardControllor>(UIBoxType.MonthCardGiftReward);
        // A plain click is enough, as no video has to be watched for the monthly reward.
        scene.Click(GiftScene.Child(reward, OfferFrame.BuyButton));
        Assert.Equal(20 + 400, scene.Data.GetItemNum(ItemType.Jewel));
        Assert.True(scene.Data.GetMonthCardGiftRewardsState());
        // The multiplication by 100 keeps January two digits wide: 2027 * 100 + 1 = 202701.
        Assert.Equal(202701, scene.Data.GetBuyMonthCardDate());
    }

    /// <summary>
    /// From the level information the discount switch leads to the discount gift, or to the new
    /// player gift in the VavizEzo edition. With the switch off the common gift follows. From the
    /// main interface nothing follows, even with both switches on.
    /// </summary>
    [Theory]
    [InlineData(UIBoxType.LevelInfo, PayVersionType.LiBaoBai, true, UIBoxType.DiscountGift)]
    [InlineData(UIBoxType.LevelInfo, PayVersionType.VavizEzo, true, UIBoxType.NewPlayerGift)]
    [InlineData(UIBoxType.LevelInfo, PayVersionType.LiBaoBai, false, UIBoxType.CommonGift)]
    [InlineData(UIBoxType.MainInterface, PayVersionType.LiBaoBai, true, UIBoxType.MainInterface)]
    public void ClosingAMonthCardDialogContinuesTheLevelInformationsChain(UIBoxType from, PayVersionType edition, bool discount, UIBoxType then)
    {
        using var scene = new GiftScene();
        scene.Platform.PayVersionType = edition;
        scene.Platform.IsCTypeBag = discount;
        scene.Platform.IsOpenCommonGiftType = true;
        // The current dialog type must be set before opening, because it is what the month card
        // returns to and what decides whether a chain continues.
        scene.Registry.curBoxType = from;
        var card = scene.Open<MonthCardGiftControllor>(UIBoxType.MonthCardGift);
        scene.Click(card.goCloseButton);
        Assert.Equal(then, scene.Registry.curBoxType);
        Assert.False(scene.Data.GetMonthCardGiftState());
    }

    [Fact]
    public void TheOffersCancelButtonOnlyShowsOrHides()
    {
        using var scene = new GiftScene();
        var card = scene.Dialog<MonthCardGiftControllor>(UIBoxType.MonthCardGift);
        // Both positions are taken before the rule changes, so the last assertion can show that
        // hiding cancel leaves the confirm button where it was instead of centring it.
        var at = (card.goCancelBtn!.Transform.LocalPosition, card.goBuyButton!.Transform.LocalPosition);
        PayVersionDataManager.Instance.SetNeedShowCancelBt(PayType.MonthCardGift, false);
        scene.Open<MonthCardGiftControllor>(UIBoxType.MonthCardGift);
        Assert.False(card.goCancelBtn.ActiveSelf);
        Assert.Equal(at, (card.goCancelBtn.Transform.LocalPosition, card.goBuyButton.Transform.LocalPosition));
    }

    [Fact]
    public void TenTapsShowTheOfferTheEleventhAsksAndDecliningLetsTheClockGoOn()
    {
        using var scene = new GiftScene();
        var gift = scene.Open<CommonGift>(UIBoxType.CommonGift);
        Assert.Equal("10", gift.timeText!.Text);
        // Ten taps bring up the charging information; the next one swaps it for the confirm panel
        // and stops the countdown.
        for (var i = 0; i < 10; i++) gift.OnClick();
        Assert.True(gift.chargingInfo!.GameObject.ActiveSelf);
        gift.OnClick();
        Assert.False(gift.chargingInfo.GameObject.ActiveSelf);
        Assert.True(gift.isPauseCountDownTime && gift.goConfirmPanel!.ActiveSelf);
        var shown = gift.timeText.Text;
        // Three seconds would change a running label that started at 10, so an equal text proves
        // the pause.
        scene.Seconds(3f);
        Assert.Equal(shown, gift.timeText.Text);
        scene.Click(GiftScene.Child(gift, "ConfirmPanel/DeclineButton"));
        Assert.False(gift.isPauseCountDownTime);
        // Declining keeps the taps already made, which is why a player can go on towards the full
        // gauge.
        Assert.Equal(11, gift.clickCount);
        // Ten seconds cover whatever was left of the countdown, and running out must close the
        // dialog without marking the gift as bought.
        scene.Seconds(10f);
        Assert.False(gift.GameObject.ActiveSelf);
        Assert.False(scene.Data.GetCommonGiftIsBuy());
    }

    [Theory]
    [InlineData(PayType.MultiCoin)]
    [InlineData(PayType.CharactersGift)]
    [InlineData(PayType.NewPlayerGift)]
    [InlineData(PayType.RewardsGift4Stars)]
    public void ConfirmingAtTheEleventhTapGrantsWhatWasOffered(PayType kind)
    {
        using var scene = new GiftScene();
        // The kind is stored before Init so that the dialog is set up for this case and not for
        // the default one.
        scene.Data.SetCommonGiftType(kind);
        var gift = scene.Dialog<CommonGift>(UIBoxType.CommonGift);
        gift.Init();
        scene.Open<CommonGift>(UIBoxType.CommonGift);
        var coins = scene.Data.GetItemNum(ItemType.Coin);
        for (var i = 0; i < 11; i++) gift.OnClick();
        scene.Buy(GiftScene.Child(gift, "ConfirmPanel/ConfirmButton"));
        Assert.True(scene.Data.GetCommonGiftIsBuy());
        Assert.Equal(UIBoxType.CommonGiftAward, scene.Registry.curBoxType);
        // MultiCoin sets a switch instead of giving items, so its expected coin gain is zero. For
        // the other kinds the first count of the bundle is the coin amount.
        var bundleCoins = kind == PayType.MultiCoin ? 0 : GiftBundle.Of(kind).Counts[0];
        Assert.Equal(coins + bundleCoins, scene.Data.GetItemNum(ItemType.Coin));
        // Comparing two conditions checks both directions: the matching kind must set its flag,
        // and the other kinds must leave it unset.
        Assert.Equal(kind == PayType.MultiCoin, scene.Data.GetForeverDoubleCoin() == 1);
        Assert.Equal(kind == PayType.CharactersGift, scene.Data.GetValtBrotherState());
        Assert.Equal(kind == PayType.NewPlayerGift, scene.Data.GetHuiKuiMiniGiftState());
    }

    [Fact]
    public void SeventySevenTapsFillTheGaugeAndTheAwardWaitsForItsGetButton()
    {
        using var scene = new GiftScene();
        var gift = scene.Open<CommonGift>(UIBoxType.CommonGift);
        for (var i = 0; i < 11; i++) gift.OnClick();
        // The confirm panel has to be declined before tapping goes on; the count stays at 11.
        scene.Click(GiftScene.Child(gift, "ConfirmPanel/DeclineButton"));
        // Sixty-five more taps bring the total to 76, one short of the winning tap.
        for (var i = 11; i < 76; i++) gift.OnClick();
        // The mask grows along a quarter sine wave, fast at first and flat at the end. At 76 of 77
        // taps the sine is about 0.9998, which adds roughly 167.97 of the full 168 to the starting
        // height.
        Assert.Equal(gift.powerMaskSizeY + 168f * MathF.Sin(76 * MathF.PI / 2f / 77), gift.giftMask!.Height, 3);
        var coins = scene.Data.GetItemNum(ItemType.Coin);
        gift.OnClick();
        scene.Step(12);
        Assert.False(gift.GameObject.ActiveSelf);
        Assert.True(scene.Data.GetCommonGiftIsBuy());
        var award = scene.Dialog<CommonGiftAward>(UIBoxType.CommonGiftAward);
        Assert.True(award.GameObject.ActiveSelf);
        // The gift already counts as taken, yet the coins must not move until the award's own
        // button is clicked.
        Assert.Equal(coins, scene.Data.GetItemNum(ItemType.Coin));
        Assert.Equal("coin_2", award.goIconTypeArr[0].SpriteName);
        scene.Click(GiftScene.Child(award, OfferFrame.BuyButton));
        Assert.Equal(coins + 888, scene.Data.GetItemNum(ItemType.Coin));
        // The count starts over after a win, so the next gift does not open with a full gauge.
        Assert.Equal(0, gift.clickCount);
    }
}
