/*
 * Boots the whole game in a window and lets one routine, Play, press its way through the goal
 * dialogs while the window's loop runs. The test method first marks the tutorial as done and gives
 * the player a score, then starts the routine and stays in window.Run until the routine asks the
 * host to exit. The Run object links the two: the routine leaves picture paths, notes and the
 * first timeout in it, and the test asserts on them once the window is disposed. The steps run in
 * a fixed order, as each dialog opens over what the last one left.
 */
using ValtrixKart.Activities.Goals;
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Window.Activities;

/// <summary>
/// The goals played in the real window as a player plays them from the main menu: the sign-in, a wheel turn, an egg
/// smashed, a daily mission and an achievement claimed, each with pictures of the dialog and of its prize.
/// </summary>
public class GoalPlayWindowTests
{
    private sealed class Run
    {
        public readonly List<string> Shots = new();
        public readonly List<string> Notes = new();
        public string? Failure;
        /// <summary>
        /// Set by the test once the window is open and before Play starts, because Shoot queues its
        /// captures on it.
        /// </summary>
        public DesktopWindow Window = null!;

        /// <summary>Asks for a picture of the next drawn frame; the caller lets that frame come before it acts.</summary>
        public void Shoot(string name)
        {
            // A picture left by an earlier run is deleted first, otherwise the closing File.Exists
            // check would pass without a new capture.
            var file = Path.Combine(WindowScene.Folder, "goal-play-" + name + ".png");
            File.Delete(file);
            Window.Captures.Enqueue(file);
            Shots.Add(file);
        }
    }

    private static UIManager Menu => UIManager.Instance!;

