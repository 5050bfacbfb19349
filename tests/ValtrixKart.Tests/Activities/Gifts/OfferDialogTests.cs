/*
 * Checks what the offer dialogs share, namely button layout, hint texts, review badge and return
 * path, and what a confirmed offer stores. Configuration is written to PayVersionDataManager or
 * the platform before a dialog is shown, because the assertions expect it to be read at that
 * moment. Dialogs then open through GiftScene or their own Show method, and the tests read
 * positions, texts and player data. Several tests show the same dialog more than once, so state
 * left from an earlier showing would make them fail.
 */
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Activities.Gifts;

public class OfferDialogTests
{
    /// <summary>
    /// Drops Z, since the layout rule concerns X and Y alone. A missing object throws here instead
    /// of giving a misleading position.
    /// </summary>
    private static Vector2 At(GameObject? o) => new(o!.Transform.LocalPosition.X, o.Transform.LocalPosition.Y);

    /// <summary>
    /// pairY is the height of both buttons when cancel is shown, aloneY that of the confirm button
    /// on its own. They differ just for the in-race gift, -136 against -124.
    /// </summary>
    [Theory]
    [InlineData(UIBoxType.NewPlayerGift, PayType.NewPlayerGift, -136, -136)]
    [InlineData(UIBoxType.ThreeStar, PayType.RewardsGift3Stars, -136, -136)]
    [InlineData(UIBoxType.FourStar, PayType.RewardsGift4Stars, -134, -134)]
    [InlineData(UIBoxType.PassGift, PayType.RewardsGift5Stars, -136, -136)]
    [InlineData(UIBoxType.DiscountGift, PayType.DiscountGift, -135, -135)]
    [InlineData(UIBoxType.DoubleCoin, PayType.MultiCoin, -124, -124)]
    [InlineData(UIBoxType.RemoveAds, PayType.RemoveAds, -135, -135)]
    [InlineData(UIBoxType.ValtrixFamily, PayType.CharactersGift, -170, -170)]
    [InlineData(UIBoxType.OneKeyToFullLevel, PayType.OneKey2FullLV, -122, -122)]
    [InlineData(UIBoxType.GiftPackage, PayType.CoinGift, -122, -122)]
    [InlineData(UIBoxType.LevelGift, PayType.InnerGameGift, -136, -124)]
    public void TheCancelButtonRuleCentresThePairWithAGapOrTheConfirmAlone(UIBoxType type, PayType kind, float pairY, float aloneY)
    {
        // The in-race gift belongs to the race scene; the other dialogs are opened in the menu
        // scene.
        using var scene = new GiftScene(type == UIBoxType.LevelGift ? MainSceneType.GameScene : MainSceneType.UIScene);
        // Both rules run on one dialog in turn, so the second pass also proves that a button moved
        // aside for the pair returns to the centre.
        foreach (var shown in new[] { true, false })
        {
            PayVersionDataManager.Instance.SetNeedShowCancelBt(kind, shown);
            // These two dialogs serve several kinds and must be told which one through Show, while
            // the rest are tied to a single kind and open by type.
            if (type == UIBoxType.GiftPackage) GiftPackageControllor.Show(kind, null);
            else if (type == UIBoxType.LevelGift) LevelGiftControllor.Show(kind, null, showCountDown: false);
            else scene.Registry.ShowModule(type);
            scene.Step(12);
            var dialog = scene.Registry.GetDialog(type)!;
            var buy = GiftScene.Child(dialog, OfferFrame.BuyButton);
            var cancel = GiftScene.Child(dialog, OfferFrame.CancelButton);
            Assert.Equal(shown, cancel.ActiveSelf);
            var buyHalf = OfferFrame.BuySize.X / 2f;
            if (shown)
            {
                var cancelHalf = cancel.GetComponent<Engine.UI.HitBox>()!.Size.X / 2f;
                Assert.Equal((pairY, pairY), (At(cancel).Y, At(buy).Y));
                // The distance runs from the right edge of cancel to the left edge of confirm.
                // With widths of 100 and 200 and a gap of 20, the centres would be -110 and 60 and
                // the facing edges -60 and -40.
                Assert.Equal(ButtonPair.Gap, At(buy).X - buyHalf - (At(cancel).X + cancelHalf), 3);
                // The outer edges must cancel out, which centres the pair as a whole even though
                // the buttons may differ in width. In the same example they are -160 and 160.
                Assert.Equal(0f, At(cancel).X - cancelHalf + At(buy).X + buyHalf, 3);
            }
            else Assert.Equal(new Vector2(0f, aloneY), At(buy));
            // The dialog has to be closed before the next pass, as the new rule is applied when it
            // is shown again.
            dialog.Hide();
            scene.Step(12);
        }
    }

