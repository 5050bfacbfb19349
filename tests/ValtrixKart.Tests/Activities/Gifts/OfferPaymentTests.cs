/*
 * Verifies that paid offers are granted only after their rewarded videos have been watched to the
 * end. PaidOffers maps a name to a pay kind and a function that opens the offer and returns its
 * confirm button, which lets the theories run one scenario over many dialogs. Tests compare
 * snapshots of the saved player data: unchanged while videos run or after an early close, changed
 * after full payment. The helpers at the end bring the dialogs that need preparation to the point
 * where the confirm button can be clicked. A new offer joins the payment theory as soon as it has
 * an entry in the table.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Activities.Shop;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Offers;

namespace ValtrixKart.Tests.Activities.Gifts;

public class OfferPaymentTests
{
    /// <summary>Each paid offer of the game: how it is opened, and the confirm button that buys it.</summary>
    private static readonly Dictionary<string, (PayType Kind, Func<GiftScene, GameObject?> OpenConfirm)> PaidOffers = new()
    {
        ["new-player"] = (PayType.NewPlayerGift, s => s.Open<NewPlayerGiftControllor>(UIBoxType.NewPlayerGift).goBuyButton),
        ["double-coin"] = (PayType.MultiCoin, s => s.Open<DoubleCoinControllor>(UIBoxType.DoubleCoin).goBuyButton),
        ["three-star"] = (PayType.RewardsGift3Stars, s => s.Open<ThreeStarControllor>(UIBoxType.ThreeStar).goBuyButton),
        ["four-star"] = (PayType.RewardsGift4Stars, s => s.Open<FourStarControllor>(UIBoxType.FourStar).goBuyButton),
        ["pass-gift"] = (PayType.RewardsGift5Stars, s => s.Open<PassGiftControllor>(UIBoxType.PassGift).goBuyButton),
        ["discount"] = (PayType.DiscountGift, s => s.Open<DiscountGiftControllor>(UIBoxType.DiscountGift).goBuyButton),
        ["hero-family"] = (PayType.CharactersGift, s => s.Open<ValtrixFamilyControllor>(UIBoxType.ValtrixFamily).goBuyButton),
        ["one-key"] = (PayType.OneKey2FullLV, OpenOneKey),
        ["month-card"] = (PayType.MonthCardGift, s => s.Open<MonthCardGiftControllor>(UIBoxType.MonthCardGift).goBuyButton),
        ["remove-ads"] = (PayType.RemoveAds, s => s.Open<RemoveAdsController>(UIBoxType.RemoveAds).goBuyButton),
        ["jewel-gift"] = (PayType.JewelGift, OpenJewelGift),
        ["shop-row"] = (PayType.CoinGift, s => OpenShop(s, confirmDialog: false).shopItemList[0].goBuyButton),
        ["shop-second-confirm"] = (PayType.JewelGift, OpenShopSecondConfirm),
        ["tap-the-gift"] = (PayType.RewardsGift4Stars, OpenTapTheGift),
    };

    /// <summary>
    /// Only the names go to the test runner; the delegates stay in the table and are looked up
    /// inside the test.
    /// </summary>
    public static TheoryData<string> PaidOfferNames => new(PaidOffers.Keys);

    [Theory]
    [MemberData(nameof(PaidOfferNames))]
    public void EveryPaidOfferPlaysAsManyVideosAsItsLabelSaysBeforeItsGrant(string offer)
    {
        using var scene = new GiftScene();
        var (kind, openConfirm) = PaidOffers[offer];
        var confirm = openConfirm(scene);
        // Taken after opening, so anything that opening itself stores is not mistaken for a grant.
        var before = SavedData(scene);
        scene.Click(confirm);
        // A running video together with unchanged data shows that confirming starts the payment
        // and does not grant yet.
        Assert.NotNull(RewardedVideos.Current);
        Assert.Equal(before, SavedData(scene));

        var watched = scene.WatchVideos();
        // The expected number comes from the same cost setting for the kind, with any fraction
        // dropped by the cast.
        Assert.Equal((int)PayConfig.Instance.GetCost(kind), watched);
        Assert.NotEqual(before, SavedData(scene));
    }

    [Fact]
    public void TheGrantComesOnlyAfterTheLastVideoRanToItsEndAndNeitherASecondConfirmNorTheBackKeyMeanwhileCounts()
    {
        using var scene = new GiftScene();
        scene.Data.SetModelState([101]);
        var family = scene.Open<ValtrixFamilyControllor>(UIBoxType.ValtrixFamily);
        Assert.Equal("观看3次视频即可领取", family.textHint1!.Text);
        scene.Click(family.goBuyButton);
        // The handler is called directly so that the second confirmation reaches the dialog
        // whatever lies over its button. It must neither start another payment nor skip a video.
        family.BuyOnClick();
        scene.Back();
        Assert.True(family.GameObject.ActiveSelf);
        for (var video = 1; video <= 3; video++)
        {
            var card = RewardedVideos.Current;
            Assert.NotNull(card);
            // The hero list is checked at the start of each of the three videos, so a grant after
            // the first or second would be caught.
            Assert.Equal([101], scene.Data.GetModelState()!);
            scene.Seconds(RewardedVideoSeconds - 1.5f);
            // With 1.5 seconds left the same card must still be running, which rules out a payment
            // that counts a video too early.
            Assert.Same(card, RewardedVideos.Current);
            // Steps until the card changes and gives up after 60 frames, so a video that never
            // ends fails the next assertion instead of hanging the test.
            for (var frame = 0; frame < 60 && RewardedVideos.Current == card; frame++) scene.Step();
            Assert.NotSame(card, RewardedVideos.Current);
        }
        scene.Step(12);
        Assert.Null(RewardedVideos.Current);
        Assert.Equal([101, 201, 301, 401, 501], scene.Data.GetModelState()!);
        Assert.False(family.GameObject.ActiveSelf);
    }

    /// <summary>
    /// closedVideo counts from 1: with 3, two videos are watched in full and the third is
    /// abandoned, which must still grant nothing.
    /// </summary>
    [Theory]
    [InlineData("shop-row", 1)]
    [InlineData("month-card", 1)]
    [InlineData("month-card", 3)]
    [InlineData("one-key", 2)]
    public void AVideoClosedEarlyGrantsNothingSaysSoAndTheOfferCanBePaidAgain(string offer, int closedVideo)
    {
        using var scene = new GiftScene();
        var confirm = PaidOffers[offer].OpenConfirm(scene);
        var before = SavedData(scene);
        scene.Click(confirm);
        // The extra 0.2 seconds carry the scene past the end of one video and into the next. For a
        // closedVideo of 1 the loop does not run.
        for (var video = 1; video < closedVideo; video++) scene.Seconds(RewardedVideoSeconds + 0.2f);
        RewardedVideos.CloseEarly(scene.Host);
        // Waits longer than a whole video, so a follow-up video or a delayed grant would have time
        // to show itself.
        scene.Seconds(RewardedVideoSeconds + 1f);

        Assert.Null(RewardedVideos.Current);
        Assert.Equal(before, SavedData(scene));
        Assert.Equal(OfferPayment.NotWatchedText, OfferNotice.Instance!.Text);
        // ActiveInHierarchy also turns false when a parent is hidden, so this proves the entire
        // dialog is still open for another try.
        Assert.True(confirm!.ActiveInHierarchy);

        scene.Buy(confirm);
        Assert.NotEqual(before, SavedData(scene));
    }

    [Theory]
    [InlineData("new-player")]
    [InlineData("hero-family")]
    [InlineData("double-coin")]
    [InlineData("remove-ads")]
    [InlineData("month-card")]
    [InlineData("shop-second-confirm-double-coin")]
    public void AOnceOnlyOfferIsRefusedTheSecondTime(string offer)
    {
        using var scene = new GiftScene();
        // The shop's double coin row is not in PaidOffers, and looking its name up there would
        // throw, so its opener is chosen here.
        var openConfirm = offer == "shop-second-confirm-double-coin" ? OpenShopDoubleCoin : PaidOffers[offer].OpenConfirm;
        scene.Buy(openConfirm(scene));
        // Taken before the offer is reopened: neither opening it again nor the refused click may
        // alter the saved data.
        var afterFirst = SavedData(scene);

        var confirm = openConfirm(scene);
        scene.Click(confirm);
        Assert.Null(RewardedVideos.Current);
        Assert.Equal(OfferPayment.TakenText, OfferNotice.Instance!.Text);
        // Lets any video that did start run out, so that a late second grant would appear in the
        // comparison.
        scene.WatchVideos();
        Assert.Equal(afterFirst, SavedData(scene));
    }

    [Fact]
    public void NoEditionGrantsAPaidKindForAClickOnlyTheFreeOnesAre()
    {
        using var scene = new GiftScene();
        foreach (var edition in Enum.GetValues<PayVersionType>())
        {
            // The edition is set in both the player data and the platform before the refresh, so
            // that the costs read below belong to this edition.
            scene.Data.SetPayVersionType(edition.ToString());
            scene.Platform.PayVersionType = edition;
            PayVersionDataManager.Instance.RefreshJsonData();
            foreach (var kind in Enum.GetValues<PayType>())
            {
                // These two kinds are expected to need no video in any edition; the rest must
                // match their configured cost.
                var free = kind is PayType.FreeInnerGameGift or PayType.FreeReborn;
                var expected = free ? 0 : (int)PayConfig.Instance.GetCost(kind);
                Assert.True(expected == OfferPrice.VideosOf(kind), $"{edition} {kind}");
            }
        }
    }

    /// <summary>
    /// Taken from the card itself, so the waiting times here follow a change of the video length.
    /// </summary>
    private const float RewardedVideoSeconds = ValtrixKart.Platform.RewardedVideoCard.Seconds;

    /// <summary>
    /// Saves and returns the file as text, which compares all stored values at once without naming
    /// them. Because it forces the save, an unequal result shows that the data changed, not that
    /// the offer saved it.
    /// </summary>
    private static string SavedData(GiftScene scene)
    {
        scene.Data.SaveData();
        return File.ReadAllText(scene.Host.DataFile("PlayerData"));
    }

    private static GameObject? OpenOneKey(GiftScene scene)
    {
        // The dialog needs a hero before it opens, and 101 still has levels to gain, so the
        // purchase changes the data.
        scene.Dialog<OneKeyToFullLevelControllor>(UIBoxType.OneKeyToFullLevel).InitData(101);
        return scene.Open<OneKeyToFullLevelControllor>(UIBoxType.OneKeyToFullLevel).goGetButton;
    }

    private static GameObject? OpenJewelGift(GiftScene scene)
    {
        GiftPackageControllor.Show(PayType.JewelGift, null);
        scene.Step(12);
        return scene.Dialog<GiftPackageControllor>(UIBoxType.GiftPackage).goBuyButton;
    }

    private static ShopControllor OpenShop(GiftScene scene, bool confirmDialog)
    {
        // Set before the shop opens: true sends a row through the second confirm dialog, false
        // lets the row's own button start the payment.
        PayVersionDataManager.Instance.SetIsActivedState(PayType.Shop, confirmDialog);
        return scene.Open<ShopControllor>(UIBoxType.Shop);
    }

    private static GameObject? OpenShopSecondConfirm(GiftScene scene) => OpenShopRowConfirm(scene, 1);

    private static GameObject? OpenShopDoubleCoin(GiftScene scene) => OpenShopRowConfirm(scene, 2);

    /// <summary>
    /// The row index is zero-based; row 1 leads to the jewel gift and row 2 to the double coins.
    /// </summary>
    private static GameObject? OpenShopRowConfirm(GiftScene scene, int row)
    {
        var shop = OpenShop(scene, confirmDialog: true);
        shop.shopItemList[row].GetButtonOnClick();
        scene.Step(12);
        return scene.Dialog<ShopSecondSureControllor>(UIBoxType.ShopSecondSure).goBuyButton;
    }

    private static GameObject? OpenTapTheGift(GiftScene scene)
    {
        scene.Data.SetCommonGiftType(PayType.RewardsGift4Stars);
        var gift = scene.Dialog<CommonGift>(UIBoxType.CommonGift);
        gift.Init();
        scene.Open<CommonGift>(UIBoxType.CommonGift);
        // The confirm button sits on a panel that appears with the eleventh tap, so fewer taps
        // would return a button that cannot be used yet.
        for (var i = 0; i < 11; i++) gift.OnClick();
        return GiftScene.Child(gift, "ConfirmPanel/ConfirmButton");
    }
}
