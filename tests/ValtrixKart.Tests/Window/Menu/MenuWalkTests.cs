/*
 * Drives the real game window through its menus and judges each stage by the pixels of one
 * screenshot. Every test hands Walk a script of clicks, key taps and timed steps; Walk prepares
 * the player data, boots the game and lets the window run until the script is done. Steps run
 * inside the running game, so what a test needs later, such as a widget's rectangle or a level
 * number, is copied into locals there. Once the window run is over, the test turns canvas
 * rectangles into window pixels and measures how much of them passes a colour test.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Window.Menu;

/// <summary>
/// A newcomer's walk through the menus in the real window, by mouse and by keys: main menu, level map, level
/// information, hero detail, settings and the exit question, each stage a screenshot that is checked and kept
/// under the window tests' folder to be looked at.
/// </summary>
public class MenuWalkTests
{
    /// <summary>
    /// The green range separates orange from its neighbours: (240, 150, 40) passes, while a yellow
    /// (240, 200, 40) has too much green and a red (240, 60, 40) too little.
    /// </summary>
    private static bool Orange((byte R, byte G, byte B) p) => p.R > 200 && p.G > 90 && p.G < 190 && p.B < 90;
    /// <summary>
    /// The upper limit on blue keeps pure white out: (250, 235, 200) is cream, (255, 255, 255) is
    /// not.
    /// </summary>
    private static bool Cream((byte R, byte G, byte B) p) => p.R > 225 && p.G > 205 && p.B > 160 && p.B < 235;
    /// <summary>
    /// Blue must lead red by more than 40, so white and grey fail however bright they are. The sum
    /// is made as int and cannot wrap round at 255.
    /// </summary>
    private static bool Sky((byte R, byte G, byte B) p) => p.B > 200 && p.B > p.R + 40;
    /// <summary>
    /// Green has to lead both other channels by more than 30, which leaves out grey, cream and
    /// yellow.
    /// </summary>
    private static bool Green((byte R, byte G, byte B) p) => p.G > 110 && p.G > p.R + 30 && p.G > p.B + 30;

    /// <summary>
    /// The game from its boot, on a fresh save with <paramref name="prepare"/> applied; the walk starts once the menu
    /// shows, and the picture is taken a second after its last step (<paramref name="seconds"/> of game time at the latest).
    /// </summary>
    private static Picture Walk(string name, float seconds, Action<MenuWalk> walk, Action<PlayerDataManager>? prepare = null, bool newcomer = false)
    {
        SingletonRegistry.ResetAll();
        // Declared outside the setup because the stop condition reads it too; it is set during the
        // setup, before that condition can be of use.
        MenuWalk? script = null;
        return WindowScene.Run(Checkout + "-" + name, _ =>
        {
            // A returning player walks freely; a newcomer's menu shows the tutorial's pointer first. No interstitial
            // stands between a button and its screen (the player removed the ads), so each stage's timing holds.
            if (!newcomer)
            {
                Screens.Menu.MenuScene.TutorialDone();
                // Owning every hero, the menu opens on the selected one (never on a random hero to summon).
                PlayerDataManager.Instance.SetModelState([101, 201, 301, 401, 501]);
            }
            Engine.Runtime.Prefs.SetInt(ValtrixKart.Services.Ads.AdsController.PREF_NO_ADS_PURCHASED, 1);
            // Runs after the defaults above, so a test can override them, and before the boot, so
            // the menu is built from the prepared data.
            prepare?.Invoke(PlayerDataManager.Instance);
            GameApp.Boot();
            script = new GameObject("MenuWalk").AddComponent<MenuWalk>();
            script.GameObject.KeepAcrossScenes();
            // The first step of every walk: until the loading page exists and is hidden and the
            // main interface is there, the test's own steps have nothing to act on.
            script.WaitFor(() => LoadingPage.Instance is { } page && !page.GameObject.ActiveSelf && MainInterfaceControllor.Instance != null);
            // The menu does not exist yet at this point, which is why walks pass their click
            // targets as delegates, looked up when the step comes.
            walk(script);
        }, seconds, until: () => script!.Done, settle: 1f);
    }

    /// <summary>The checkout's folder name: several checkouts may run these tests at once into the one screenshot folder.</summary>
    private static readonly string Checkout = CheckoutName();

    private static string CheckoutName()
    {
        // Climbs from the test binaries to the folder holding the solution file: from
        // /work/kart-b/tests/x/bin it ends at /work/kart-b and gives "kart-b". The climb stops at
        // the file system's root if no folder has it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir.Parent != null && !File.Exists(Path.Combine(dir.FullName, "ValtrixKart.slnx"))) dir = dir.Parent;
        return dir.Name;
    }

    /// <summary>An automatic offer that the level map's entry opened (new-player gift, double coins) is closed.</summary>
    private static void CloseEntryOffer()
    {
        // Hides just the one box that is current at this moment, and does nothing when the level
        // map is already the current one.
        if (UIManager.Instance is { } menu && menu.curBoxType != UIBoxType.LevelSelect) menu.GetDialog(menu.curBoxType)?.Hide();
    }

    /// <summary>The offers a screen opened over itself on entry (its gift chain) are closed, so the screen shows.</summary>
    private static void CloseOffersAbove(UIBoxType screen)
    {
        // One call hides at most one offer. As hiding one may bring up the next, callers repeat it
        // with pauses between, and a call that finds the wanted screen current changes nothing.
        if (UIManager.Instance is { } menu && menu.curBoxType != screen) menu.GetDialog(menu.curBoxType)?.Hide();
    }

    /// <summary>
    /// Null when the dialog is missing, when the path leads nowhere, or when the object found there
    /// has no widget.
    /// </summary>
    private static Widget? At(UIBoxBase? dialog, string path) => dialog?.Transform.Find(path)?.GameObject.GetComponent<Widget>();

    /// <summary>
    /// For widgets that must be there: a missing one throws at this step instead of yielding an
    /// empty rectangle to be measured later.
    /// </summary>
    private static Rect RectAt(UIBoxBase? dialog, string path) => At(dialog, path)!.CanvasRect;

    /// <summary>
    /// Walks as a newcomer, so neither the finished tutorial nor the full set of heroes is put into
    /// the save. The single step only reads the two rectangles while the menu is alive.
    /// </summary>
    [WindowFact]
    public void TheMainMenuShowsTheSelectedHeroInThreeDimensionsWithItsButtons()
    {
        Rect hero = default, start = default;
        var picture = Walk("menu-walk-1-main", 13f, w => w.After(0.2f, () =>
        {
            hero = At(MainInterfaceControllor.Instance, "HeroView")!.CanvasRect;
            start = RectAt(MainInterfaceControllor.Instance, MainInterfaceLayout.LevelGame);
        }), newcomer: true);
        var (x, y, wd, ht) = WindowScene.Pixels(start);
        Assert.True(picture.Share(x, y, wd, ht, Orange) > 0.4f, "the orange level-race button");
        var (hx, hy, hw, hh) = WindowScene.Pixels(hero);
        // Whatever is not sky counts as kart. An empty region has a sky share of 0 and would come
        // out as 100% kart here, but the tyre check below then finds nothing and fails.
        var notSky = 1f - picture.Share(hx, hy, hw, hh, Sky);
        Assert.True(notSky > 0.08f, $"the hero's kart stands in the carousel ({notSky:P1} of it is not sky)");
        Assert.True(picture.Share(hx, hy, hw, hh, p => Picture.Brightness(p) < 60) > 0.01f, "its dark tyres");
    }

    [WindowFact]
    public void TheLevelButtonOpensTheMapWithItsPassedCurrentAndLockedLevels()
    {
        var picture = Walk("menu-walk-2-levelmap", 13.5f,
            w => w.Click(() => At(MainInterfaceControllor.Instance, MainInterfaceLayout.LevelGame)).After(1f, CloseEntryOffer),
            data =>
            {
                // Level 5 is the current one, with four star values for the levels before it, so
                // the map has passed, current and locked buttons to show.
                data.SetCurrentChallengeLevel(5);
                data.SetLevelStarState([3, 2, 1, 0]);
            });
        // A strip 60 pixels high across the window stands for the whole map; clicking the button
        // without the map opening would leave the menu's colours there.
        Assert.True(picture.Share(0, 100, 1280, 60, Green) > 0.3f, "the green map fills the screen");
        // The shares look tiny because the region is large: 0.005 of 1280 x 520 is about 3,300
        // pixels, roughly one button's worth.
        Assert.True(picture.Share(0, 100, 1280, 520, p => p.R > 200 && p.G > 160 && p.B < 80) > 0.005f, "the yellow current level");
        // Grey means that green and blue both lie within 15 of red; the range for red keeps white
        // markings and dark text from counting.
        Assert.True(picture.Share(0, 100, 1280, 520, p => p.R > 120 && p.R < 200 && Math.Abs(p.R - p.B) < 15 && Math.Abs(p.R - p.G) < 15) > 0.005f, "grey locked levels");
    }

    /// <summary>
    /// Items is indexed from 0, so Items[4] is the button of level 5, which the save makes the
    /// current level. Four closing steps follow the tap, enough for a chain of four offers.
    /// </summary>
    [WindowFact]
    public void TappingAnOpenLevelOpensItsInformation()
    {
        // Filled by the walk's last step. The level stays 0 if the information screen has no
        // controller, so the checks below fail with a plain value.
        var (shown, level) = (false, 0);
        var picture = Walk("menu-walk-3-levelinfo", 18f,
            w => w.Click(() => At(MainInterfaceControllor.Instance, MainInterfaceLayout.LevelGame))
                .After(1f, CloseEntryOffer)
                .Click(() => LevelSelectControllor.Instance!.Items[4].IconImage, 1f)
                .After(1f, () => CloseOffersAbove(UIBoxType.LevelInfo)).After(0.8f, () => CloseOffersAbove(UIBoxType.LevelInfo))
                .After(0.8f, () => CloseOffersAbove(UIBoxType.LevelInfo)).After(0.8f, () => CloseOffersAbove(UIBoxType.LevelInfo))
                .After(1.5f, () => (shown, level) = (LevelInfoControllor.Instance is { GameObject.ActiveSelf: true }, LevelInfoControllor.Instance?.levelId ?? 0)),
            data => data.SetCurrentChallengeLevel(5));
        Assert.True(shown, "the level information opened from the tapped button");
        Assert.Equal(5, level);
        Assert.True(picture.DistinctColors() > 50, "a screen with its picture and texts");
    }

    /// <summary>
    /// The same route as for level 5, but with Items[6], the button of level 7, whose goal is a
    /// place in the ranking.
    /// </summary>
    [WindowFact]
    public void ARankLevelsInformationTellsThePlaceToReach()
    {
        var goal = "";
        Rect line = default;
        var picture = Walk("menu-walk-3b-levelinfo-rank", 18f,
            w => w.Click(() => At(MainInterfaceControllor.Instance, MainInterfaceLayout.LevelGame))
                .After(1f, CloseEntryOffer)
                .Click(() => LevelSelectControllor.Instance!.Items[6].IconImage, 1f)
                .After(1f, () => CloseOffersAbove(UIBoxType.LevelInfo)).After(0.8f, () => CloseOffersAbove(UIBoxType.LevelInfo))
                .After(0.8f, () => CloseOffersAbove(UIBoxType.LevelInfo)).After(0.8f, () => CloseOffersAbove(UIBoxType.LevelInfo))
                .After(1.5f, () =>
                {
                    var info = LevelInfoControllor.Instance!;
                    goal = info.GoalText?.Text ?? "";
                    // Taken from the text itself and not from the panel, so that the dark pixels
                    // counted below can only be those in the goal's own line.
                    line = info.GoalText!.CanvasRect;
                }),
            data => data.SetCurrentChallengeLevel(7));
        // The text says "reach 2nd place or better". It is compared whole, so the test follows
        // both level 7's goal data and the wording of the Chinese text.
        Assert.Equal("获得第2名或更好", goal);
        var (x, y, wd, ht) = WindowScene.Pixels(line);
        Assert.True(picture.Share(x, y, wd, ht, p => Picture.Brightness(p) < 110) > 0.02f, "the goal's dark text on the panel");
    }

    [WindowFact]
    public void TheHeroButtonOpensTheHeroDetailWithItsStatsAndPrice()
    {
        Rect panel = default;
        var log = "";
        var picture = Walk("menu-walk-4-herodetail", 14f,
            w => w.Click(() => At(MainInterfaceControllor.Instance, MainInterfaceLayout.Zaohuan))
                .After(1.2f, () =>
                {
                    panel = RectAt(CharacterDetailControllor.Instance, CharacterDetailLayout.Left + "/Panel");
                    // Goes into the first check's message: the box that was current and the last
                    // six log lines tell which screen stood there if the hero detail did not open.
                    log = UIManager.Instance!.curBoxType + " " + string.Join(" | ", Engine.Diagnostics.Log.Recent.Select(l => l.Text).TakeLast(6));
                }));
        var (x, y, wd, ht) = WindowScene.Pixels(panel);
        // Three shares of one rectangle, each with its own floor: the background must fill over
        // 30% of it, the bars 3%, and the thin strokes of text only 1%.
        Assert.True(picture.Share(x, y, wd, ht, Cream) > 0.3f, "the cream stats panel " + log);
        Assert.True(picture.Share(x, y, wd, ht, Green) > 0.03f, "its green stat bars");
        Assert.True(picture.Share(x, y, wd, ht, p => Picture.Brightness(p) < 110) > 0.01f, "its dark texts");
    }

    [WindowFact]
    public void TheSettingsButtonOpensTheVolumes()
    {
        Rect panel = default;
        var picture = Walk("menu-walk-5-settings", 14f,
            w => w.Click(() => At(MainInterfaceControllor.Instance, MainInterfaceLayout.Setting))
                .After(1f, () => panel = RectAt(SettingControllor.Instance, "Panel")));
        var (x, y, wd, ht) = WindowScene.Pixels(panel);
        Assert.True(picture.Share(x, y, wd, ht, Cream) > 0.3f, "the cream settings panel");
        // The corner lies outside the panel. Over 3,240 of its 3,600 pixels must be darker than
        // 140: a sky pixel (120, 190, 250) has brightness 186 and fails, at half its light it has
        // 93 and passes.
        Assert.True(picture.Share(0, 0, 60, 60, p => Picture.Brightness(p) < 140) > 0.9f, "the backdrop dims the menu behind");
    }

    /// <summary>
    /// Both rectangles are read a second after the key, when the exit question is expected to be
    /// up; if it is not, RectAt throws.
    /// </summary>
    [WindowFact]
    public void TheBackKeyOnTheMainMenuAsksBeforeLeaving()
    {
        Rect panel = default, sure = default;
        var picture = Walk("menu-walk-6-exit", 14f, w => w.Tap(Key.Escape).After(1f, () =>
        {
            panel = RectAt(ExitGameControllor.Instance, "Panel");
            sure = RectAt(ExitGameControllor.Instance, ExitGameLayout.SureButton);
        }));
        var (x, y, wd, ht) = WindowScene.Pixels(panel);
        Assert.True(picture.Share(x, y, wd, ht, Cream) > 0.3f, "the exit question's panel");
        var (sx, sy, sw, sh) = WindowScene.Pixels(sure);
        Assert.True(picture.Share(sx, sy, sw, sh, Orange) > 0.3f, "its orange confirm button");
    }

    /// <summary>
    /// No arrow key comes before Enter, so this also holds the menu to its starting focus, the hero
    /// button. The panel check is the one used for the mouse route.
    /// </summary>
    [WindowFact]
    public void EnterPressesTheFocusedHeroButtonAndOpensTheHeroDetail()
    {
        Rect panel = default;
        var picture = Walk("menu-keys-1-herodetail", 14f, w => w.Tap(Key.Enter, 1f)
            .After(1.2f, () => panel = RectAt(CharacterDetailControllor.Instance, CharacterDetailLayout.Left + "/Panel")));
        var (x, y, wd, ht) = WindowScene.Pixels(panel);
        Assert.True(picture.Share(x, y, wd, ht, Cream) > 0.3f, "the hero detail opened from the keys");
    }

    /// <summary>
    /// Enter opens the hero detail, Escape returns to the menu, Right moves the focus from the hero
    /// button to the level race, and the second Enter opens the map. If Escape lost the focus, the
    /// last Enter would miss the map.
    /// </summary>
    [WindowFact]
    public void EscapeComesBackAndTheArrowsReachTheLevelRace()
    {
        var picture = Walk("menu-keys-2-levelmap", 16f, w => w.Tap(Key.Enter, 1f).Tap(Key.Escape, 1.2f).Tap(Key.Right, 1.2f)
            .Tap(Key.Enter, 0.6f).After(1f, CloseEntryOffer), data => data.SetCurrentChallengeLevel(5));
        Assert.True(picture.Share(0, 100, 1280, 60, Green) > 0.3f, "the level map, reached by keys only");
    }
}
