/*
 * Drives the menu and race module registries frame by frame on a headless host and checks which
 * dialog is current, which layer takes touches and where the backdrop sits. The fixture registers
 * test dialogs, and the tests then create them all with CreateAll or Settle before calling
 * ShowModule or HideModule, because the registry makes its dialogs over many frames. Touch
 * expectations are bit masks of one render layer, so 1 << 13 means that layer 13 alone takes the
 * pointer.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Screens.Framework;

public sealed class ModuleRegistryTests : IDisposable
{
    /// <summary>
    /// The order here is not the creation order: the first test expects CharacterDetail ahead of
    /// Shop, which shows that the registry's own table decides.
    /// </summary>
    private static readonly UIBoxType[] MenuTypes =
        [UIBoxType.MainInterface, UIBoxType.LevelSelect, UIBoxType.PropertyDisplay, UIBoxType.SignIn, UIBoxType.LevelInfo,
         UIBoxType.Shop, UIBoxType.ShopSecondSure, UIBoxType.LockTip, UIBoxType.CharacterDetail];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own host
    /// and registry.
    /// </summary>
    private readonly ScreensFixture menu = new(MainSceneType.UIScene, MenuTypes);

    public void Dispose() => menu.Dispose();

    private TranslucentUIMaskManager Backdrop => TranslucentUIMaskManager.Instance!;

    /// <summary>
    /// New dialogs are found by comparing the registry's keys with those already counted. A frame
    /// may make none, but two in one frame fail the test. The limit of 60 frames turns a stalled
    /// creation into a failed assertion instead of an endless loop.
    /// </summary>
    [Fact]
    public void MenuDialogsAreMadeOnePerFrameInTableOrderAndTheFlagsFollowTheSeventhStep()
    {
        var seen = new List<UIBoxType>();
        var made = new List<UIBoxType>();
        var readyAt = -1;
        for (var frame = 0; frame < 60 && !menu.Registry.IsCreationDone; frame++)
        {
            menu.Host.Step();
            var step = menu.Registry.Dialogs.Keys.Except(made).ToList();
            Assert.True(step.Count <= 1, $"frame {frame} made {string.Join(",", step)}");
            made.AddRange(step);
            // Dialogs outside MenuTypes still count towards the one-per-frame rule, but are left
            // out of the order compared below.
            seen.AddRange(step.Where(MenuTypes.Contains));
            // This runs after seen has grown, so readyAt includes the dialog made in the same
            // frame. The expected 5 means both flags were up once LevelInfo existed and before
            // CharacterDetail did.
            if (readyAt < 0 && GlobalData.IsReady && GlobalData.IsUIReady) readyAt = seen.Count;
        }
        Assert.Equal([UIBoxType.MainInterface, UIBoxType.LevelSelect, UIBoxType.PropertyDisplay, UIBoxType.SignIn, UIBoxType.LevelInfo,
            UIBoxType.CharacterDetail, UIBoxType.Shop, UIBoxType.ShopSecondSure, UIBoxType.LockTip], seen);
        Assert.Equal(5, readyAt);
        // Creation runs Init once and leaves the dialog inactive; opening it is left to
        // ShowModule.
        Assert.All(seen, t => Assert.Equal(1, menu.Dialog(t).Inits));
        Assert.All(seen, t => Assert.False(menu.Dialog(t).GameObject.ActiveSelf));
        Assert.Equal(13, menu.Dialog(UIBoxType.Shop).GameObject.Layer);
        Assert.Equal(14, menu.Dialog(UIBoxType.ShopSecondSure).GameObject.Layer);
        Assert.NotNull(LoadingPage.Instance);
        Assert.Equal(MainSceneType.UIScene, GlobalData.SceneName);
    }

    /// <summary>
    /// Frames needed to outlast the closing hold at 30 frames a second, rounded up, with one more
    /// for the frame that notices the end. A hold of 0.5 seconds would give 15 + 1 = 16.
    /// </summary>
    private static readonly int ClosingHoldFrames = (int)MathF.Ceiling(ModuleRegistry.ClosingHold * 30f) + 1;

    /// <summary>
    /// Each Hide goes through the registry's HideModule, which steps back to the dialog that was
    /// current before. The current type changes at once, while the touch layer follows only after
    /// the hold.
    /// </summary>
    [Fact]
    public void TheChainBackFromShopSecondSureReturnsThroughShopToTheMainMenu()
    {
        menu.CreateAll();
        var r = menu.Registry;
        r.ShowModule(UIBoxType.MainInterface);
        r.ShowModule(UIBoxType.Shop);
        r.ShowModule(UIBoxType.ShopSecondSure);
        Assert.Equal(UIBoxType.ShopSecondSure, r.curBoxType);
        Assert.Equal(1 << 14, menu.TouchMask);
        Assert.Equal((14, 80, MaskType.Both), (Backdrop.layer, Backdrop.sortingOrder, Backdrop.maskType));

        menu.Dialog(UIBoxType.ShopSecondSure).Hide();
        Assert.Equal(UIBoxType.Shop, r.curBoxType);
        // The closed dialog holds the pointer back while it may still show closing.
        Assert.Equal(0, menu.TouchMask);
        menu.Host.Step(ClosingHoldFrames);
        Assert.Equal(1 << 13, menu.TouchMask);
        Assert.Equal((13, 60, MaskType.ImageBG), (Backdrop.layer, Backdrop.sortingOrder, Backdrop.maskType));
        Assert.Equal(13, Backdrop.imgBG!.GameObject.Layer);
        Assert.False(Backdrop.blackBg!.GameObject.ActiveSelf);

        menu.Dialog(UIBoxType.Shop).Hide();
        Assert.Equal(UIBoxType.MainInterface, r.curBoxType);
        // The sorting order drops at once, but the picture keeps layer 13 while it fades out.
        // Twelve more frames bring its alpha to zero.
        Assert.Equal(0, Backdrop.sortingOrder);
        menu.Host.Step(ClosingHoldFrames);
        Assert.Equal(1 << 5, menu.TouchMask);
        Assert.Equal(13, Backdrop.imgBG!.GameObject.Layer);
        menu.Host.Step(12);
        Assert.Equal(0f, Backdrop.imgBG!.Color.A, 3);
    }

    /// <summary>
    /// If the second ShowModule recorded the current dialog as the previous one, Shop would point
    /// back to itself and Escape could not reach the main menu.
    /// </summary>
    [Fact]
    public void ShowingTheCurrentDialogAgainKeepsItsWayBack()
    {
        // Settle is used rather than CreateAll because the loading page must have opened the main
        // menu, which becomes the way back.
        menu.Settle();
        var r = menu.Registry;
        r.ShowModule(UIBoxType.Shop);
        r.ShowModule(UIBoxType.Shop);
        Assert.Equal(UIBoxType.MainInterface, menu.Dialog(UIBoxType.Shop).preBoxType);
        Runtime.Input.SetKey(ValtrixKart.Engine.Input.Key.Escape, true);
        menu.Host.Step();
        Assert.Equal(1, menu.Dialog(UIBoxType.Shop).Backs);
        Assert.Equal(UIBoxType.MainInterface, r.curBoxType);
        menu.Host.Step(ClosingHoldFrames);
        Assert.Equal(1 << 5, menu.TouchMask);
    }

    /// <summary>
    /// PropertyDisplay opens on top without becoming current, so neither showing nor hiding it may
    /// move the current type or the touch layer. Hiding MainInterface is ignored in the same way.
    /// </summary>
    [Fact]
    public void CurrencyBarAndMainMenuHideLeaveTheCurrentDialog()
    {
        menu.CreateAll();
        var r = menu.Registry;
        r.ShowModule(UIBoxType.LevelInfo);
        r.ShowModule(UIBoxType.PropertyDisplay);
        Assert.Equal(UIBoxType.LevelInfo, r.curBoxType);
        Assert.True(menu.Dialog(UIBoxType.PropertyDisplay).GameObject.ActiveSelf);
        r.HideModule(UIBoxType.PropertyDisplay);
        Assert.Equal(UIBoxType.LevelInfo, r.curBoxType);
        Assert.Equal(1 << 11, menu.TouchMask);
        r.HideModule(UIBoxType.MainInterface);
        Assert.Equal(UIBoxType.LevelInfo, r.curBoxType);
        // Hiding a dialog that is not current still steps back along its own link.
        r.HideModule(UIBoxType.Shop);
        Assert.Equal(UIBoxType.MainInterface, r.curBoxType);
    }

    /// <summary>
    /// The two types differ in effect: Setting is refused outright, while DayTask becomes current
    /// without a dialog behind it. Back then finds nothing to call and leaves the type as it is.
    /// </summary>
    [Fact]
    public void TypesWithoutTemplateOrWithoutDialogInTheScene()
    {
        menu.CreateAll();
        var r = menu.Registry;
        r.ShowModule(UIBoxType.Shop);
        // Setting is a menu dialog nobody has built yet: nothing changes.
        r.ShowModule(UIBoxType.Setting);
        Assert.Equal(UIBoxType.Shop, r.curBoxType);
        Assert.Equal(1 << 13, menu.TouchMask);
        // DayTask has no dialog in any scene: only the type, the layer and the backdrop move.
        r.ShowModule(UIBoxType.DayTask);
        Assert.Equal(UIBoxType.DayTask, r.curBoxType);
        Assert.Equal(1 << 11, menu.TouchMask);
        r.AndroidBackOnClick();
        Assert.Equal(UIBoxType.DayTask, r.curBoxType);
    }

    [Fact]
    public void RaceRegistryStartsPausedOnTheHudAndSetsOnlyTheScreensFlag()
    {
        // The race needs the shared Runtime for itself, so the menu host built by the field goes
        // first. xUnit calls Dispose again after the test, so the fixture has to stand a second
        // call.
        menu.Dispose();
        using var race = new ScreensFixture(MainSceneType.GameScene, UIBoxType.GamePlayerUI, UIBoxType.GameSkill, UIBoxType.GamePause);
        race.Host.Step(4);
        // IsReady is not checked, because the fixture sets it itself for the game scene.
        Assert.True(GlobalData.IsUIReady);
        Assert.Equal(MainSceneType.GameScene, GlobalData.SceneName);
        race.CreateAll();
        Assert.NotNull(GameUIManager.Instance!.tranDialog);
        var r = race.Registry;
        // No ShowModule came before this: the race registry starts with the HUD as its current
        // type.
        Assert.Equal(UIBoxType.GamePlayerUI, r.curBoxType);
        r.ShowModule(UIBoxType.GamePause);
        Assert.Equal(1 << 11, race.TouchMask);
        r.ShowModule(UIBoxType.MonthCardGift);
        Assert.Equal(UIBoxType.MonthCardGift, r.curBoxType);
        // MonthCardGift has become current although the test gave it no dialog, so Back must not
        // fall through to the pause dialog underneath.
        r.AndroidBackOnClick();
        Assert.Equal(0, race.Dialog(UIBoxType.GamePause).Backs);
    }
}
