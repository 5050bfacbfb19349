/*
 * Plays one whole race in the real window and checks the pictures taken on the way. Two routines
 * run beside the game: Drive goes from screen to screen, waiting for each with Until, and Guard
 * ends a run that takes too long. Both write into one shared Run, which the test reads after the
 * window loop has returned. A wait that times out does not stop Drive; it leaves a text in
 * Failure, and the test reports it at the end together with the notes.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Tests.Window.Race;

/// <summary>
/// A new player's first race in the real window, driven as a player would (the computer driver steers the kart):
/// the level information, the countdown, the race with its tutorial steps and HUD, the finish banner, the
/// ranking, the results, the level-passed gift and back to the menu, with a picture of each.
/// </summary>
public class FirstRaceWindowTests
{
    private const float MaxSeconds = 300f;

    private sealed class Run
    {
        public readonly List<string> Shots = new();
        /// <summary>
        /// Printed with a failure, and also used as memory: Until looks here for the tutorial steps
        /// already photographed, and the test for the race's outcome.
        /// </summary>
        public readonly List<string> Notes = new();
        /// <summary>
        /// Written with ??=, so a later timeout does not replace the text already there.
        /// </summary>
        public string? Failure;
        public int Stars;
        /// <summary>
        /// Must be set before the routines start, since Shoot queues its pictures on it.
        /// </summary>
        public DesktopWindow Window = null!;

        /// <summary>
        /// Only queues the picture; the window takes it later. Drive therefore waits a moment after
        /// a shot before it changes the screen.
        /// </summary>
        public void Shoot(string name)
        {
            var file = Path.Combine(WindowScene.Folder, "first-race-" + name + ".png");
            // A picture left by an earlier run would satisfy the check that the file exists. The
            // folder has to exist already, or the deletion throws.
            File.Delete(file);
            Window.Captures.Enqueue(file);
            Shots.Add(file);
        }
    }

    /// <summary>
    /// False as well when no module is current or the dialog has not been made.
    /// </summary>
    private static bool Shown(UIBoxType type) => ModuleRegistry.Current?.GetDialog(type) is { } d && d.GameObject.ActiveInHierarchy;

    /// <summary>
    /// The scene name alone is not enough: the level information must exist, because Drive uses it
    /// at once, and the loading page must be gone from the picture.
    /// </summary>
    private static bool MenuSettled => GlobalData.SceneName == MainSceneType.UIScene && UIManager.Instance?.GetDialog(UIBoxType.LevelInfo) != null
                                       && LoadingPage.Instance is { } page && !page.GameObject.ActiveSelf;

    /// <summary>
    /// Waits frame by frame and returns without waiting if the condition already holds. While it
    /// waits it also presses the race's tutorial steps, which would otherwise hold up the
    /// condition. On a timeout it records the failure and ends normally, so the caller goes on.
    /// </summary>
    private static IEnumerable<Wait> Until(Run run, Func<bool> condition, string what, float seconds = 60f)
    {
        var end = Runtime.Time.Time + seconds;
        while (!condition())
        {
            if (Runtime.Time.Time > end)
            {
                run.Failure ??= "timed out waiting for " + what;
                yield break;
            }
            // The tutorial's race steps are pressed as a new player presses them.
            if (GlobalData.SceneName == MainSceneType.GameScene && Shown(UIBoxType.UIGuide) && UIGuideControllor.Instance?.CurrentStep is { } step
                && GuideSteps.IsRaceStep(step))
            {
                // A picture of each step the first time it shows: the left-hand and the right-hand bubbles among them.
                if (!run.Notes.Contains("tutorial " + step)) run.Shoot("3-tutorial-" + step);
                run.Notes.Add("tutorial " + step);
                // Gives the queued picture time to be taken while the bubble is still up, before
                // the press.
                yield return Wait.Seconds(0.6f);
                UIGuideControllor.Instance.Press(step);
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// The inner waits are passed on one by one with foreach, because an iterator does not run a
    /// nested one by itself.
    /// </summary>
    private static IEnumerator<Wait> Drive(Run run)
    {
        foreach (var w in Until(run, () => MenuSettled, "the menu")) yield return w;
        // Offers that open by themselves on entry are closed the way a player closes them.
        var menu = UIManager.Instance!;
        var info = LevelInfoControllor.Instance!;
        // The level is set before the screen is shown, so that it opens with level 1's content.
        info.InitData(1);
        menu.ShowModule(UIBoxType.LevelInfo);
        yield return Wait.Seconds(0.8f);
        // Closes at most five offers, 0.8 s apart. The tutorial's guide also ends the loop, as it
        // lies over the level information and is no offer.
        for (var i = 0; i < 5 && menu.curBoxType is not (UIBoxType.LevelInfo or UIBoxType.UIGuide); i++)
        {
            run.Notes.Add("closed offer " + menu.curBoxType);
            menu.GetDialog(menu.curBoxType)?.Back();
            yield return Wait.Seconds(0.8f);
        }
        run.Shoot("1-level-info");
        yield return Wait.Seconds(0.2f);
        // With the guide up, the start goes through the guide's own step; without it the start
        // button's handler is called directly.
        if (UIGuideControllor.Instance?.CurrentStep == UIGuideType.LevelInfoGuide) UIGuideControllor.Instance.Press(UIGuideType.LevelInfoGuide);
        else info.StartOnClick();
        foreach (var w in Until(run, () => Shown(UIBoxType.GameSkill), "the countdown")) yield return w;
        // The "1" of the countdown, a little into its step.
        foreach (var w in Until(run, () => GameSkillControl.Instance?.CountDownSprite is { } d && d.GameObject.ActiveInHierarchy
                     && d.SpriteName == GameSkillControl.SpritePrefix + "1", "the countdown's 1", 5f)) yield return w;
        yield return Wait.Seconds(0.2f);
        run.Shoot("2-countdown");
        foreach (var w in Until(run, () => GameData.Instance is { IsPause: false }, "the race running")) yield return w;
        // The condition never holds, so this is a pause of 4 s. Until is used in place of a plain
        // wait because it keeps pressing tutorial steps meanwhile.
        foreach (var w in Until(run, () => false, "", 4f)) yield return w;
        // The pause above ends by its timeout, which counts as a failure; without this line the
        // test would fail on it.
        run.Failure = null;
        run.Shoot("4-hud");
        foreach (var w in Until(run, () => Shown(UIBoxType.HintInGame), "the finish banner", 200f)) yield return w;
        yield return Wait.Seconds(1f);
        run.Shoot("5-banner");
        foreach (var w in Until(run, () => Shown(UIBoxType.GameRank), "the ranking")) yield return w;
        yield return Wait.Seconds(1.5f);
        run.Shoot("6-ranking");
        foreach (var w in Until(run, () => Shown(UIBoxType.GameEndingScore), "the results")) yield return w;
        var results = GameEndingScoreControllor.Instance!;
        // Kept for the pixel check after the run, which scales with the number of stars.
        run.Stars = results.iStarCount;
        // The picture once every star of the race has landed.
        foreach (var w in Until(run, () => results.transArrStarsFront.Count(s => s.GameObject.ActiveSelf) >= results.iStarCount, "the stars", 10f))
            yield return w;
        yield return Wait.Seconds(0.7f);
        run.Shoot("7-results");
        // A bool is written as "True" or "False", and the test looks for exactly "won True".
        // Without game data the note says False.
        run.Notes.Add("won " + (GameData.Instance?.IsWin ?? false));
        // The gift may not come; results whose buttons are enabled end the wait too, and the loop
        // below is then skipped.
        foreach (var w in Until(run, () => Shown(UIBoxType.GamePassedGfit) || GameEndingScoreControllor.Instance?.isButtonEnable == true, "the level-passed gift", 10f))
            yield return w;
        var shotGift = false;
        // One press for each round, at most 12, so a gift that stays open cannot hold the run for
        // more than about 12 s: 2.1 s for the first round and 0.9 s for each of the others.
        for (var i = 0; i < 12 && Shown(UIBoxType.GamePassedGfit); i++)
        {
            yield return Wait.Seconds(0.5f);
            if (!shotGift)
            {
                run.Shoot("8-passed-gift");
                shotGift = true;
            }
            var gift = GamePassedGfitControllor.Instance!;
            // The gift's stage decides the button: at Gift the close handler is called, at other
            // stages the one that takes the items.
            if (gift.Sequence.CurGiftType == PassedGiftType.Gift) gift.CloseOnClick();
            else gift.GetOnClick();
            yield return Wait.Seconds(0.4f);
            // The first press leads to the gift's items, which get their own picture and a longer
            // pause.
            if (i == 0)
            {
                run.Shoot("8b-passed-gift-items");
                yield return Wait.Seconds(1.2f);
            }
        }
        yield return Wait.Seconds(0.6f);
        run.Shoot("9-results-after-gift");
        yield return Wait.Seconds(0.2f);
        // A tutorial step that is up is pressed in place of the next-level button; both are
        // expected to lead back to the menu.
        if (UIGuideControllor.Instance?.CurrentStep is { } next) UIGuideControllor.Instance.Press(next);
        else GameEndingScoreControllor.Instance?.NextLevelOnClick();
        foreach (var w in Until(run, () => MenuSettled, "back in the menu")) yield return w;
        yield return Wait.Seconds(1.5f);
        run.Shoot("10-back-in-menu");
        yield return Wait.Seconds(0.3f);
        // Ends the window loop, so the test method goes on to its checks. The short wait before it
        // lets the last picture be taken.
        Runtime.Host.RequestExit();
    }

    [WindowFact]
    public void FirstRaceFromLevelInformationToTheLevelPassedGiftAndBack()
    {
        Directory.CreateDirectory(WindowScene.Folder);
        var resources = Directory.CreateTempSubdirectory("vk-window-res").FullName;
        // The game's resources are copied first and the ShortRace fixture is laid over them, in a
        // temporary folder so that the real ones stay untouched.
        GameTestHost.CopyTree(GameTestHost.GameResources, resources);
        GameTestHost.CopyTree(GameTestHost.FixturePath("ShortRace"), resources);
        var dataDir = Directory.CreateTempSubdirectory("vk-window-data").FullName;
        var run = new Run();
        SingletonRegistry.ResetAll();
        try
        {
            // Declared inside the try, so the host and then the window are disposed before the
            // finally block deletes the folders they use.
            using var window = WindowScene.Open();
            using var host = WindowScene.Host(window, resources, dataDir);
            run.Window = window;
            GameApp.Boot(new GameStartOptions { Autoplay = true });
            Runtime.Routines.Start(null, Drive(run));
            Runtime.Routines.Start(null, Guard(run));
            // Blocks until Drive or Guard requests the exit; both must have been started before
            // it.
            window.Run(host);
        }
        finally
        {
            SingletonRegistry.ResetAll();
            GameTestHost.TryDelete(resources);
            GameTestHost.TryDelete(dataDir);
        }

        Assert.True(run.Failure == null, run.Failure + " (" + string.Join(", ", run.Notes) + ")");
        Assert.Contains("won True", run.Notes);
        foreach (var shot in run.Shots) Assert.True(File.Exists(shot), "picture " + shot);
        // The keys are the names given to Shoot: "first-race-4-hud.png" becomes "4-hud". Distinct
        // is needed because ToDictionary throws on a repeated key.
        var pictures = run.Shots.Distinct().ToDictionary(s => Path.GetFileNameWithoutExtension(s)["first-race-".Length..], Picture.Load);
        foreach (var (name, picture) in pictures) Assert.True(picture.DistinctColors() > 40, $"{name} shows something");

        // The level information under the tutorial's veil: its mission texts, and the start button's bright copy.
        var level = pictures["1-level-info"];
        // Canvas coordinates start in the middle of the window with y upwards; this is a 360 x 400
        // box centred on x = -185, left of the middle.
        var (lx, ly, lw, lh) = WindowScene.Pixels(new Engine.Rendering.Rect(-185f - 180f, -200f, 360f, 400f));
        Assert.True(level.EdgeEnergy(lx, ly, lw, lh) > 0.6, "the level information's missions and drops");
        var start = LevelInfoLayout.StartButtonAt;
        var (bx, by, bw, bh) = WindowScene.Pixels(new Engine.Rendering.Rect(start.X - 100f, start.Y - 30f, 200f, 60f));
        Assert.True(level.Share(bx, by, bw, bh, Orange) > 0.4f, "the start button's copy over the veil");
        // The HUD: the place plate at the top left and the white digits on it.
        var hud = pictures["4-hud"];
        var (hx, hy, hw, hh) = WindowScene.Pixels(new Engine.Rendering.Rect(-630f, 262f, 150f, 76f));
        Assert.True(hud.Share(hx, hy, hw, hh, p => Picture.Brightness(p) > 200) > 0.01f, "the place digits");
        // The ranking's rows and the results' panels are cream with text on them.
        var rank = pictures["6-ranking"];
        var (rx, ry, rw, rh) = WindowScene.Pixels(new Engine.Rendering.Rect(-340f, -200f, 680f, 400f));
        Assert.True(rank.Share(rx, ry, rw, rh, Cream) > 0.3f, "the ranking rows");
        // Cream alone would also pass for empty rows; letters add steps in brightness between
        // neighbouring pixels, which the edge energy averages over the region.
        Assert.True(rank.EdgeEnergy(rx, ry, rw, rh) > 1.5, "text on the ranking rows");
        var results = pictures["7-results"];
        var (sx, sy, sw, sh) = WindowScene.Pixels(new Engine.Rendering.Rect(-60f, -260f, 580f, 520f));
        Assert.True(results.Share(sx, sy, sw, sh, Cream) > 0.25f, "the results panel");
        var (gx, gy, gw, gh) = WindowScene.Pixels(new Engine.Rendering.Rect(80f, 130f, 300f, 110f));
        // The floor grows with the result: one star needs over 3% gold, three need over 9%. With
        // no stars there is no gold to ask for.
        if (run.Stars > 0) Assert.True(results.Share(gx, gy, gw, gh, p => p.R > 200 && p.G > 150 && p.B < 90) > 0.03f * run.Stars, "gold stars");
    }

    private static bool Orange((byte R, byte G, byte B) p) => p.R > 200 && p.G > 90 && p.G < 200 && p.B < 90;

    private static bool Cream((byte R, byte G, byte B) p) => p.R > 225 && p.G > 200 && p.B > 150 && p.B < 235;

    /// <summary>
    /// The last resort if Drive hangs or its waits add up to too much. A text already in Failure is
    /// kept, as it says more than this one.
    /// </summary>
    private static IEnumerator<Wait> Guard(Run run)
    {
        yield return Wait.Seconds(MaxSeconds);
        run.Failure ??= "the run took longer than " + MaxSeconds + " s";
        Runtime.Host.RequestExit();
    }
}
