/*
 * Opens the dialogs of a scene one after another and measures their buttons' touch areas. The test
 * drives the registry, and Check turns each open dialog into a list of messages with the help of
 * the small geometry and hierarchy methods below it. Failures are gathered over the whole scene
 * and reported together, so one run shows them all. Each dialog has to be closed again before the
 * next, since dialogs can open others on top of themselves.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Tests.Activities;


namespace ValtrixKart.Tests.Screens.Framework;

/// <summary>
/// Every dialog of both registries opened in turn, its buttons where the layout put them: no two shown buttons
/// overlap, each lies on the canvas and inside the panel it stands on (a close button on its panel's corner has
/// its middle inside). The rectangles are the touch areas, known without drawing.
/// </summary>
public class DialogButtonLayoutTests
{
    [Theory]
    [InlineData(MainSceneType.UIScene)]
    [InlineData(MainSceneType.GameScene)]
    public void NoTwoButtonsOfADialogOverlapAndEachLiesInsideItsPanel(MainSceneType kind)
    {
        using var scene = new GiftScene(kind);
        LoadingPage.Instance?.GameObject.SetActive(false);
        var failures = new List<string>();
        var opened = 0;
        // Sorting by the enum value gives the same order on each run, and ToList takes a copy, so
        // the loop does not depend on the registry's own collection while dialogs open and close.
        foreach (var (type, dialog) in scene.Registry.Dialogs.OrderBy(d => (int)d.Key).ToList())
        {
            if (type is UIBoxType.PropertyDisplay or UIBoxType.UIGuide) continue;
            scene.Registry.ShowModule(type);
            scene.Step(15);
            // A dialog that is not up after its 15 frames has nothing to measure and does not
            // count as opened.
            if (!dialog.GameObject.ActiveInHierarchy) continue;
            opened++;
            // Check is an iterator and does its work only while AddRange reads it, so this has to
            // happen before the dialog is hidden.
            failures.AddRange(Check(type, dialog));
            // Closes whatever is on top, one dialog at a time, until the scene's base screen is
            // current again. The limit of 6 ends the loop if dialogs keep opening others.
            for (var i = 0; i < 6 && scene.Registry.GetDialog(scene.Registry.curBoxType) is { } top && top.GameObject.ActiveInHierarchy
                 && top.BoxType is not (UIBoxType.MainInterface or UIBoxType.GamePlayerUI); i++)
            {
                top.Hide();
                scene.Step(12);
            }
        }
        // Keeps the test from passing empty: with no dialogs opened there would be no failures
        // either.
        Assert.True(opened > 10, $"only {opened} dialogs opened");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static IEnumerable<string> Check(UIBoxType type, UIBoxBase dialog)
    {
        var buttons = new List<Button>();
        dialog.GameObject.GetComponentsInChildren(buttons);
        // Leaves out what the player cannot press, as well as veils, which would overlap every
        // other button, and rows scrolled out of their list.
        var shown = buttons.Where(b => b.Interactable && UIBoxBase.HasEnabledTouchArea(b) && !IsBackground(b))
            .Select(b => (Button: b, Area: PointerTap.TouchArea(b), Path: ButtonWalk.PathOf(b.Transform, dialog.Transform)))
            .Where(b => !IsScrolledAway(b.Button, b.Area))
            .ToList();
        var canvas = Rect.FromCenter(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(Canvas.Width, Canvas.Height));
        foreach (var b in shown)
        {
            if (!Inside(canvas, b.Area)) yield return $"{type}: {b.Path} {Text(b.Area)} leaves the canvas";
            // A close button passes if its middle is inside the panel, any other button only if
            // its whole area is. Without a panel this check is skipped.
            if (PanelOf(b.Button, dialog) is { } panel && !(IsCloseButton(b.Button) ? panel.Contains(b.Area.Center) : Inside(panel, b.Area)))
                yield return $"{type}: {b.Path} {Text(b.Area)} lies outside its panel {Text(panel)}";
        }
        // Starting j at i + 1 compares each pair once and never a button with itself. A button
        // nested in another may overlap it.
        for (var i = 0; i < shown.Count; i++)
            for (var j = i + 1; j < shown.Count; j++)
                if (Overlap(shown[i].Area, shown[j].Area) && !IsBelow(shown[i].Button, shown[j].Button) && !IsBelow(shown[j].Button, shown[i].Button))
                    yield return $"{type}: {shown[i].Path} {Text(shown[i].Area)} overlaps {shown[j].Path} {Text(shown[j].Area)}";
    }

    /// <summary>A full-screen veil that takes the taps beside a panel is no button to lay out.</summary>
    private static bool IsBackground(Button b) =>
        PointerTap.TouchArea(b) is var r && r.Width >= Canvas.Width && r.Height >= Canvas.Height;

    private static bool IsCloseButton(Button b) =>
        b.GetComponent<Sprite>()?.SpriteName == SkinSprites.Close || b.GameObject.Name.Contains("Close", StringComparison.Ordinal);

    /// <summary>The skin's panel the button stands on: the "Panel" beside it or beside one of its parents.</summary>
    private static Rect? PanelOf(Button b, UIBoxBase dialog)
    {
        // Climbs from the button's parent to the dialog's root, and the nearest panel wins. At
        // each step the object itself is tried first, then its active child named "Panel"; the
        // root is still examined before the loop stops.
        for (var t = b.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.Name == "Panel" && t.GameObject.GetComponent<Sprite>() is { } own) return own.CanvasRect;
            if (t.Find("Panel")?.GameObject is { ActiveInHierarchy: true } panel && panel.GetComponent<Sprite>() is { } sprite) return sprite.CanvasRect;
            if (t == dialog.Transform) break;
        }
        return null;
    }

    /// <summary>A row of a scrolled list outside its view.</summary>
    private static bool IsScrolledAway(Button b, Rect area)
    {
        // Looks for a clipping ancestor whose hit box serves as the view. A row only partly cut
        // off counts as scrolled away too, because Inside wants the whole area.
        for (var t = b.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Panel>() is { Clipping: true } && t.GameObject.GetComponent<HitBox>() is { } view && !Inside(view.CanvasRect, area))
                return true;
        return false;
    }

    /// <summary>
    /// True when outer is an ancestor of inner at any depth; a button is not below itself.
    /// </summary>
    private static bool IsBelow(Button inner, Button outer)
    {
        for (var t = inner.Transform.Parent; t != null; t = t.Parent)
            if (t == outer.Transform) return true;
        return false;
    }

    /// <summary>
    /// Allows half a unit of rounding on each side: with an outer edge at 0, an inner edge at -0.4
    /// passes and one at -0.6 does not.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Areas must share more than half a unit in both directions. If a ends at 100, a neighbour
    /// starting at 99.6 only touches it, while one starting at 99 overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    /// <summary>
    /// Prints whole units, so a miss of less than one unit can look like equal edges in the
    /// message.
    /// </summary>
    private static string Text(Rect r) => $"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]";
}
