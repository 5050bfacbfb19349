/*
 * Drives the shop, the stamina packs and the convert centre through a GiftScene, by clicking their
 * buttons and reading back the player's balances, the texts and the dialog the registry holds as
 * current. Whether the shop kind is active in PayVersionDataManager decides the path of a
 * purchase: straight from the row, or through a second confirmation dialog. A pack the player
 * cannot afford opens a gift dialog instead, and the purchase is tried again after the gift. Tests
 * that depend on a balance or on the active state set it before the click that reads it.
 */
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Activities.Shop;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Activities.Shop;

public class ShopTests
{
    [Fact]
    public void FiveRowsStandAtTheirStepsWithTheirTextsAndTheDoubleCoinRowReadsForever()
    {
        using var scene = new GiftScene(fixtures: "GiftShop");
        var shop = scene.Dialog<ShopControllor>(UIBoxType.Shop);
        // Five rows stand 140 apart and centred on zero, so the outer ones are at 2 × 140 = 280 on
        // either side.
        Assert.Equal([-280f, -140f, 0f, 140f, 280f], shop.shopItemList.Select(r => r.Transform.LocalPosition.X));
        var coins = shop.shopItemList[0];
        Assert.Equal(("6次视频", "800", "金币礼包"), (coins.BtnText!.Text, coins.CountText!.Text, coins.TitleText!.Text));
        Assert.Equal(new Vector3(18f, 0f, 0f), coins.CountText.Transform.LocalPosition);
        Assert.True(coins.TypeImage!.GameObject.ActiveSelf);
        var doubleCoin = shop.shopItemList[2];
        Assert.Equal(ItemType.DoubleCoin, doubleCoin.itemType);
        Assert.Equal(("永久", "3次视频"), (doubleCoin.CountText!.Text, doubleCoin.BtnText!.Text));
        // Without the type image beside it, the text sits at the centre, while the coin row shifts
        // its count by 18 to make room for the icon.
        Assert.Equal(Vector3.Zero, doubleCoin.CountText.Transform.LocalPosition);
        Assert.False(doubleCoin.TypeImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDoubleCoinRowTurnsToOwnedAtOnceWhileTheShopIsOpen()
    {
        using var scene = new GiftScene();
        // Set before the shop opens, so that the buy button grants directly and no second dialog
        // comes between the tap and the row's change.
        PayVersionDataManager.Instance.SetIsActivedState(PayType.Shop, false);
        var shop = scene.Open<ShopControllor>(UIBoxType.Shop);
        var row = shop.shopItemList.Find(r => r.itemType == ItemType.DoubleCoin)!;
        scene.Buy(row.goBuyButton);
        Assert.Equal(1, scene.Data.GetForeverDoubleCoin());
        Assert.Equal("已获得", row.BtnText!.Text);
        // The button object stays, but its hit box is off, so an owned row can no longer be
        // tapped.
        Assert.False(row.goBuyButton!.GetComponent<HitBox>()!.Enabled);
        Assert.Equal(UIBoxType.Shop, scene.Registry.curBoxType);
    }

    [Fact]
    public void AnOwnerOfTheDoubleCoinsFindsTheRowOwnedWhenItIsBuilt()
    {
        using var scene = new GiftScene();
        scene.Data.SetForeverDoubleCoin(1);
        var shop = scene.Dialog<ShopControllor>(UIBoxType.Shop);
        // A fresh row is taken from the pool and initialised by hand after ownership is set, which
        // shows that Init itself reads the owned state and not only a purchase made while the shop
        // is open.
        var row = ValtrixKart.Engine.Runtime.Pools.Spawn(ShopControllor.ItemPool, ShopControllor.ItemTemplate, shop.Transform)!
            .GetComponent<ShopItem>()!;
        // Init counts rows from 1, while shopItemList counts from 0: row 3 here is the double-coin
        // entry found at index 2 in the other tests.
        row.Init(3);
        Assert.Equal("已获得", row.BtnText!.Text);
        Assert.False(row.goBuyButton!.GetComponent<HitBox>()!.Enabled);
    }

    [Fact]
    public void WithTheShopKindActiveNothingIsGrantedBeforeTheSecondDialogsBuyButton()
    {
        using var scene = new GiftScene();
        PayVersionDataManager.Instance.SetIsActivedState(PayType.Shop, true);
        var shop = scene.Open<ShopControllor>(UIBoxType.Shop);
        // The balance before the first tap is the reference for the whole test: it must still hold
        // after opening and after closing the confirmation, and rise by 50 only after the
        // confirmed purchase.
        var jewels = scene.Data.GetItemNum(ItemType.Jewel);
        scene.Click(shop.shopItemList[1].goBuyButton);
        var sure = scene.Dialog<ShopSecondSureControllor>(UIBoxType.ShopSecondSure);
        Assert.Equal(UIBoxType.ShopSecondSure, scene.Registry.curBoxType);
        Assert.Equal(jewels, scene.Data.GetItemNum(ItemType.Jewel));
        Assert.Equal(("钻石礼包", "50"), (sure.textTitleText!.Text, sure.textGiftCount!.Text));
        Assert.Equal(ShopSecondSureControllor.GiftCountPosition, sure.textGiftCount.Transform.LocalPosition);

        // Closing the confirmation must lead back to the shop, with nothing granted and the row
        // still able to open it again.
        scene.Click(sure.goCloseButton);
        Assert.Equal(UIBoxType.Shop, scene.Registry.curBoxType);
        Assert.Equal(jewels, scene.Data.GetItemNum(ItemType.Jewel));

        // The same dialog object serves every confirmation, so its texts and its pending item have
        // to be renewed each time it is shown.
        scene.Click(shop.shopItemList[1].goBuyButton);
        scene.Buy(sure.goBuyButton);
        Assert.Equal(jewels + 50, scene.Data.GetItemNum(ItemType.Jewel));
        Assert.Equal(UIBoxType.Shop, scene.Registry.curBoxType);

        // The third row checks that renewal: the dialog showed 50 for the jewels just before and
        // must now show the permanent text in place of a number.
        scene.Click(shop.shopItemList[2].goBuyButton);
        Assert.Equal("永久", sure.textGiftCount.Text);
        scene.Buy(sure.goBuyButton);
        Assert.Equal(1, scene.Data.GetForeverDoubleCoin());
    }

    [Fact]
    public void WithTheShopKindInactiveATapGrantsAtOnce()
    {
        using var scene = new GiftScene();
        PayVersionDataManager.Instance.SetIsActivedState(PayType.Shop, false);
        var shop = scene.Open<ShopControllor>(UIBoxType.Shop);
        var coins = scene.Data.GetItemNum(ItemType.Coin);
        scene.Buy(shop.shopItemList[0].goBuyButton);
        Assert.Equal(coins + 800, scene.Data.GetItemNum(ItemType.Coin));
        Assert.Equal(UIBoxType.Shop, scene.Registry.curBoxType);
    }

    [Fact]
    public void TheSecondConfirmationInTheRaceBelongsToTheRaceRegistry()
    {
        using var scene = new GiftScene(MainSceneType.GameScene);
        PayVersionDataManager.Instance.SetIsActivedState(PayType.Shop, true);
        var shop = scene.Open<ShopControllor>(UIBoxType.Shop);
        scene.Click(shop.shopItemList[0].goBuyButton);
        // The race scene has its own registry type, and the confirmation has to be current in that
        // one; otherwise the dialog would be shown without the registry knowing of it.
        Assert.IsType<GameUIManager>(scene.Registry);
        Assert.Equal(UIBoxType.ShopSecondSure, scene.Registry.curBoxType);
        Assert.True(scene.Dialog<ShopSecondSureControllor>(UIBoxType.ShopSecondSure).GameObject.ActiveSelf);
    }

    [Fact]
    public void ExactCoinsBuyAPackAndOneCoinLessOpensTheCoinGiftThatThenBuysIt()
    {
        using var scene = new GiftScene();
        var packs = scene.Open<StrengthControllor>(UIBoxType.Strength).packs;
        // The three packs are placed 102 apart from top to bottom.
        Assert.Equal([60f, -42f, -144f], packs.Select(p => p.Transform.LocalPosition.Y));
        var first = packs[0];
        Assert.Equal(("x5", 200, ItemType.Coin), (first.CountText!.Text, first.costCount, first.itemType));
        // A balance equal to the price is the edge case: 200 coins must be enough for a cost of
        // 200 and leave exactly 0.
        scene.Data.SetItemNum(ItemType.Coin, 200);
        var stamina = scene.Data.GetItemNum(ItemType.Strength);
        scene.Click(first.goBuyButton);
        Assert.Equal((0, stamina + 5), (scene.Data.GetItemNum(ItemType.Coin), scene.Data.GetItemNum(ItemType.Strength)));

        // One coin short. The click must take nothing and open the coin gift, which remembers the
        // pack that was asked for.
        scene.Data.SetItemNum(ItemType.Coin, 199);
        scene.Click(first.goBuyButton);
        var gift = scene.Dialog<GiftPackageControllor>(UIBoxType.GiftPackage);
        Assert.Equal((UIBoxType.GiftPackage, PayType.CoinGift), (scene.Registry.curBoxType, gift.payJsonType));
        scene.Buy(gift.goBuyButton);
        // The gift adds 800 coins and the waiting purchase then takes its 200, leaving 199 + 800 -
        // 200 = 799. Stamina is 10 above the start, 5 from each of the two purchases.
        Assert.Equal((199 + 800 - 200, stamina + 10), (scene.Data.GetItemNum(ItemType.Coin), scene.Data.GetItemNum(ItemType.Strength)));
    }

    [Fact]
    public void AJewelPackShortOfJewelsOpensTheJewelGift()
    {
        using var scene = new GiftScene();
        var packs = scene.Open<StrengthControllor>(UIBoxType.Strength).packs;
        // The third pack is priced in jewels, and the balance of a new scene does not cover it, so
        // no balance is set here.
        scene.Click(packs[2].goBuyButton);
        Assert.Equal(PayType.JewelGift, scene.Dialog<GiftPackageControllor>(UIBoxType.GiftPackage).payJsonType);
    }

    [Fact]
    public void TheRetryAfterAGiftTooSmallChecksTheBalanceAgainAndNeverGoesBelowZero()
    {
        using var scene = new GiftScene();
        // The content reads as item*count, so this gift holds 5 of item 2, the jewels. It is made
        // small on purpose, so that 10 + 5 = 15 still does not pay for the pack.
        PayVersionDataManager.Instance.SetContent(PayType.JewelGift, "2*5");
        var pack = scene.Open<StrengthControllor>(UIBoxType.Strength).packs[2];
        scene.Data.SetItemNum(ItemType.Jewel, 10);
        var stamina = scene.Data.GetItemNum(ItemType.Strength);
        scene.Click(pack.goBuyButton);
        var gift = scene.Dialog<GiftPackageControllor>(UIBoxType.GiftPackage);
        scene.Buy(gift.goBuyButton);
        // The gift is kept, but the retry takes no jewels and gives no stamina. The gift dialog is
        // current at the end, so the player can go on from there.
        Assert.Equal(15, scene.Data.GetItemNum(ItemType.Jewel));
        Assert.Equal(stamina, scene.Data.GetItemNum(ItemType.Strength));
        Assert.Equal(UIBoxType.GiftPackage, scene.Registry.curBoxType);
    }

    [Fact]
    public void ABoughtPackFliesItsIconAndASecondBuyRestartsTheFlight()
    {
        using var scene = new GiftScene();
        scene.Data.SetItemNum(ItemType.Coin, 5000);
        var pack = scene.Open<StrengthControllor>(UIBoxType.Strength).packs[1];
        pack.SetPlayerData();
        scene.Step(9);
        // Called while the first flight is still under way. The icon must be back at the flight's
        // starting point at once, not carry on from where it was.
        pack.SetPlayerData();
        Assert.Equal(new Vector3(-130.4f, 1f, 0f), pack.tranIconForAnimation!.LocalPosition);
        scene.Seconds(0.7f);
        Assert.False(pack.tranIconForAnimation.GameObject.ActiveSelf);
        // After the flight the icon is hidden and put back at its resting place and scale, ready
        // for the next purchase.
        Assert.Equal((new Vector3(-100f, 1f, 0f), new Vector3(0.7f)), (pack.tranIconForAnimation.LocalPosition, pack.tranIconForAnimation.LocalScale));
    }

    [Fact]
    public void AConvertRowShowsItsRatioAndConvertsOneItemPerTapWhenFull()
    {
        using var scene = new GiftScene(fixtures: "GiftShop");
        var centre = scene.Dialog<ConvertCenterControllor>(UIBoxType.ConvertCenter);
        Assert.Equal(2, centre.itemCount);
        Assert.Contains(Log.Recent, l => l.Text.Contains("ConvertCenterData row 2"));
        // Set before the dialog opens, because the rows take their numbers from the player's data
        // then; a later change needs RefreshData, as below.
        scene.Data.SetItemNum(ItemType.Apple, 7);
        scene.Open<ConvertCenterControllor>(UIBoxType.ConvertCenter);
        var apples = centre.rows[0];
        Assert.Equal("7/10", apples.FruitCountText!.Text);
        Assert.True(apples.TipText!.GameObject.ActiveSelf);
        Assert.False(apples.goConvertButton!.ActiveSelf);
        // The bar's width follows the ratio: 7 of 10 apples fill 0.7 of its greatest width.
        Assert.Equal(0.7f * apples.progress!.maxX, apples.progress.changeSprite!.Width, 2);

        scene.Data.SetItemNum(ItemType.Apple, 10);
        scene.Data.SetItemNum(ItemType.Banana, 8);
        centre.RefreshData();
        // Ten apples and eight bananas fill both rows, so both count as convertible.
        Assert.Equal(2, centre.ConvertibleRows);
        var speedUps = scene.Data.GetItemNum(ItemType.SpeedUp);
        scene.Click(apples.goConvertButton);
        // One tap uses up the ten apples and gives one speed-up; with no apples left, only the
        // banana row can still convert.
        Assert.Equal((0, speedUps + 1), (scene.Data.GetItemNum(ItemType.Apple), scene.Data.GetItemNum(ItemType.SpeedUp)));
        Assert.Equal(1, centre.ConvertibleRows);
        // Two rows fit in the view, so there is nothing to scroll.
        Assert.Equal(0f, centre.scroll!.MaxOffset);
    }
}
