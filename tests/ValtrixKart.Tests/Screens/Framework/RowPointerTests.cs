/*
 * Opens the shop and the achievement list in a gift scene and taps a button in the first row of
 * each. The taps go through PointerTap, which moves, presses and releases the pointer, so a row
 * whose touch area or layer is wrong fails even if its click handler works.
 */
using ValtrixKart.Activities.Goals;
using ValtrixKart.Activities.Shop;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Tests.Activities;

namespace ValtrixKart.Tests.Screens.Framework;

/// <summary>Rows a dialog spawns from their templates while it starts take the pointer like the dialog's own buttons.</summary>
public class RowPointerTests
{
    [Fact]
    public void APointerTapOnAShopPackOpensItsConfirmation()
    {
        using var scene = new GiftScene();
        var shop = scene.Open<ShopControllor>(UIBoxType.Shop);
        var buy = shop.shopItemList[0].goBuyButton!.GetComponent<Button>()!;
        Assert.True(PointerTap.Button(scene.Host, buy), "the pack's button heard the tap");
        // The confirmation is checked through the registry's current type, a few frames after the
        // click.
        scene.Step(5);
        Assert.Equal(UIBoxType.ShopSecondSure, scene.Registry.curBoxType);
    }

    [Fact]
    public void APointerTapOnAReachedAchievementClaimsIt()
    {
        using var scene = new GiftScene();
        var dialog = scene.Dialog<AchievementControllor>(UIBoxType.Achievement);
        // The coins come before RefreshData so that the first row is already claimable when the
        // dialog opens.
        scene.Data.AddItemNum(ItemType.Coin, 1000);
        dialog.RefreshData();
        scene.Open<AchievementControllor>(UIBoxType.Achievement);
        var first = dialog.AchievementItemList[0];
        // Read after opening and just before the tap, so the 5 extra jewels can only come from the
        // claim.
        var jewels = scene.Data.GetItemNum(ItemType.Jewel);
        Assert.True(PointerTap.Button(scene.Host, first.NowGet!.GetComponent<Button>()!), "the claim button heard the tap");
        Assert.Equal(jewels + 5, scene.Data.GetItemNum(ItemType.Jewel));
    }
}