    /// <summary>
    /// Polls the condition once a frame until it holds or the given game seconds have passed. A
    /// timeout throws nothing: it is noted in the run and the enumerator just ends, so Play goes on
    /// with its next step and the test fails at its first assertion.
    /// </summary>
    private static IEnumerable<Wait> Until(Run run, Func<bool> condition, string what, float seconds = 30f)
    {
        var end = Runtime.Time.Time + seconds;
        while (!condition())
        {
            if (Runtime.Time.Time > end)
            {
                // Only the first timeout is kept, since later ones may merely follow from it.
                run.Failure ??= "timed out waiting for " + what;
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// A missing object or one without a Button is passed over silently, so a press that went
    /// nowhere shows only later, as a timeout or a wrong note.
    /// </summary>
    private static void Click(GameObject? button) => button?.GetComponent<Button>()?.Click();

    private static IEnumerator<Wait> Play(Run run)
    {
        // Comparing with false matters: while there is no loading page yet, the expression is
        // null, which is not false, and the wait goes on.
        foreach (var w in Until(run, () => UIManager.Instance is { IsCreationDone: true } && LoadingPage.Instance?.GameObject.ActiveSelf == false, "the menu"))
            yield return w;
        yield return Wait.Seconds(0.5f);
        var data = PlayerDataManager.Instance;

        Menu.ShowModule(UIBoxType.SignIn);
        yield return Wait.Seconds(0.6f);
        run.Shoot("1-sign-in");
        // Shoot only queues the capture, so this short wait lets the frame be drawn before the
        // click changes the screen. The same pause follows the other pictures.
        yield return Wait.Seconds(0.1f);
        Click(SignInControllor.Instance!.goSignInButton);
        yield return Wait.Seconds(0.6f);
        run.Shoot("2-sign-in-reward");
        yield return Wait.Seconds(0.1f);
        SignInRewardControllor.Instance!.GetOnClick();
        yield return Wait.Seconds(0.6f);
        run.Notes.Add("signed " + GlobalData.IsSignIn);

        // Moves the runtime's clock on instead of waiting five minutes; it comes before the wheel
        // is shown and InitTimeRecover is called, so both work from the later time.
        Runtime.Clock.Advance(TimeSpan.FromMinutes(5));
        Menu.ShowModule(UIBoxType.Turnplate);
        yield return Wait.Seconds(0.6f);
        var wheel = TurnplateControllor.Instance!;
        wheel.InitTimeRecover();
        Click(wheel.goStartTurnplateBt);
        yield return Wait.Seconds(1.5f);
        run.Shoot("3-wheel-spinning");
        yield return Wait.Seconds(0.1f);
        // The spin's end is awaited through the current box type rather than a fixed pause, with
        // 40 seconds instead of the usual 30.
        foreach (var w in Until(run, () => Menu.curBoxType == UIBoxType.TurnplateAward, "the wheel's prize", 40f)) yield return w;
        yield return Wait.Seconds(0.6f);
        run.Shoot("4-wheel-prize");
        yield return Wait.Seconds(0.1f);
        Click(TurnplateAwardControllor.Instance!.goGetButton);
        yield return Wait.Seconds(0.5f);
        wheel.Hide();
        yield return Wait.Seconds(0.5f);

        Menu.ShowModule(UIBoxType.SmashEgg);
        yield return Wait.Seconds(0.6f);
        var egg = SmashEggControllor.Instance!;
        egg.SetData();
        Click(egg.hitButtonGO);
        yield return Wait.Seconds(1.0f);
        run.Shoot("5-egg-hammer");
        yield return Wait.Seconds(0.1f);
        foreach (var w in Until(run, () => Menu.curBoxType == UIBoxType.AwardItemBox, "the egg's prize")) yield return w;
        yield return Wait.Seconds(0.6f);
        run.Shoot("6-egg-prize");
        yield return Wait.Seconds(0.1f);
        Click(AwardItemBoxControllor.Instance!.goGetButton);
        // The egg can still be marked as smashing after its prize is taken, so closing waits for
        // the flag to drop.
        foreach (var w in Until(run, () => !egg.isSmashing, "the egg to settle")) yield return w;
        egg.CloseOnClick();
        yield return Wait.Seconds(0.5f);

        // Three uses are reported before the dialog opens, so it already shows the progress when
        // the first picture is taken.
        DailyMissionCheckManager.Instance.Check(DailyMissionType.UseProp, 3);
        Menu.ShowModule(UIBoxType.DailyMission);
        yield return Wait.Seconds(0.6f);
        run.Shoot("7-daily-claimable");
        yield return Wait.Seconds(0.1f);
        Click(DailyMissionControllor.Instance!.item1!.getBtnGo);
        yield return Wait.Seconds(0.8f);
        run.Shoot("8-daily-claimed");
        yield return Wait.Seconds(0.1f);
        // Read after the claim, so this is the mission the first row holds by then; the test
        // expects 2.
        run.Notes.Add("daily " + DailyMissionControllor.Instance.item1.missionId);
        DailyMissionControllor.Instance.Hide();
        yield return Wait.Seconds(0.5f);

        data.AddItemNum(ItemType.Coin, 1000);
        Menu.ShowModule(UIBoxType.Achievement);
        yield return Wait.Seconds(0.6f);
        run.Shoot("9-achievement-claimable");
        yield return Wait.Seconds(0.1f);
        Click(AchievementControllor.Instance!.AchievementItemList[0].NowGet);
        yield return Wait.Seconds(1.2f);
        run.Shoot("10-achievement-claimed");
        yield return Wait.Seconds(0.1f);
        run.Notes.Add("achievement " + data.GetAchievementIds()![0]);
        yield return Wait.Seconds(0.3f);
        Runtime.Host.RequestExit();
    }

    [WindowFact]
    public void SignInWheelEggMissionAndAchievementPlayFromTheMainMenu()
    {
        Directory.CreateDirectory(WindowScene.Folder);
        // A new GUID gives each run its own data folder, so no saved progress from another run
        // changes the ids noted.
        var dataDir = Path.Combine(Path.GetTempPath(), "vk-window-data", Guid.NewGuid().ToString("N"));
        var run = new Run();
        SingletonRegistry.ResetAll();
        try
        {
            using var window = WindowScene.Open();
            using var host = WindowScene.Host(window, dataDir: dataDir);
            run.Window = window;
            GameApp.Boot();
            var data = PlayerDataManager.Instance;
            data.SetIsUIGuideEndToTrue();
            data.SetNewPlayerToFalse();
            foreach (var step in Enum.GetValues<UIGuideType>()) data.SetUIGuideToFalse(step);
            data.SetItemNum(ItemType.Score, 40000);
            // Starting the routine before the loop is fine, because its first step waits for the
            // menu.
            Runtime.Routines.Start(null, Play(run));
            window.Run(host);
        }
        finally
        {
            SingletonRegistry.ResetAll();
            // A folder that cannot be removed, or was never created, must not fail the test or
            // hide its real error; DirectoryNotFoundException is an IOException too.
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }

        // Checked before the notes, so that a timeout is reported by name together with the notes
        // gathered up to the end.
        Assert.True(run.Failure == null, run.Failure + " (" + string.Join(", ", run.Notes) + ")");
        Assert.Equal(["signed True", "daily 2", "achievement 2"], run.Notes);
        foreach (var shot in run.Shots) Assert.True(File.Exists(shot), "picture " + shot);
    }
}