    [Fact]
    public void TheNewPlayerGiftShowsItsBundleAndGrantsItOnceOnConfirm()
    {
        using var scene = new GiftScene();
        var gift = scene.Dialog<NewPlayerGiftControllor>(UIBoxType.NewPlayerGift);
        Assert.Equal("新手礼包", gift.titleText!.Text);
        Assert.Equal(new[] { "coin_2", "jewel_2", "speedup_icon", "flybomb_icon" }, gift.iconSpriteArr.Select(s => s.SpriteName));
        Assert.Equal("X1000", gift.countTextArr[0].Text);

        var coins = scene.Data.GetItemNum(ItemType.Coin);
        // Naming a dialog underneath gives the final assertion a known place to return to after
        // the purchase.
        scene.Registry.curBoxType = UIBoxType.LevelSelect;
        scene.Open<NewPlayerGiftControllor>(UIBoxType.NewPlayerGift);
        Assert.Equal("观看1次视频即可领取", gift.textHint1!.Text);
        // Close button, cancel button and back key are tried in turn, with a reopening in between.
        // None of them may grant the bundle or mark it as taken.
        scene.Click(gift.goCloseButton);
        scene.Open<NewPlayerGiftControllor>(UIBoxType.NewPlayerGift);
        scene.Click(gift.goCancelBtn);
        scene.Open<NewPlayerGiftControllor>(UIBoxType.NewPlayerGift);
        scene.Back();
        Assert.Equal(coins, scene.Data.GetItemNum(ItemType.Coin));
        Assert.False(scene.Data.GetHuiKuiMiniGiftState());

        scene.Open<NewPlayerGiftControllor>(UIBoxType.NewPlayerGift);
        scene.Buy(gift.goBuyButton);
        Assert.Equal(coins + 1000, scene.Data.GetItemNum(ItemType.Coin));
        Assert.True(scene.Data.GetHuiKuiMiniGiftState());
        Assert.False(gift.GameObject.ActiveSelf);
        Assert.Equal(UIBoxType.LevelSelect, scene.Registry.curBoxType);
    }

    [Fact]
    public void TheReviewEditionHidesThePriceBadgeAtEveryShow()
    {
        using var scene = new GiftScene();
        var gift = scene.Open<DiscountGiftControllor>(UIBoxType.DiscountGift);
        Assert.True(GiftScene.Child(gift, OfferFrame.BuyButton + "/" + GiftReview.Badge).ActiveSelf);
        // The same dialog is shown again under the other edition, so deciding on the badge once at
        // creation would not pass.
        gift.Hide();
        scene.Platform.PayVersionType = PayVersionType.ShenHe;
        scene.Open<DiscountGiftControllor>(UIBoxType.DiscountGift);
        Assert.False(GiftScene.Child(gift, OfferFrame.BuyButton + "/" + GiftReview.Badge).ActiveSelf);
    }

