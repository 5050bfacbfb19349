/*
 * Plays scripted keys and steps against the dialog framework in a real window, then checks shares
 * of coloured pixels in the pictures taken. RunScript owns the window, the host and the capture
 * files, and loads the pictures after the window is disposed. RunMenu builds on it for the three
 * shop tests, with plain test layouts and the shop already open, while the scene test boots the
 * real game and takes two pictures. Expected places are given as rectangles in interface units,
 * which WindowScene.Pixels turns into picture coordinates.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Tests.Screens.Framework;

namespace ValtrixKart.Tests.Window;

/// <summary>The dialog framework in the real window: a dialog over the menu driven by the keys, and a scene change through the loading page.</summary>
public class DialogWindowTests
{
    /// <summary>The confirming button of the shop opens the second confirmation above it.</summary>
    private sealed class ShopLayout : DialogLayout
    {
        public override UIBoxType Type => UIBoxType.Shop;

        /// <summary>
        /// The plain test layout is built first, because the handler is attached to the confirming
        /// button it creates.
        /// </summary>
        public override void Build(GameObject root)
        {
            new TestLayout(UIBoxType.Shop).Build(root);
            root.Transform.Find(TestLayout.SureButton)!.GameObject.GetComponent<Button>()!.Clicked +=
                () => UIManager.Instance!.ShowModule(UIBoxType.ShopSecondSure);
        }
    }

    /// <summary>
    /// The low limit on blue tells the focus ring from the cream panels, whose blue lies above 160.
    /// </summary>
    private static bool Yellow((byte R, byte G, byte B) p) => p.R > 200 && p.G > 190 && p.B < 120;
    private static bool Dark((byte R, byte G, byte B) p) => Picture.Brightness(p) < 80;

    /// <summary>
    /// Runs the script in the real window and takes a picture of each capture step, as soon as the script gets
    /// there however slowly the machine draws; the run ends after the last step (or, failing, at the time limit).
    /// </summary>
    private static Picture[] RunScript(string name, Action<ScriptedKeys, Func<string, Action>> script, float limit = 120f)
    {
        // The game's statics start afresh, as in a new run of the program.
        SingletonRegistry.ResetAll();
        Directory.CreateDirectory(WindowScene.Folder);
        var files = new List<string>();
        // The picture taken at the time limit has its own name and is not among the returned
        // files, so it cannot pass for a capture step that was never reached.
        using (var window = WindowScene.Open(new WindowSettings { ScreenshotAfter = limit, ScreenshotFile = Path.Combine(WindowScene.Folder, name + "-limit.png") }))
        using (var host = WindowScene.Host(window))
        {
            var keys = new GameObject("Script").AddComponent<ScriptedKeys>();
            // The script has to outlive a scene change, or the steps after the switch would not
            // run.
            keys.GameObject.KeepAcrossScenes();
            // Works in two stages: calling it while the script is put together deletes the old
            // file and fixes the picture's place in the result, and the returned action queues the
            // capture when its step comes. The result therefore follows the order of the Shoot
            // calls.
            Action Shoot(string shot)
            {
                var file = Path.Combine(WindowScene.Folder, name + shot + ".png");
                File.Delete(file);
                files.Add(file);
                return () => window.Captures.Enqueue(file);
            }
            script(keys, Shoot);
            // The pause leaves time for a frame to be drawn, and with it the last queued capture,
            // before the window closes.
            keys.After(0.2f, () => Runtime.Host.RequestExit());
            window.Run(host);
        }
        return files.Select(Picture.Load).ToArray();
    }

    /// <summary>The menu with test dialogs; the script opens the shop once the loading page has gone, plays the keys, then takes the picture.</summary>
    private static Picture RunMenu(string name, Action<ScriptedKeys> keys) => RunScript(name, (script, shoot) =>
    {
        SkinSprites.Register();
        FrameworkTemplates.Register();
        // The shop is left out here because it gets its own layout below; the second confirmation
        // is needed as the target of the shop's button. All templates are registered before the
        // screens are built.
        foreach (var type in new[] { UIBoxType.MainInterface, UIBoxType.PropertyDisplay, UIBoxType.ShopSecondSure })
            DialogTemplates.Register(new TestLayout(type));
        DialogTemplates.Register(new ShopLayout());
        PlatformSetting.RegisterTemplate();
        ScreensRig.Build(MainSceneType.UIScene);
        script.WaitFor(MenuIsUp).After(0.3f, () => UIManager.Instance!.ShowModule(UIBoxType.Shop));
        keys(script);
        // The wait lets the effect of the last key settle. With an empty suffix the file is just
        // the run's name, and as the only picture it is the one taken by index 0.
        script.After(0.8f, shoot(""));
    })[0];

    /// <summary>
    /// False while the loading page does not exist yet, so the time before it appears is not
    /// mistaken for the time after it has gone.
    /// </summary>
    private static bool MenuIsUp() => LoadingPage.Instance is { } page && !page.GameObject.ActiveSelf && UIManager.Instance != null;

    /// <summary>
    /// Works out a button's rectangle from its centre, 220 by 80 units: the confirming button spans
    /// x 40 to 260, the other -260 to -40, and both y -140 to -60.
    /// </summary>
    private static Rect ShopButton(string name) =>
        new(name == TestLayout.SureButton ? 150f - 110f : -150f - 110f, -100f - 40f, 220f, 80f);

    [WindowFact]
    public void ArrowKeysMoveTheFocusRingOverTheDialogAboveTheDarkBackdrop()
    {
        var picture = RunMenu("dialog-focus", keys => keys.Press(Key.Left, 0.8f));

        Assert.True(picture.Share(0, 0, 60, 60, Dark) > 0.9f, "the backdrop darkens the menu behind the dialog");
        var other = ShopButton(TestLayout.OtherButton);
        // A strip just outside the button's left edge: the button starts at x -260, so the strip
        // covers -270 to -262 and takes in the ring without the button's own face.
        var ring = new Rect(other.X - 10f, other.Y - 10f, 8f, other.Height + 20f);
        var (rx, ry, rw, rh) = WindowScene.Pixels(ring);
        Assert.True(picture.Share(rx, ry, rw, rh, Yellow) > 0.3f, "the focus ring is round the left button");
        var sure = ShopButton(TestLayout.SureButton);
        // The matching strip beyond the confirming button's right edge, x 262 to 270, shows that
        // the focus has moved and not merely been drawn twice.
        var (sx, sy, sw, sh) = WindowScene.Pixels(new Rect(sure.XMax + 2f, sure.Y, 8f, sure.Height));
        Assert.True(picture.Share(sx, sy, sw, sh, Yellow) < 0.05f, "no ring round the confirming button any more");
    }

    [WindowFact]
    public void EnterOpensTheNextDialogAndEscapeStepsBackToTheShop()
    {
        // No arrow key is needed: Enter acts on the confirming button, which has the focus when
        // the shop opens, and Escape then closes only the dialog above the shop.
        var picture = RunMenu("dialog-chain", keys => keys.Press(Key.Enter, 0.8f).Press(Key.Escape, 0.8f));

        Assert.True(picture.Share(0, 0, 60, 60, Dark) > 0.9f, "back on the shop, the backdrop stays dark");
        var sure = ShopButton(TestLayout.SureButton);
        var (rx, ry, rw, rh) = WindowScene.Pixels(new Rect(sure.XMax + 1f, sure.Y, 8f, sure.Height));
        Assert.True(picture.Share(rx, ry, rw, rh, Yellow) > 0.3f, "the focus is on the shop's confirming button again");
        var (cx, cy, cw, ch) = WindowScene.Pixels(new Rect(-200f, 120f, 400f, 60f));
        Assert.True(picture.Share(cx, cy, cw, ch, p => p.R > 200 && p.G > 150) > 0.05f, "the shop's title shows");
    }

    [WindowFact]
    public void ASecondEscapeReturnsToTheMenuAndTheBackdropFadesAway()
    {
        // The shop is the only dialog opened here, so a single Escape leads back to the menu.
        var picture = RunMenu("dialog-back", keys => keys.Press(Key.Escape, 0.8f));

        Assert.True(picture.Share(0, 0, 60, 60, p => Picture.Brightness(p) > 150) > 0.9f, "the menu's bright background is uncovered");
        var (mx, my, mw, mh) = WindowScene.Pixels(new Rect(-280f, -180f, 40f, 40f));
        Assert.True(picture.Share(mx, my, mw, mh, p => p.R > 230 && p.G > 210 && p.B > 160) > 0.8f, "the main menu's cream panel shows again");
    }

    [WindowFact]
    public void TheLoadingPageCoversTheSwitchAndThenShowsTheRaceScene()
    {
        var pictures = RunScript("scene-switch", (script, shoot) =>
        {
            // Uses the game's own start instead of test layouts, since the loading page and the
            // race scene themselves are under test.
            GameApp.Boot();
            script.WaitFor(MenuIsUp)
                .After(0.2f, () =>
                {
                    // The target scene is named before the loading page is told to load.
                    GlobalData.SceneName = MainSceneType.GameScene;
                    LoadingPage.Instance!.LoadScene();
                })
                .After(0.4f, shoot("-during"))
                .WaitFor(() => !LoadingPage.Instance!.GameObject.ActiveSelf)
                .After(1f, shoot("-after"));
        });
        var (during, after) = (pictures[0], pictures[1]);
        var (bx, by, bw, bh) = WindowScene.Pixels(new Rect(-400f, -262f, 800f, 20f));
        Assert.True(during.Share(bx, by, bw, bh, Picture.Greenish) > 0.05f, "the loading bar fills");
        Assert.True(during.Share(0, 0, 1280, 100, p => p.R > 200 && p.G > 120 && p.B < 120) > 0.8f, "the loading page's warm picture covers the screen");

        // The same band and colours as above, now with the opposite expectation: over 80% warm
        // during the switch, under 20% afterwards.
        Assert.True(after.Share(0, 0, 1280, 100, p => p.R > 200 && p.G > 120 && p.B < 120) < 0.2f, "the loading page has gone");
        Assert.True(after.DistinctColors() > 200, "the race's 3D world shows");
    }
}
