/*
 * Covers the keyboard focus that PublicSceneObject keeps over the current dialog's buttons: where
 * it lands, how the arrows move it, and what Enter and Escape do. Most tests call OpenShop, which
 * waits until the focus is placed, then send keys and read Focused or the counters of TestDialog.
 * PlaceBtnToGrid lays the buttons of curSelectBtnList on a coarse grid, so a change to that list
 * shows only after the next placing. The last test uses the same fixture for saving when the
 * application pauses.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Screens.Framework;

public sealed class KeyFocusTests : IDisposable
{
    private readonly ScreensFixture menu = new(MainSceneType.UIScene, UIBoxType.MainInterface, UIBoxType.LevelSelect, UIBoxType.PropertyDisplay,
        UIBoxType.SignIn, UIBoxType.LevelInfo, UIBoxType.Shop);

    public void Dispose() => menu.Dispose();

    private static PublicSceneObject Keys => PublicSceneObject.Instance;
    /// <summary>
    /// Null while nothing has the focus, so a comparison with a button's name then fails instead of
    /// throwing.
    /// </summary>
    private static string? Focused => Keys.focusPoint!.curFocusItem?.GameObject.Name;

    /// <summary>
    /// The focus comes only after FocusDelay, so the extra tenth of a second makes sure it is there
    /// before a test sends keys.
    /// </summary>
    private TestDialog OpenShop()
    {
        menu.Settle();
        menu.Registry.ShowModule(UIBoxType.Shop);
        menu.Host.Headless.RunSeconds(PublicSceneObject.FocusDelay + 0.1f);
        return menu.Dialog(UIBoxType.Shop);
    }

    [Fact]
    public void The1280By720ScreenIsAGridOf43By25Cells()
    {
        // The numbers fit cells of 30 units counted from the corner at -640, -360. The point 639,
        // 359 gives 1279 / 30 = 42 and 719 / 30 = 23, rounded down, so row 24 starts only at the
        // very edge.
        Assert.Equal((43, 25), (FocusGrid.XCount, FocusGrid.YCount));
        Assert.Equal((0, 0), FocusGrid.CellOf(-640f, -360f));
        Assert.Equal((42, 23), FocusGrid.CellOf(639f, 359f));
        // Columns run from 0 to 42, so 43 is the first one outside.
        Assert.False(FocusGrid.Inside(43, 0));
    }

    /// <summary>
    /// "Pause" counts in the button's own name but not in its parent's, as PauseButton and the Icon
    /// under PauseRoot show, whereas "Sure" in the parent's name is enough.
    /// </summary>
    [Theory]
    [InlineData("BtnSTART", "Panel", true)]
    [InlineData("Icon", "SureRoot", true)]
    [InlineData("购买按钮", "Row", true)]
    [InlineData("PauseButton", "Hud", true)]
    [InlineData("Icon", "PauseRoot", false)]
    [InlineData("CloseButton", "Panel", false)]
    public void FirstButtonsAreKnownByTheirOwnOrTheirParentsName(string name, string parent, bool first)
    {
        var p = new GameObject(parent);
        var item = new GameObject(name, p.Transform);
        Assert.Equal(first, PublicSceneObject.IsFirstBtn(item.Transform));
    }

    [Fact]
    public void AShownDialogFocusesItsConfirmingButtonAndEnterPressesIt()
    {
        var shop = OpenShop();
        Assert.Equal(TestLayout.SureButton, Focused);
        var marker = Keys.focusPoint!.focusPointTrans;
        Assert.True(marker.GameObject.ActiveSelf);
        Assert.Equal(13, marker.GameObject.Layer);
        // The marker stands on the middle of the focused sure button.
        Assert.Equal(new Vector2(150f, -100f), new Vector2(marker.Position.X, marker.Position.Y));
        menu.Tap(Key.Enter);
        Assert.Equal(1, shop.SureClicks);
        Assert.Equal(1, menu.Dialog(UIBoxType.Shop).SureClicks);
    }

    [Fact]
    public void ArrowsSkipButtonsWithoutHandlersAndWrapRoundTheScreen()
    {
        var shop = OpenShop();
        // This button is on the sure button's row and to its left, and gets no click handler.
        var mute = DialogSkin.SecondaryButton(shop.Transform, "Mute", "静音", new Vector2(0f, -100f), new Vector2(60f, 60f));
        Keys.PlaceBtnToGrid(true);
        Assert.Equal(TestLayout.SureButton, Focused);
        // The button was made after the dialog had opened, so it is put on the list by hand and
        // the grid is laid again; otherwise the arrows would skip it merely for being unknown.
        Keys.curSelectBtnList.Add(mute);
        Keys.PlaceBtnToGrid(true);

        menu.Tap(Key.Left);
        Assert.Equal(TestLayout.OtherButton, Focused);
        menu.Tap(Key.Right);
        Assert.Equal(TestLayout.SureButton, Focused);
        // Nothing more on this row: the search goes on down the screen, wraps to the top and finds the close button.
        menu.Tap(Key.Right);
        Assert.Equal(TestLayout.CloseButton, Focused);
        menu.Tap(Key.Escape);
        Assert.Equal(1, shop.Backs);
    }

    /// <summary>The focus is placed when a layer changes, the race's HUD too: placing the buttons again makes nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlacingTheButtonsOnTheGridAgainAllocatesNothing(bool keepFocus)
    {
        OpenShop();
        // Placing once beforehand keeps allocations that happen only on first use out of the
        // measurement.
        Keys.PlaceBtnToGrid(keepFocus);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Keys.PlaceBtnToGrid(keepFocus);
        // Taken before the asserts, whose own allocations would otherwise be counted.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(TestLayout.SureButton, Focused);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void PlacingAgainWithTheFocusKeepsTheFocusedButton()
    {
        OpenShop();
        menu.Tap(Key.Left);
        // Without keeping the focus this would be expected to return to the sure button. The arrow
        // below shows that the kept focus still knows its place on the grid.
        Keys.PlaceBtnToGrid(true);
        Assert.Equal(TestLayout.OtherButton, Focused);
        Assert.True(Keys.focusPoint!.focusPointTrans.GameObject.ActiveSelf);
        menu.Tap(Key.Right);
        Assert.Equal(TestLayout.SureButton, Focused);
    }

    [Fact]
    public void AScrollingDialogThatLaysTheButtonsAgainKeepsTheFocusedOne()
    {
        var shop = OpenShop();
        shop.Scrolls = true;
        menu.Tap(Key.Left);
        Assert.Equal(TestLayout.OtherButton, Focused);
        // Centred goes up by one with each move of the focus, so it is 1 here and 2 after the
        // arrow back.
        Assert.Equal(1, shop.Centred);
        Assert.True(Keys.focusPoint!.focusPointTrans.GameObject.ActiveSelf);
        menu.Tap(Key.Right);
        Assert.Equal((TestLayout.SureButton, 2), (Focused, shop.Centred));
        menu.Tap(Key.Enter);
        Assert.Equal(1, shop.SureClicks);
    }

    [Fact]
    public void WhileTheBackKeyIsOffEscapeAndTheOtherKeysOfThatFrameDoNothing()
    {
        var shop = OpenShop();
        Keys.IsReceiveAndroidBackKeyEvent = false;
        // The keys are set directly and not with Tap, so that both are down in one and the same
        // frame.
        Runtime.Input.SetKey(Key.Escape, true);
        Runtime.Input.SetKey(Key.Enter, true);
        menu.Host.Step();
        Runtime.Input.SetKey(Key.Escape, false);
        Runtime.Input.SetKey(Key.Enter, false);
        // A frame after the release, so an action that waits for the key to come up would be
        // caught too.
        menu.Host.Step();
        Assert.Equal((0, 0), (shop.Backs, shop.SureClicks));
        Assert.Equal(UIBoxType.Shop, menu.Registry.curBoxType);
    }

    [Fact]
    public void TheApplicationPauseSavesThePlayerDataAndTheOtherStores()
    {
        menu.Settle();
        var others = 0;
        SavePoints.Saving += () => others++;
        PlayerDataManager.Instance.SetItemNum(ItemType.Jewel, 777);
        // An arbitrary rate that is neither 0 nor 30, so both values checked below must have been
        // set by the pause and the return.
        Runtime.Host.TargetFrameRate = 12;
        menu.Host.Host.SetApplicationPause(true);
        Assert.Equal(0, Runtime.Host.TargetFrameRate);
        // Reads the file from disk, since the value in memory would be 777 even if nothing had
        // been saved.
        Assert.Contains("\"Jewel\":777", File.ReadAllText(menu.Host.DataFile("PlayerData")));
        Assert.Equal(1, others);
        menu.Host.Host.SetApplicationPause(false);
        Assert.Equal(30, Runtime.Host.TargetFrameRate);
    }
}