    /// <summary>
    /// The expected hint colour is white for the first edition and orange, with green at 172/255 or
    /// about 0.675, for the second.
    /// </summary>
    [Theory]
    [InlineData(PayVersionType.LiBaoBai, 1f, 1f, 1f)]
    [InlineData(PayVersionType.LiBaoHei, 1f, 172 / 255f, 0f)]
    public void TheStarGiftsTakeTheEditionsHintColourAndNeverShowTheSecondHint(PayVersionType edition, float r, float g, float b)
    {
        using var scene = new GiftScene();
        scene.Platform.PayVersionType = edition;
        // Blue and a visible second hint are configured as the opposite of what is expected, so
        // the test fails if the dialog simply obeys the configuration.
        PayVersionDataManager.Instance.SetHintText1Color(PayType.RewardsGift4Stars, new Color(0f, 0f, 1f));
        PayVersionDataManager.Instance.SetHintText2ActiveState(PayType.RewardsGift4Stars, true);
        var star = scene.Open<FourStarControllor>(UIBoxType.FourStar);
        Assert.Equal(new Color(r, g, b), star.textHint1!.GradientTop);
        Assert.False(star.textHint2!.GameObject.ActiveSelf);

        var coins = scene.Data.GetItemNum(ItemType.Coin);
        scene.Buy(star.goBuyButton);
        // Star gifts can be bought repeatedly: two purchases of 1000 coins make the 2000 below.
        scene.Open<FourStarControllor>(UIBoxType.FourStar);
        scene.Buy(star.goBuyButton);
        Assert.Equal(coins + 2000, scene.Data.GetItemNum(ItemType.Coin));
    }

    [Fact]
    public void RemovingAdsStoresSavesAndSwitchesTheAdsOff()
    {
        using var scene = new GiftScene();
        var offer = scene.Open<RemoveAdsController>(UIBoxType.RemoveAds);
        scene.Buy(offer.goBuyButton);
        // The test never saves by itself, so the file and its flag prove that the purchase wrote
        // the data.
        Assert.True(File.Exists(scene.Host.DataFile("PlayerData")));
        Assert.Contains("\"RemoveAds\":true", File.ReadAllText(scene.Host.DataFile("PlayerData")));
        Assert.True(Runtime.Prefs.HasKey("NO_ADS"));
        Assert.False(offer.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The common gift follows only when the dialog was opened from the level information and the
    /// switch is on. If either condition is missing, closing returns to the dialog underneath.
    /// </summary>
    [Theory]
    [InlineData(UIBoxType.LevelInfo, true, UIBoxType.CommonGift)]
    [InlineData(UIBoxType.MainInterface, true, UIBoxType.MainInterface)]
    [InlineData(UIBoxType.LevelInfo, false, UIBoxType.LevelInfo)]
    public void ClosingTheDiscountGiftContinuesOnlyTheLevelInformationsChain(UIBoxType from, bool commonGiftOn, UIBoxType then)
    {
        using var scene = new GiftScene();
        scene.Platform.IsOpenCommonGiftType = commonGiftOn;
        scene.Registry.curBoxType = from;
        var gift = scene.Open<DiscountGiftControllor>(UIBoxType.DiscountGift);
        scene.Click(gift.goCloseButton);
        Assert.Equal(then, scene.Registry.curBoxType);
        // Declining must not count as having taken the gift, even when the chain moves on.
        Assert.False(scene.Data.GetCTypeBagState());
    }

    [Fact]
    public void ConfirmingTheDoubleCoinsStoresTheSwitchInsteadOfItems()
    {
        using var scene = new GiftScene();
        var coins = scene.Data.GetItemNum(ItemType.Coin);
        var offer = scene.Open<DoubleCoinControllor>(UIBoxType.DoubleCoin);
        scene.Buy(offer.goBuyButton);
        Assert.Equal(1, scene.Data.GetForeverDoubleCoin());
        Assert.Equal(coins, scene.Data.GetItemNum(ItemType.Coin));
        // The permanent doubling is a value of its own, separate from the item count of the same
        // name, which must stay at zero.
        Assert.Equal(0, scene.Data.GetItemNum(ItemType.DoubleCoin));
    }
}
