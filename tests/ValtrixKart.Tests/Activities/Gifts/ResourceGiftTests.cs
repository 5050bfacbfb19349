/*
 * Tests the two resource gifts, the general GiftPackage dialog and the in-race LevelGift, from
 * their static Show methods to their closing. Show receives the pay kind and an action of the
 * caller, which should run after a grant and be dropped otherwise. The in-race tests also follow
 * the countdown that holds back the close button and the back key. The last two tests add a paused
 * race from PausedRace and check whether leaving a gift lets it run on. That race is created after
 * the GiftScene and paused again before the dialog is shown.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Activities.Gifts;

public class ResourceGiftTests
{
    [Fact]
    public void TheCallerActionRunsOnceAfterAGrantAndNeverAfterAClose()
    {
        using var scene = new GiftScene();
        var gift = scene.Dialog<GiftPackageControllor>(UIBoxType.GiftPackage);
        var runs = 0;
        GiftPackageControllor.Show(PayType.CoinGift, () => runs++);
        scene.Step(12);
        scene.Click(gift.goCloseButton);
        // Closing must not run the action, and the next assertions on the counter also show that
        // it was not kept for later.
        Assert.Equal(0, runs);

        var coins = scene.Data.GetItemNum(ItemType.Coin);
        GiftPackageControllor.Show(PayType.CoinGift, () => runs++);
        scene.Step(12);
        Assert.Equal("金币礼包", gift.textTitleText!.Text);
        Assert.Equal(("shop_coin", "X800"), (gift.iconSprite!.SpriteName, gift.countText!.Text));
        scene.Buy(gift.goBuyButton);
        Assert.Equal(1, runs);
        Assert.Equal(coins + 800, scene.Data.GetItemNum(ItemType.Coin));
        // The action is cleared after it ran, so a later purchase cannot repeat it.
        Assert.Null(gift.GiftBuyEvent);

        GiftPackageControllor.Show(PayType.CoinGift, () => runs += 10);
        scene.Step(12);
        // Showing the dialog again before any purchase replaces the waiting action. The counter
        // ends at 1 + 100 = 101; running both would give 111.
        GiftPackageControllor.Show(PayType.JewelGift, () => runs += 100);
        scene.Step(12);
        scene.Buy(gift.goBuyButton);
        Assert.Equal(101, runs);
    }

    [Fact]
    public void AKindWithoutAShopRowShowsTheFirstItemItGrants()
    {
        using var scene = new GiftScene();
        // Entries are separated by a bar and read as item*count, so the first one means 7 of item
        // 2, shown as jewels.
        PayVersionDataManager.Instance.SetContent(PayType.InnerGameGift, "2*7|5*5");
        Assert.Equal(("jewel_2", "X7"), GiftPackageControllor.ShownItem(PayType.InnerGameGift));
        // Empty content leaves nothing to show, and the result is a null sprite name and an empty
        // label instead of an exception.
        PayVersionDataManager.Instance.SetContent(PayType.InnerGameGift, "");
        Assert.Equal((null, ""), GiftPackageControllor.ShownItem(PayType.InnerGameGift));
    }

    [Fact]
    public void TheInRaceGiftHoldsTheBackKeyForItsCountDown()
    {
        using var scene = new GiftScene(MainSceneType.GameScene);
        var gift = scene.Dialog<LevelGiftControllor>(UIBoxType.LevelGift);
        scene.Data.SetSelectedLevel(3);
        var taken = 0;
        LevelGiftControllor.Show(PayType.InnerGameGift, () => taken++, showCountDown: true);
        scene.Step();
        Assert.Equal("3", gift.tranCount!.Text);
        Assert.False(gift.goCloseButton!.ActiveSelf);
        // The label steps more slowly than once a second: it still reads 2 after 1.6 seconds.
        scene.Seconds(1.6f);
        Assert.Equal("2", gift.tranCount.Text);
        scene.Seconds(2.6f);
        // About 4.2 seconds have passed and the countdown is not over, so the back key must be
        // ignored. The 0.4 seconds that follow bring the close button, and from then on the back
        // key works.
        scene.Back(after: 1);
        Assert.True(gift.GameObject.ActiveSelf);
        Assert.False(gift.goCloseButton.ActiveSelf);
        scene.Seconds(0.4f);
        Assert.True(gift.goCloseButton.ActiveSelf);
        Assert.False(gift.tranCountDown!.GameObject.ActiveSelf);
        scene.Back();
        Assert.False(gift.GameObject.ActiveSelf);
        Assert.Equal(0, taken);
        // Leaving without taking the gift must not mark level 3, the level selected above, as
        // served.
        Assert.False(scene.Data.GetYizeGiftGetedState(3));
    }

    [Fact]
    public void TheFreeInRaceGiftNeverShowsItsCloseButtonAndMarksTheLevelWhenTaken()
    {
        using var scene = new GiftScene(MainSceneType.GameScene);
        var gift = scene.Dialog<LevelGiftControllor>(UIBoxType.LevelGift);
        scene.Data.SetSelectedLevel(2);
        var taken = 0;
        LevelGiftControllor.Show(PayType.FreeInnerGameGift, () => taken++, showCountDown: true);
        // Five seconds are longer than the countdown of the paid gift, so a close button that was
        // merely delayed would be visible by now.
        scene.Seconds(5f);
        Assert.False(gift.goCloseButton!.ActiveSelf);
        scene.Back();
        Assert.True(gift.GameObject.ActiveSelf);

        var speedUps = scene.Data.GetItemNum(ItemType.SpeedUp);
        // Taking the gift is the one way out tried here that works; it runs the action, marks
        // level 2, adds one speed-up and returns to the race display.
        scene.Buy(gift.goBuyButton);
        Assert.Equal(1, taken);
        Assert.True(scene.Data.GetYizeGiftGetedState(2));
        Assert.Equal(speedUps + 1, scene.Data.GetItemNum(ItemType.SpeedUp));
        Assert.Equal(UIBoxType.GamePlayerUI, scene.Registry.curBoxType);
    }

    [Fact]
    public void WithoutTheCountDownTheInRaceGiftClosesAtOnce()
    {
        using var scene = new GiftScene(MainSceneType.GameScene);
        var gift = scene.Dialog<LevelGiftControllor>(UIBoxType.LevelGift);
        // Without the countdown the close button is there at once, and the null action must be
        // accepted.
        LevelGiftControllor.Show(PayType.InnerGameGift, null, showCountDown: false);
        scene.Step(12);
        Assert.True(gift.goCloseButton!.ActiveSelf);
        Assert.False(gift.tranCountDown!.GameObject.ActiveSelf);
        Assert.Equal("赛场补给", gift.titleText!.Text);
        scene.Click(gift.goCloseButton);
        Assert.False(gift.GameObject.ActiveSelf);
    }

    /// <summary>A paused race under the race scene's dialogs.</summary>
    private static GameData PausedRace()
    {
        // GameData is added first, so it is already present when GameController joins the same
        // object.
        var race = new GameObject("Race");
        var data = race.AddComponent<GameData>();
        race.AddComponent<GameController>();
        data.IsPause = true;
        return data;
    }

    /// <summary>
    /// stillPaused is the state expected after closing: the race goes on when the dialog underneath
    /// is GamePlayerUI or GameSkill and stays paused over GamePause.
    /// </summary>
    [Theory]
    [InlineData(UIBoxType.GamePlayerUI, false)]
    [InlineData(UIBoxType.GameSkill, false)]
    [InlineData(UIBoxType.GamePause, true)]
    public void TheResourceGiftResumesTheRaceOnlyBackOnTheHud(UIBoxType under, bool stillPaused)
    {
        using var scene = new GiftScene(MainSceneType.GameScene);
        var race = PausedRace();
        scene.Step(2);
        // Paused once more after the first steps, so the test does not depend on what starting up
        // did to the flag.
        race.IsPause = true;
        scene.Registry.curBoxType = under;
        var gift = scene.Dialog<GiftPackageControllor>(UIBoxType.GiftPackage);
        GiftPackageControllor.Show(PayType.JewelGift, null);
        scene.Step(12);
        // Opening the gift alone must not resume the race; that is decided when it closes.
        Assert.True(race.IsPause);
        scene.Click(gift.goCloseButton);
        Assert.Equal(under, scene.Registry.curBoxType);
        Assert.Equal(stillPaused, race.IsPause);
    }

    [Fact]
    public void EveryWayOutOfTheInRaceGiftResumesTheRace()
    {
        using var scene = new GiftScene(MainSceneType.GameScene);
        var race = PausedRace();
        scene.Step(2);
        var gift = scene.Dialog<LevelGiftControllor>(UIBoxType.LevelGift);
        // The exits are close button, purchase and back key. They share one dialog and one race,
        // so the pause is set anew in each round; otherwise the second round would start with a
        // running race and prove nothing.
        foreach (var leave in new Action[] { () => scene.Click(gift.goCloseButton), () => scene.Buy(gift.goBuyButton), () => scene.Back() })
        {
            race.IsPause = true;
            LevelGiftControllor.Show(PayType.InnerGameGift, null, showCountDown: false);
            scene.Step(12);
            leave();
            Assert.False(race.IsPause);
            Assert.False(gift.GameObject.ActiveSelf);
        }
    }
}
