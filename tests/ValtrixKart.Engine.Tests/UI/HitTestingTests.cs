/*
 * Drives a simulated pointer over buttons and checks which one receives the press, release and
 * click. Most tests lay out overlapping buttons, let Record write their events to a shared log,
 * move the pointer through UiFixture and compare the log in order. Between them they cover camera
 * depth and event masks, panel and widget order, disabled targets, widgets that vanish while held,
 * and transformed shapes. Clearing the log between phases keeps the expected lists short.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Tests.UI;

public class HitTestingTests
{
    /// <summary>
    /// Subscribes to the three events of the given buttons and returns the same log. It can be
    /// called again with that log to add a button later, without doubling the entries of those
    /// already recorded.
    /// </summary>
    private static List<string> Record(List<string> log, params Button[] buttons)
    {
        foreach (var b in buttons)
        {
            var name = b.Name;
            b.Pressed += () => log.Add($"{name} down");
            b.Released += () => log.Add($"{name} up");
            b.Clicked += () => log.Add($"{name} click");
        }
        return log;
    }

    /// <summary>
    /// -1 takes input from all layers, ~(1 &lt;&lt; 8) leaves out the front button's layer and ~(1
    /// &lt;&lt; 5) the back one's. A null winner means that the log must stay empty.
    /// </summary>
    [Theory]
    [InlineData(-1, "Front")]
    [InlineData(~(1 << 8), null)] // the front button's layer is not taken, but it is drawn over the one behind it
    [InlineData(~(1 << 5), "Front")]
    public void TheFrontTargetOnALayerTheCameraTakesInputFromWinsAndOneThatTakesNoneCoversWhatIsBehind(int eventMask, string? winner)
    {
        using var ui = new UiFixture();
        ui.Camera(events: eventMask);
        var root = ui.Panel("Root");
        var back = ui.Button("Back", root.Transform, Vector2.Zero, layer: 5, depth: 0);
        var front = ui.Button("Front", root.Transform, new Vector2(20f, 0f), layer: 8, depth: 10);
        var log = Record(new List<string>(), back, front);

        // x = 10 lies on both buttons, which are centred at 0 and 20, so the choice rests on depth
        // and mask.
        ui.Tap(new Vector2(10f, 0f));

        Assert.Equal(winner == null ? [] : [$"{winner} down", $"{winner} up", $"{winner} click"], log);
    }

    [Fact]
    public void ADialogClosingUnderThePointerSwallowsThatPressAndTheNextUntilItHasGone()
    {
        using var ui = new UiFixture();
        var camera = ui.Camera(events: 1 << 12);
        var below = ui.Button("Start", ui.Panel("Below", sortingOrder: 1).Transform, Vector2.Zero, layer: 11);
        var dialog = ui.Panel("Dialog", sortingOrder: 41);
        var tap = ui.Button("Tap", dialog.Transform, Vector2.Zero, layer: 12);
        var log = Record(new List<string>(), below, tap);

        // The dialog's own tap closes it: the input moves to the level below while it still shows.
        ui.Press(Vector2.Zero);
        // The mask changes between press and release: Tap still gets its release but no click, as
        // its layer no longer takes input.
        camera.EventMask = 1 << 11;
        ui.Release(Vector2.Zero);
        // A whole new tap is swallowed too, because the dialog is still shown above Start.
        ui.Tap(Vector2.Zero);
        Assert.Equal(["Tap down", "Tap up"], log);

        // Held while the dialog goes: the release clicks nothing beneath it.
        camera.EventMask = 1 << 12;
        log.Clear();
        ui.Press(Vector2.Zero);
        camera.EventMask = 1 << 11;
        dialog.GameObject.SetActive(false);
        // The dialog is gone while the pointer is still down. Neither this move nor the release
        // may start anything on Start, and the hidden Tap gets no release event either.
        ui.MoveTo(new Vector2(1f, 0f));
        ui.Release(new Vector2(1f, 0f));
        Assert.Equal(["Tap down"], log);

        // With the old press over and the dialog hidden, a fresh tap reaches Start.
        ui.Tap(Vector2.Zero);
        Assert.Equal(["Tap down", "Start down", "Start up", "Start click"], log);
    }

    [Fact]
    public void AStillPointerRoutesNothingButLeavesAWidgetThatGoes()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var root = ui.Panel("Root");
        var button = ui.Button("B", root.Transform, Vector2.Zero);
        ui.MoveTo(new Vector2(5f, 5f));
        Assert.Equal(button, ui.Ui.HoveredTarget);
        // Steps without pointer movement keep the hover as it was.
        ui.Host.Step(3);
        Assert.Equal(button, ui.Ui.HoveredTarget);
        button.GameObject.SetActive(false);
        // The pointer has not moved, so this step alone must notice that the hovered button went
        // inactive.
        ui.Host.Step();
        Assert.Null(ui.Ui.HoveredTarget);
    }

    [Fact]
    public void CamerasTakeInputFromTheHighestDepthDownAndPanelsBySortingOrderBeforeWidgetDepth()
    {
        using var ui = new UiFixture();
        ui.Camera(depth: 0f, cull: 1 << 5);
        ui.Camera(depth: 3f, cull: 1 << 11);
        var menu = ui.Panel("Menu", sortingOrder: 5);
        var dialog = ui.Panel("Dialog");
        var lower = ui.Panel("Lower");
        // Sorting order 5 and depth 50 are not enough against a button seen by the camera of depth
        // 3: camera depth is compared first.
        var menuButton = ui.Button("MenuButton", menu.Transform, Vector2.Zero, layer: 5, depth: 50);
        var dialogButton = ui.Button("DialogButton", dialog.Transform, Vector2.Zero, layer: 11);
        var log = Record(new List<string>(), menuButton, dialogButton);

        ui.Tap(Vector2.Zero);
        Assert.Equal(["DialogButton down", "DialogButton up", "DialogButton click"], log);

        // Within one camera: a higher sorting order wins over a deeper widget of a lower panel.
        log.Clear();
        dialogButton.GameObject.SetActive(false);
        // Depth 100 beats MenuButton's 50, but its panel sorts lower, and panels are compared
        // before widget depth.
        var deep = ui.Button("Deep", lower.Transform, Vector2.Zero, layer: 5, depth: 100);
        Record(log, deep);
        ui.Tap(Vector2.Zero);
        Assert.Equal(["MenuButton down", "MenuButton up", "MenuButton click"], log);
        Assert.Same(menuButton, ui.Ui.TargetAt(Vector2.Zero));
    }

    [Fact]
    public void ADisabledButtonOrHitBoxLetsThePressThroughToTheOneBehind()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var root = ui.Panel("Root");
        var back = ui.Button("Back", root.Transform, Vector2.Zero);
        var front = ui.Button("Front", root.Transform, Vector2.Zero, depth: 1);
        var log = Record(new List<string>(), back, front);

        // Unlike a layer missing from the event mask, which still covers what is behind, a button
        // that is not interactable lets the pointer through.
        front.Interactable = false;
        ui.Tap(Vector2.Zero);
        Assert.Equal(["Back down", "Back up", "Back click"], log);
        Assert.Equal(front.DisabledColor, front.Target!.stateTint);

        log.Clear();
        front.Interactable = true;
        var box = front.AddComponent<HitBox>();
        // The button is interactable again, so the disabled box alone keeps it from being hit.
        box.Enabled = false;
        ui.Tap(Vector2.Zero);
        Assert.Equal(["Back down", "Back up", "Back click"], log);

        log.Clear();
        box.Enabled = true;
        box.Center = new Vector2(200f, 0f); // the touch area moved away from the sprite
        // The sprite is still at the origin; the tap lands because the box, not the sprite, now
        // decides the touch area.
        ui.Tap(new Vector2(200f, 0f));
        Assert.Equal(["Front down", "Front up", "Front click"], log);
    }

    [Fact]
    public void ClickOnlyWhenReleasedOverThePressedButton()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var root = ui.Panel("Root");
        var a = ui.Button("A", root.Transform, new Vector2(-200f, 0f));
        var b = ui.Button("B", root.Transform, new Vector2(200f, 0f));
        var log = Record(new List<string>(), a, b);

        ui.Press(new Vector2(-200f, 0f));
        Assert.True(a.IsPressed);
        Assert.Equal(a.PressedColor, a.Target!.stateTint);
        // The pointer ends on B, yet the release goes to A, which holds the press, and B hears
        // nothing.
        ui.MoveTo(new Vector2(200f, 0f));
        ui.Release(new Vector2(200f, 0f));
        Assert.Equal(["A down", "A up"], log);

        log.Clear();
        ui.Press(new Vector2(-200f, 0f));
        // Leaving the button and coming back before the release still counts as a click, even at a
        // slightly different point.
        ui.MoveTo(new Vector2(600f, 300f));
        ui.MoveTo(new Vector2(-190f, 10f));
        ui.Release(new Vector2(-190f, 10f));
        Assert.Equal(["A down", "A up", "A click"], log);
        Assert.False(a.IsPressed);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndThePointerGoesOn()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var root = ui.Panel("Root");
        var a = ui.Button("Faulty", root.Transform, Vector2.Zero);
        a.Clicked += () => throw new InvalidOperationException("boom");
        var clicks = 0;
        // Counted on press, so reaching 2 shows that the second tap was delivered after the first
        // one's click handler threw.
        a.Pressed += () => clicks++;

        ui.Tap(Vector2.Zero);
        ui.Tap(Vector2.Zero);

        Assert.Equal(2, clicks);
        Assert.True(Log.Contains("Button on 'Faulty'", LogLevel.Error));
    }

    [Fact]
    public void ProgrammaticClickRespectsTheEnabledFlagAndTheObjectState()
    {
        using var ui = new UiFixture();
        var root = ui.Panel("Root");
        var b = ui.Button("B", root.Transform, Vector2.Zero);
        var clicks = 0;
        b.Clicked += () => clicks++;

        // Click needs no camera or pointer. Of the three calls only this one counts.
        b.Click();
        b.Interactable = false;
        b.Click();
        // Made interactable again first, so the last call is refused for the inactive object
        // alone.
        b.Interactable = true;
        b.GameObject.SetActive(false);
        b.Click();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void RotatedAndScaledButtonsHitWhereTheyAreDrawn()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var root = ui.Panel("Root");
        var holder = new GameObject("Holder", root.Transform);
        holder.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        holder.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var b = ui.Button("B", holder.Transform, Vector2.Zero);

        // 100 x 100 scaled to 200 x 50, then turned a quarter: 50 wide, 200 tall.
        Assert.Same(b, ui.Ui.TargetAt(new Vector2(0f, 90f)));
        Assert.Null(ui.Ui.TargetAt(new Vector2(90f, 0f)));
    }
}
