/*
 * Checks the draw order of the tutorial overlay in a booted menu scene. The test opens the screen
 * a step belongs to, shows the step, lets the frames settle and then reads the UI draw list as one
 * back-to-front sequence. The position of the veil in it splits the items into those dimmed and
 * those left bright.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

/// <summary>The tutorial's dark veil lies over everything on screen but the copy of the button its step points at.</summary>
public class TutorialVeilTests
{
    [Theory]
    [InlineData(UIGuideType.MainInterfaceStartGameGuide, UIBoxType.MainInterface)]
    [InlineData(UIGuideType.LeftRoleGuide, UIBoxType.MainInterface)]
    [InlineData(UIGuideType.LevelInfoGuide, UIBoxType.LevelInfo)]
    [InlineData(UIGuideType.CharaterDetailGuide, UIBoxType.CharacterDetail)]
    public void TheVeilDimsTheHeroesPanelsArrowsAndButtonsButNotTheStepsCopy(UIGuideType step, UIBoxType under)
    {
        using var scene = new MenuScene();
        // The level dialog gets its level before it is shown, so that it has data to display.
        if (under == UIBoxType.LevelInfo) LevelInfoControllor.Instance!.InitData(1);
        if (under != UIBoxType.MainInterface) UIManager.Instance!.ShowModule(under);
        scene.Host.Step(30);
        UIGuideControllor.Instance!.Show(step);
        // The menu's own steps lift the veil and the heroes' camera, as the main menu and the sign-in do.
        if (step == UIGuideType.LeftRoleGuide)
        {
            TranslucentUIMaskManager.Instance!.SetLayer(11);
            ActorCameraController1.Instance?.SetCameraDepth(4);
        }
        scene.Host.Step(30);
        var list = Runtime.Ui.BuildDrawList();
        var items = new List<UiDrawItem>();
        // Joining the passes in list order makes a later index mean drawn on top, across passes as
        // well as within one.
        foreach (var pass in list.Passes) items.AddRange(list.ItemsOf(pass).ToArray());
        var veil = items.FindIndex(i => i.Widget.GameObject.Name == TranslucentUIMaskManager.BlackName);
        // FindIndex gives -1 when the veil is missing, and the Skip below would then start at 0
        // and report unrelated items.
        Assert.True(veil >= 0, "the veil is drawn");
        var guide = UIGuideControllor.Instance.Transform;
        // Only the guide's own widgets and the object named AndroidTVPoint may be drawn after the
        // veil.
        var above = items.Skip(veil + 1).Select(i => i.Widget.Transform).Where(t => !IsUnder(t, guide) && t.GameObject.Name != "AndroidTVPoint").ToList();
        Assert.True(above.Count == 0, "drawn over the veil: " + string.Join(", ", above.Select(t => t.GameObject.Name)));
        var dialog = UIManager.Instance!.GetDialog(under)!.Transform;
        // The hero's camera picture must really be drawn, and below the veil; otherwise the check
        // above would also pass with no hero on screen.
        Assert.Contains(items.Take(veil), i => i.Kind == UiDrawKind.CameraPicture && IsUnder(i.Widget.Transform, dialog));
    }

    /// <summary>
    /// Walks up the parents and counts the root itself as under it.
    /// </summary>
    private static bool IsUnder(Transform t, Transform root)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }
}
