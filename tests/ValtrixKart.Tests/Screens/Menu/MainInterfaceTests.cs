/*
 * Checks the main menu as a player meets it: the selected hero and its price, turning the
 * carousel, badges, buying heroes, starting the endless run, leaving the game and the month card
 * button. Each test builds its own MenuScene, changes the player data if needed, and then calls a
 * handler or clicks a button by its layout name. Results are read from the dialog's texts, the
 * dialog the menu has on top and the stored data. The carousel's index decides which hero the
 * name, price and buttons refer to.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using L = ValtrixKart.Screens.Menu.MainInterfaceLayout;

namespace ValtrixKart.Tests.Screens.Menu;

public class MainInterfaceTests
{
    [Fact]
    public void TheMenuOpensOnTheSelectedHeroWithItsPrice()
    {
        using var scene = new MenuScene();
        var main = scene.Dialog<MainInterfaceControllor>(UIBoxType.MainInterface);
        Assert.True(main.GameObject.ActiveSelf);
        Assert.Equal(UIBoxType.MainInterface, scene.Menu.curBoxType);
        Assert.Equal(0, main.modelIndex);
        Assert.True(main.Carousel.CurrentModel!.GameObject.ActiveSelf);
        Assert.Equal("普伦 等级 1", main.NameText!.Text);
        Assert.Equal("风一样的少年车手\n擅长在直道上甩开对手", main.DescText!.Text);
        Assert.Equal("升级", main.CoinTypeBtnText!.Text);
        Assert.Equal("600", main.CoinTypeCostCountText!.Text);
        // Coins and jewels have a button group each, and only the group of the hero's next price
        // is shown.
        Assert.True(main.CoinTypeGO!.ActiveSelf);
        Assert.False(main.JewelTypeGO!.ActiveSelf);
        // 1000 coins pay for level 2 (400) but not level 3 (800 more).
        Assert.Equal("1", main.UpgradeCountText!.Text);
        Assert.True(PropertyDisplayControllor.Instance!.GameObject.ActiveSelf);
        Assert.Equal(5, PropertyDisplayControllor.Instance.GameObject.Layer);
    }

    /// <summary>
    /// For a new player the tutorial opens over the menu by itself, and the menu's own finger hint
    /// stays hidden while the step is showing.
    /// </summary>
    [Fact]
    public void ANewcomersMenuOpensTheTutorialStepThatPointsAtTheLevelRace()
    {
        using var scene = new MenuScene(newcomer: true);
        Assert.Equal(UIBoxType.UIGuide, scene.Menu.curBoxType);
        Assert.Equal(UIGuideType.MainInterfaceStartGameGuide, UIGuideControllor.Instance!.CurrentStep);
        Assert.False(MainInterfaceControllor.Instance!.Transform.Find(L.FingerGuide)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void SwipesAndArrowsTurnTheCarouselWithWrapping()
    {
        using var scene = new MenuScene();
        var main = scene.Dialog<MainInterfaceControllor>(UIBoxType.MainInterface);
        main.SlideOnDown(new Vector2(0f, 0f));
        main.SlideOnUp(new Vector2(30f, 0f));
        // A swipe of exactly 30 units is too short and leaves the hero as it was.
        Assert.Equal(0, main.modelIndex);
        main.SlideOnDown(new Vector2(0f, 0f));
        main.SlideOnUp(new Vector2(31f, 5f));
        // 31 units to the right turn left, which wraps from index 0 to 4; the right arrow below
        // wraps back to 0.
        Assert.Equal(4, main.modelIndex);
        Assert.Equal("特芙露", main.NameText!.Text);
        Assert.Equal("购买", main.JewelTypeBtnText!.Text);
        Assert.Equal("600", main.JewelTypeCostCountText!.Text);
        Assert.True(main.JewelTypeGO!.ActiveSelf);
        // The page dots must follow the carousel, or they would point at another hero.
        Assert.Equal(4, main.pagePoint!.curPageIndex);
        scene.Click(main, L.Right);
        Assert.Equal(0, main.modelIndex);
        Assert.Equal(0, main.pagePoint.curPageIndex);
        Assert.Contains("ValtrixBemo", MenuScene.Played);
    }

    [Theory]
    [InlineData(0, null, false)]
    [InlineData(5, "5", true)]
    public void BadgesHideBelowOne(int count, string? text, bool shown)
    {
        using var scene = new MenuScene();
        var main = scene.Dialog<MainInterfaceControllor>(UIBoxType.MainInterface);
        main.SetTaskCount(count);
        // The badge is hidden by switching off the text's parent, which takes its background
        // along.
        Assert.Equal(shown, main.TaskCountText!.Transform.Parent!.GameObject.ActiveSelf);
        // With a count of 0 no text is expected, since the hidden badge may keep whatever it last
        // showed.
        if (text != null) Assert.Equal(text, main.TaskCountText.Text);
        main.SetTurnplateCount(100);
        // Unlike the task badge, the wheel's stops at 99 and shows a plus from 100 on.
        Assert.Equal("99+", main.TurnplateCountText!.Text);
    }

    [Fact]
    public void BuyingAHeroTakesItsSummonPriceAndAShortageTakesNothing()
    {
        using var scene = new MenuScene();
        var main = scene.Dialog<MainInterfaceControllor>(UIBoxType.MainInterface);
        var data = PlayerDataManager.Instance;
        // Index 3 is hero 4, not yet owned, so the price shown is its summon in jewels.
        main.SetModelIndex(3);
        Assert.Equal("300", main.JewelTypeCostCountText!.Text);
        main.UpgradeModelEvent();
        Assert.Equal(400, main.modelAllStateIds[3]);
        // The scene's player holds 20 jewels, too few for 300, and the refused purchase leaves
        // them untouched.
        Assert.Equal(20, data.GetItemNum(ItemType.Jewel));
        data.SetItemNum(ItemType.Jewel, 320);
        main.UpgradeModelEvent();
        Assert.Equal(401, main.modelAllStateIds[3]);
        // 320 less 300. The same number as before the purchase, but now the slot holds 401.
        Assert.Equal(20, data.GetItemNum(ItemType.Jewel));
        Assert.Equal("努维特 等级 1", main.NameText!.Text);
        // Once the hero is owned, the next level is priced in coins, so the other button group
        // carries the price.
        Assert.Equal("1000", main.CoinTypeCostCountText!.Text);
    }

    [Fact]
    public void AJewelShortageOpensTheJewelGiftWhichCompletesThePurchaseOnceAfterItsGrant()
    {
        using var scene = new MenuScene();
        var main = scene.Dialog<MainInterfaceControllor>(UIBoxType.MainInterface);
        PlayerDataManager.Instance.SetItemNum(ItemType.Jewel, 250);
        main.SetModelIndex(3);
        scene.Click(main, L.Zaohuan, 15);
        Assert.Equal(UIBoxType.GiftPackage, scene.Menu.curBoxType);
        // The click opens the gift in place of the purchase, so the slot still holds the hero as
        // not owned.
        Assert.Equal(400, main.modelAllStateIds[3]);
        var gift = scene.Dialog<ValtrixKart.Activities.Gifts.GiftPackageControllor>(UIBoxType.GiftPackage);
        Assert.Equal(ValtrixKart.Data.Platform.PayType.JewelGift, gift.payJsonType);
        gift.BuyOnClick();
        Activities.RewardedVideos.WatchAll(scene.Host);
        // The gift's 50 jewels make 300: the summon runs once more by itself and takes its 300.
        Assert.Equal(401, main.modelAllStateIds[3]);
        Assert.Equal(0, PlayerDataManager.Instance.GetItemNum(ItemType.Jewel));
        Assert.Contains(401, PlayerDataManager.Instance.GetModelState()!);
        // The gift closes after its grant and the menu is on top again, so the player sees the
        // summoned hero.
        Assert.Equal(UIBoxType.MainInterface, scene.Menu.curBoxType);
    }

    /// <summary>
    /// Level 8 being the current challenge means level 7 has been passed, which is what the lock
    /// text asks for. At level 7 the mode isn't stored, the scene doesn't change and no loading
    /// page appears.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void TheEndlessRunOpensFromLevelEight(int level, bool opens)
    {
        using var scene = new MenuScene();
        var data = PlayerDataManager.Instance;
        data.SetCurrentChallengeLevel(level);
        var main = scene.Dialog<MainInterfaceControllor>(UIBoxType.MainInterface);
        main.ClassicGameOnClick();
        Assert.Equal(opens, data.IsWuJinGameMode());
        Assert.Equal(opens ? MainSceneType.GameScene : MainSceneType.UIScene, GlobalData.SceneName);
        Assert.Equal(opens, LoadingPage.Instance!.GameObject.ActiveSelf);
        // The lock tip belongs to the refused case only; an opened run is already on its way to
        // the race scene.
        if (opens) return;
        Assert.Equal(UIBoxType.LockTip, scene.Menu.curBoxType);
        Assert.Equal("通过第七关，\n即可开启无尽模式！", LockTipControllor.Instance!.tipText!.Text);
    }

    [Fact]
    public void AHeroNotOwnedGoesToTheSummonInsteadOfARace()
    {
        using var scene = new MenuScene();
        // Level 10 is past the endless run's level limit, so only the missing hero at index 2 can
        // be what stops the start.
        PlayerDataManager.Instance.SetCurrentChallengeLevel(10);
        var main = scene.Dialog<MainInterfaceControllor>(UIBoxType.MainInterface);
        main.SetModelIndex(2);
        main.ClassicGameOnClick();
        Assert.False(PlayerDataManager.Instance.IsWuJinGameMode());
        Assert.Equal(MainSceneType.UIScene, GlobalData.SceneName);
    }

    [Fact]
    public void TheBackKeyOpensTheExitDialogAndItsConfirmSavesBeforeClosing()
    {
        using var scene = new MenuScene();
        scene.Tap(Engine.Input.Key.Escape);
        Assert.Equal(UIBoxType.ExitGame, scene.Menu.curBoxType);
        var exit = scene.Dialog<ExitGameControllor>(UIBoxType.ExitGame);
        Assert.True(exit.GameObject.ActiveSelf);
        // An amount that is easy to find in the saved file, set just before confirming, so the
        // file must hold the latest data by the time the host is asked to close.
        PlayerDataManager.Instance.SetItemNum(ItemType.Coin, 4321);
        scene.Click(exit, ExitGameLayout.SureButton);
        Assert.Contains("4321", File.ReadAllText(scene.Host.DataFile("PlayerData")));
        Assert.True(scene.Host.Host.ShouldClose);
    }

    [Fact]
    public void CancellingTheExitReturnsToTheMainMenu()
    {
        using var scene = new MenuScene();
        scene.Tap(Engine.Input.Key.Escape);
        scene.Click(scene.Dialog<ExitGameControllor>(UIBoxType.ExitGame), ExitGameLayout.CancelButton, 15);
        // Cancelling hides the dialog, hands the top place back to the main menu and leaves the
        // host running.
        Assert.Equal(UIBoxType.MainInterface, scene.Menu.curBoxType);
        Assert.False(scene.Dialog<ExitGameControllor>(UIBoxType.ExitGame).GameObject.ActiveSelf);
        Assert.False(scene.Host.Host.ShouldClose);
    }

    [Theory]
    [InlineData("ZeRere", false, false, false)]
    [InlineData("ZuduZodo", false, true, false)]
    [InlineData("ZuduZodo", true, false, true)]
    public void TheMonthCardButtonShowsOnlyForItsCarrier(string carrier, bool owned, bool before, bool after)
    {
        using var scene = new MenuScene(host =>
        {
            var data = PlayerDataManager.Instance;
            data.SetPlatformType(carrier);
            // The desktop's platform messages name the carrier at start; this run's file names the one under test.
            Directory.CreateDirectory(host.DataDir);
            // The carrier is written as the enum's number inside a JSON string, and it must be in
            // place before the menu starts so that the start messages don't replace the one set
            // above.
            File.WriteAllText(host.DataFile("platform.json"), "{\"SetPlatformType\":\"" + (int)Enum.Parse<PlatformType>(carrier) + "\"}");
            data.SetMonthCardGiftState(owned);
            // The purchase month is stored as year times 100 plus month, so the third month ends
            // in 03. Taking it from the game clock keeps the card within its current month.
            data.SetBuyMonthCardDate(Engine.Runtime.Clock.Now.Year * 100 + Engine.Runtime.Clock.Now.Month);
        });
        var main = scene.Dialog<MainInterfaceControllor>(UIBoxType.MainInterface);
        Assert.Equal(carrier == "ZuduZodo", main.goMonthCardGiftButton!.ActiveSelf);
        // For another carrier the whole button is hidden, so the state of its two parts doesn't
        // matter.
        if (carrier != "ZuduZodo") return;
        // Owning the card swaps the two parts: BeforeGetBtn shows without it and AfterGetBtn with
        // it, never both.
        Assert.Equal(before, main.goMonthCardGiftButton.Transform.Find("BeforeGetBtn")!.GameObject.ActiveSelf);
        Assert.Equal(after, main.goMonthCardGiftButton.Transform.Find("AfterGetBtn")!.GameObject.ActiveSelf);
    }
}
