/*
 * Taps real screen positions through the host instead of calling click handlers, so that the hit
 * test and the layering of dialogs take part. Each test opens its dialog in a scene, finds a
 * button, taps it with PointerTap and checks what followed. The first two cover buttons in rows,
 * the last one the moment when a dialog closes above another.
 */
using ValtrixKart.Activities.Goals;
using ValtrixKart.Activities.Shop;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Tests.Activities;
using ValtrixKart.Tests.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Framework;

/// <summary>
/// The pointer in the dialogs: rows a dialog spawns while it starts take it like the dialog's own buttons, and a
/// dialog that closes under it lets nothing beneath it have the taps meant for it.
/// </summary>
public class DialogPointerTests
{
    [Fact]
    public void APointerTapOnAShopPackOpensItsConfirmation()
    {
        using var scene = new GiftScene();
        var shop = scene.Open<ShopControllor>(UIBoxType.Shop);
        var buy = shop.shopItemList[0].goBuyButton!.GetComponent<Button>()!;
        // Checked apart from the result below, so a tap that missed the button is told from a
        // purchase step that did not open.
        Assert.True(PointerTap.Button(scene.Host, buy), "the pack's button heard the tap");
        scene.Step(5);
        Assert.Equal(UIBoxType.ShopSecondSure, scene.Registry.curBoxType);
    }

    [Fact]
    public void APointerTapOnAReachedAchievementClaimsIt()
    {
        using var scene = new GiftScene();
        var dialog = scene.Dialog<AchievementControllor>(UIBoxType.Achievement);
        // The coins are added and the data refreshed before the dialog opens, so that the first
        // achievement is already reached when its claim button is tapped.
        scene.Data.AddItemNum(ItemType.Coin, 1000);
        dialog.RefreshData();
        scene.Open<AchievementControllor>(UIBoxType.Achievement);
        var first = dialog.AchievementItemList[0];
        var jewels = scene.Data.GetItemNum(ItemType.Jewel);
        Assert.True(PointerTap.Button(scene.Host, first.NowGet!.GetComponent<Button>()!), "the claim button heard the tap");
        // Compares with the count taken before the tap, so the scene's starting jewels do not
        // matter.
        Assert.Equal(jewels + 5, scene.Data.GetItemNum(ItemType.Jewel));
    }

    [Fact]
    public void TapsOnTheTapTheGiftOfferWhileItClosesNeverStartTheRaceBeneathIt()
    {
        using var scene = new MenuScene();
        var info = scene.Dialog<LevelInfoControllor>(UIBoxType.LevelInfo);
        info.InitData(1);
        scene.Menu.ShowModule(UIBoxType.LevelInfo);
        scene.Step(20);
        // The offers the level information opens on entry are closed first.
        for (var i = 0; i < 5 && scene.Menu.curBoxType != UIBoxType.LevelInfo; i++)
        {
            scene.Menu.GetDialog(scene.Menu.curBoxType)!.Hide();
            scene.Step(15);
        }
        scene.Menu.ShowModule(UIBoxType.CommonGift);
        scene.Step(20);
        var gift = scene.Dialog<CommonGift>(UIBoxType.CommonGift);
        var start = info.RightContent!.Find(LevelInfoLayout.StartButton)!.GameObject.GetComponent<Button>()!;
        var tap = gift.btnTRan!.GameObject.GetComponent<Button>()!;
        // The tap point must lie on both buttons. If the layouts moved apart, the test would prove
        // nothing, hence the check that the shared area is not empty.
        var both = PointerTap.TouchArea(start).Intersect(PointerTap.TouchArea(tap));
        Assert.False(both.IsEmpty, "the offer's button lies over the start button");
        var starts = 0;
        // Counts clicks at the start button itself, so a tap that got through is seen even if no
        // race begins.
        start.Clicked += () => starts++;

        // The offer's ten seconds run out while the player keeps tapping it.
        scene.Step((int)(CommonGiftTapCounter.Seconds * 30f) - 20);
        // Stops tapping as soon as the offer is no longer the current dialog, so the next taps are
        // the first ones after the close.
        for (var i = 0; i < 20 && scene.Menu.curBoxType == UIBoxType.CommonGift; i++) PointerTap.At(scene.Host, both.Center);
        Assert.Equal(UIBoxType.LevelInfo, scene.Menu.curBoxType);
        PointerTap.At(scene.Host, both.Center);
        PointerTap.At(scene.Host, both.Center);
        Assert.Equal(0, starts);
        // ClosingHold is in seconds and is turned into frames at 30 a second. The tap after it
        // must count, which shows that the button was only held back and not missed.
        scene.Step((int)(ModuleRegistry.ClosingHold * 30f));
        PointerTap.At(scene.Host, both.Center);
        Assert.Equal(1, starts);
    }
}
