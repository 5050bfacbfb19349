/*
 * Checks how keys reach the race HUD or the button focus, how the backdrop changes between
 * dialogs, and which render layer each input layer opens for touches. The key test uses a HUD that
 * records its calls, placed in a race scene by its own layout. The backdrop and layer tests call
 * their managers directly on a menu scene, and the scale test needs no scene at all.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Screens.Framework;

public sealed class RaceKeysAndBackdropTests : IDisposable
{
    /// <summary>
    /// Stands in for the race HUD and writes down each call in order, so a test can compare the
    /// whole sequence, including calls that should not have come.
    /// </summary>
    private sealed class Hud : UIBoxBase, IRaceHud
    {
        public readonly List<string> Calls = new();
        public void UsePropOnClick() => Calls.Add("prop");
        public void LeftDown() => Calls.Add("left");
        public void LeftUp() => Calls.Add("left up");
        public void RightDown() => Calls.Add("right");
        public void RightUp() => Calls.Add("right up");
        public void UseFlyBmobProp() => Calls.Add("bomb");
        public void UseSpeedUpProp() => Calls.Add("speed");
        public void ShowOpponentTips(int carId, float xPercent, float distance) => Calls.Add("tips " + carId);
        public void HideOpponentTips() => Calls.Add("no tips");
        public void StartItemCooldowns() => Calls.Add("cool-downs");
    }

    /// <summary>
    /// Gives the HUD three buttons, at x -200, 0 and 200, for the focus to walk through.
    /// </summary>
    private sealed class HudLayout : DialogLayout
    {
        public override UIBoxType Type => UIBoxType.GamePlayerUI;

        public override void Build(GameObject root)
        {
            root.AddComponent<Hud>();
            for (var i = 0; i < 3; i++) DialogSkin.PrimaryButton(root.Transform, "Item" + i, "", new Vector2(-200f + 200f * i, -300f), new Vector2(90f, 90f)).Clicked += () => { };
        }
    }

    /// <summary>
    /// Set only by the test that calls Race; the others own their fixtures through using, hence the
    /// null check in Dispose.
    /// </summary>
    private ScreensFixture? race;

    public void Dispose() => race?.Dispose();

    /// <summary>
    /// GamePlayerUI is left out of the fixture's types so that no TestDialog is registered for it.
    /// HudLayout must be registered before Settle steps the host and the dialogs are made.
    /// </summary>
    private ScreensFixture Race()
    {
        race = new ScreensFixture(MainSceneType.GameScene, UIBoxType.GameSkill, UIBoxType.GamePause);
        DialogTemplates.Register(new HudLayout());
        return race;
    }

    /// <summary>
    /// The keys have two meanings, chosen by GameData.IsPause: while the race runs, Left and Up go
    /// to the HUD, and once it is paused they no longer do. Down walks the focus in both the
    /// recorded order and back to its start.
    /// </summary>
    [Fact]
    public void DuringARaceTheArrowsSteerAndFireAndDownWalksTheButtonList()
    {
        var r = Race();
        new GameObject("GameController").AddComponent<GameData>().IsPause = false;
        r.Settle();
        var hud = (Hud)r.Registry.GetDialog(UIBoxType.GamePlayerUI)!;
        r.Registry.ShowModule(UIBoxType.GamePlayerUI);
        r.Host.Headless.RunSeconds(0.5f);
        // Press and release fall in separate frames because the HUD is told of both edges, as
        // "left" and "left up".
        Runtime.Input.SetKey(Key.Left, true);
        r.Host.Step();
        Runtime.Input.SetKey(Key.Left, false);
        r.Host.Step();
        r.Tap(Key.Up);
        Assert.Equal(["left", "left up", "prop"], hud.Calls);
        var keys = PublicSceneObject.Instance;
        var first = keys.focusPoint!.curFocusItem;
        Assert.NotNull(first);
        var order = new List<string>();
        // Three taps over three buttons must visit three different names and end on the item that
        // had the focus at first.
        for (var i = 0; i < 3; i++)
        {
            r.Tap(Key.Down);
            order.Add(keys.focusPoint.curFocusItem!.GameObject.Name);
        }
        Assert.Equal(3, order.Distinct().Count());
        Assert.Equal(first, keys.focusPoint.curFocusItem);

        // RaceScreens.Current has to lead to this HUD. Skip(3) passes over the three key calls,
        // leaving the two made here.
        RaceScreens.Current.ShowOpponentTips(203, 0.5f, 12f);
        RaceScreens.Current.StartItemCooldowns();
        Assert.Equal(["tips 203", "cool-downs"], hud.Calls.Skip(3));
        // Paused, the same keys move the focus instead.
        GameData.Instance!.IsPause = true;
        r.Tap(Key.Up);
        Assert.Equal(5, hud.Calls.Count);
    }

    /// <summary>
    /// The comparison is to five decimals, so 1.2499999 stands for 1.25 within float rounding.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 1.0666667f)]
    [InlineData(1024f, 768f, 1.2499999f)]
    [InlineData(1280f, 800f, 1.0416666f)]
    public void TheBackdropPictureCoversScreensOfEveryShape(float width, float height, float scale) =>
        Assert.Equal(scale, TranslucentUIMaskManager.ScreenScale(width, height), 5);

    /// <summary>
    /// The calls build on one another, since each Show starts from the state the last one left. The
    /// confirmation uses the black sheet and the picture together, while Shop keeps only the
    /// picture.
    /// </summary>
    [Fact]
    public void TheBackdropFollowsItsRowsKindsAndFlipsForTheHeroScreens()
    {
        using var menu = new ScreensFixture(MainSceneType.UIScene, UIBoxType.MainInterface);
        menu.CreateAll();
        var mask = TranslucentUIMaskManager.Instance!;
        mask.Show((int)UIBoxType.ShopSecondSure, 0.3f);
        Assert.True(mask.blackBg!.GameObject.ActiveSelf && mask.imgBG!.GameObject.ActiveSelf);
        Assert.Equal((14, 80), (mask.blackBg.GameObject.Layer, mask.blackRenderer!.SortingOrder));
        mask.Show((int)UIBoxType.Shop, 0.3f);
        Assert.False(mask.blackBg.GameObject.ActiveSelf);
        // 0.4 seconds outlasts the 0.3 second fade, so the colour is the final half grey and not a
        // step on the way.
        menu.Host.Headless.RunSeconds(0.4f);
        Assert.Equal(new ValtrixKart.Engine.Core.Color(0.5f, 0.5f, 0.5f, 1f), mask.imgBG.Color);

        // CharacterDetail mirrors the picture with a negative X scale, and the next Show must turn
        // it back. The size 1.0666667 is the one expected for 1280 by 720 above.
        mask.Show((int)UIBoxType.CharacterDetail, 0.3f);
        Assert.Equal(-1.0666667f, mask.imgBG.Transform.LocalScale.X, 5);
        mask.Show((int)UIBoxType.Activity, 0.3f);
        Assert.Equal(1.0666667f, mask.imgBG.Transform.LocalScale.X, 5);
        // A type marked unchanged re-runs the last fade where it was.
        mask.Show((int)UIBoxType.HintInGame, 0.3f);
        // Layer 11 and order 20 are what Activity left behind.
        Assert.Equal((11, 20, MaskType.ImageBG), (mask.layer, mask.sortingOrder, mask.maskType));
    }

    /// <summary>
    /// Each mask is a single bit, such as 32 = 1 &lt;&lt; 5, 16384 = 1 &lt;&lt; 14 and 131072 = 1
    /// &lt;&lt; 17, except that 0 has no bits and -1 has them all.
    /// </summary>
    [Theory]
    [InlineData(EventLayerType.Nothing, 0)]
    [InlineData(EventLayerType.EveryThing, -1)]
    [InlineData(EventLayerType.UI, 32)]
    [InlineData(EventLayerType.FourthDialog, 16384)]
    [InlineData(EventLayerType.Guide, 131072)]
    public void EachInputLayerTakesTouchesOnItsRenderLayer(EventLayerType type, int mask)
    {
        using var menu = new ScreensFixture(MainSceneType.UIScene);
        menu.Host.Step();
        var layers = EventLayerController.Instance!;
        layers.SetEventLayer(type);
        Assert.Equal(mask, menu.TouchMask);
        Assert.Equal(mask, layers.DialogCamera1!.EventMask);
        Assert.Null(layers.DialogCamera2);
        // A value outside the enum and a dialog type that does not take over input must both leave
        // the mask as it was.
        layers.SetEventLayer((EventLayerType)99);
        layers.SetEventLayer(UIBoxType.PropertyDisplay);
        Assert.Equal(mask, menu.TouchMask);
    }
}
