/*
 * Drives the hero offers, which are the summon, family and raise-to-top-level dialogs, and checks
 * which hero ids and balances the player data holds afterwards. A test builds its own GiftScene,
 * prepares the data, opens a dialog through it, then leaves by a click or pays through scene.Buy.
 * The summon and top-level dialogs get their hero through InitData before they are first opened.
 * In the ids used here the hundreds digit tells the heroes apart and the last digit is the level,
 * so 202 raised to the top becomes 205.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Activities.Gifts;

public class HeroOfferTests
{
    /// <summary>
    /// Matches the exact id, so a hero held at another level does not count: with 204 in the list,
    /// asking for 201 gives false. A null list is read as empty, which keeps Array.IndexOf from
    /// throwing.
    /// </summary>
    private static bool Owns(PlayerDataManager data, int modelId) => Array.IndexOf(data.GetModelState() ?? [], modelId) >= 0;

    [Fact]
    public void AShortSummonOpensTheCoinGiftAndCompletesAfterItsGrant()
    {
        using var scene = new GiftScene();
        var summon = scene.Dialog<ValtrixZhaohuanControllor>(UIBoxType.ValtrixZhaohuan);
        var gift = scene.Dialog<GiftPackageControllor>(UIBoxType.GiftPackage);
        // 4000 coins fall short of the 4500 summon by less than the coin gift's 800.
        scene.Data.SetItemNum(ItemType.Coin, 4000);
        // The argument is the base id 200, while the hero granted later is 201, the same hero at
        // level one.
        summon.InitData(200);
        scene.Open<ValtrixZhaohuanControllor>(UIBoxType.ValtrixZhaohuan);
        Assert.Equal(("召唤 " + summon.sValtrixName, "4500", "coin_icon"), (summon.textInfo!.Text, summon.textCostPrice!.Text, summon.imageCostType!.SpriteName));

        scene.Click(summon.goZhaohuanButton);
        // The refused click must leave the balance and the hero list alone and hand over to the
        // gift dialog instead.
        Assert.Equal(4000, scene.Data.GetItemNum(ItemType.Coin));
        Assert.Equal(UIBoxType.GiftPackage, scene.Registry.curBoxType);
        Assert.False(Owns(scene.Data, 201));

        // One purchase settles both dialogs: the gift lifts 4000 to 4800, the waiting summon then
        // takes 4500, and 300 coins remain.
        scene.Buy(gift.goBuyButton);
        Assert.Equal(4000 + 800 - 4500, scene.Data.GetItemNum(ItemType.Coin));
        Assert.True(Owns(scene.Data, 201));
        Assert.False(summon.GameObject.ActiveSelf);
        Assert.False(gift.GameObject.ActiveSelf);
    }

    [Fact]
    public void AShortJewelSummonOpensTheJewelGift()
    {
        using var scene = new GiftScene();
        // The content string reads as item*count, here 500 of item 2, which the final balance
        // shows to be jewels. From a starting 20 the sum is 20 + 500 - 300 = 220.
        PayVersionDataManager.Instance.SetContent(PayType.JewelGift, "2*500");
        var summon = scene.Dialog<ValtrixZhaohuanControllor>(UIBoxType.ValtrixZhaohuan);
        summon.InitData(400);
        scene.Open<ValtrixZhaohuanControllor>(UIBoxType.ValtrixZhaohuan);
        scene.Click(summon.goZhaohuanButton);
        var gift = scene.Dialog<GiftPackageControllor>(UIBoxType.GiftPackage);
        Assert.Equal(PayType.JewelGift, gift.payJsonType);
        scene.Buy(gift.goBuyButton);
        Assert.Equal(20 + 500 - 300, scene.Data.GetItemNum(ItemType.Jewel));
        Assert.True(Owns(scene.Data, 401));
    }

    [Fact]
    public void AHeroPricedInAnotherItemIsChargedThatItemAndNeverGivenForNothing()
    {
        using var scene = new GiftScene();
        var summon = scene.Dialog<ValtrixZhaohuanControllor>(UIBoxType.ValtrixZhaohuan);
        summon.InitData(300);
        scene.Open<ValtrixZhaohuanControllor>(UIBoxType.ValtrixZhaohuan);
        (summon.sCostType, summon.iCostPrice) = ("ColorEgg", 5);
        // The price fields were overwritten after InitData and Open, so this direct call has to
        // charge whatever they hold now. Without five eggs in hand it must neither grant the hero
        // nor close the dialog.
        summon.ZhaohuanValtrix();
        scene.Step(12);
        Assert.False(Owns(scene.Data, 301));
        Assert.True(summon.GameObject.ActiveSelf);

        scene.Data.SetItemNum(ItemType.ColorEgg, 5);
        summon.ZhaohuanValtrix();
        scene.Step(12);
        Assert.True(Owns(scene.Data, 301));
        // Exactly the five eggs are gone, which proves the charge hit the named item and not coins
        // or jewels.
        Assert.Equal(0, scene.Data.GetItemNum(ItemType.ColorEgg));

        summon.InitData(500);
        (summon.sCostType, summon.iCostPrice) = ("ValtMuCard", 1);
        scene.Open<ValtrixZhaohuanControllor>(UIBoxType.ValtrixZhaohuan);
        summon.ZhaohuanValtrix();
        Assert.False(Owns(scene.Data, 501));
        // A cost type that cannot be charged must refuse the hero and leave a log entry with its
        // name, so a silent refusal fails here too.
        Assert.Contains(Log.Recent, l => l.Text.Contains("ValtMuCard"));
    }

    [Fact]
    public void TheFamilyGrantsEveryMissingHeroAtLevelOneAndKeepsTheOwnedOnes()
    {
        using var scene = new GiftScene();
        // Heroes 1 and 3 are owned above level one, so a grant that reset them to 101 or 301 would
        // show.
        scene.Data.SetModelState([104, 303]);
        var family = scene.Open<ValtrixFamilyControllor>(UIBoxType.ValtrixFamily);
        scene.Click(family.goCloseButton);
        Assert.Equal([104, 303], scene.Data.GetModelState()!);

        scene.Open<ValtrixFamilyControllor>(UIBoxType.ValtrixFamily);
        scene.Buy(family.goBuyButton);
        // The comparison is by position: owned ids stay in front unchanged, and the missing heroes
        // follow in ascending order.
        Assert.Equal([104, 303, 201, 401, 501], scene.Data.GetModelState()!);
        Assert.True(scene.Data.GetValtBrotherState());
        Assert.False(family.GameObject.ActiveSelf);
    }

    [Fact]
    public void OneKeyRaisesTheHeroToItsTopLevelAndAlwaysReportsItsClosing()
    {
        using var scene = new GiftScene();
        // Hero 101 is a bystander that must keep its level while 202 is raised.
        scene.Data.SetModelState([101, 202]);
        var offer = scene.Dialog<OneKeyToFullLevelControllor>(UIBoxType.OneKeyToFullLevel);
        offer.InitData(202);
        scene.Open<OneKeyToFullLevelControllor>(UIBoxType.OneKeyToFullLevel);
        Assert.False(offer.bOneKeyToFullLevelBoxIsHidden);
        Assert.Equal("一键满级", offer.textTitle!.Text);
        scene.Click(offer.goCancelBtn);
        Assert.True(offer.bOneKeyToFullLevelBoxIsHidden);
        Assert.Equal([101, 202], scene.Data.GetModelState()!);

        // InitData is not repeated, so the dialog has to remember hero 202 across its closing. The
        // hidden flag must also drop on opening and rise again, whether the way out is cancel or
        // purchase.
        scene.Open<OneKeyToFullLevelControllor>(UIBoxType.OneKeyToFullLevel);
        scene.Buy(offer.goGetButton);
        Assert.True(offer.bOneKeyToFullLevelBoxIsHidden);
        Assert.Equal([101, 205], scene.Data.GetModelState()!);
        Assert.True(scene.Data.GetOneKeyToFullLevelGetedState());
    }
}
