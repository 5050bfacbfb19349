using System.Text.RegularExpressions;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Fuzz;

/// <summary>
/// Starts the game on a test host to the menu and then into a race, in a bounded number of frames, and
/// gathers what went wrong on the way: an exception that left a frame, a component that failed.
/// </summary>
internal static partial class StartProbe
{
    public const int MenuFrames = 300;
    public const int RaceLoadFrames = 900;
    public const int RaceFrames = 60;

    /// <summary>How a failure that left a frame (a crash of the run) begins.</summary>
    public const string FrameThrew = "a frame threw ";

    /// <summary>What one start did.</summary>
    /// <param name="Refusal">
    /// The start was stopped by what the game cannot do without: an exception out of the host's making or the
    /// boot, by its message (a table row names itself; whether the stop was fair is the caller's to judge).
    /// </param>
    /// <param name="Errors">Every error line logged, each once.</param>
    /// <param name="Failures">The errors that are failures: a component or handler that threw, a frame that threw.</param>
    public sealed record Outcome(string? Refusal, bool ReachedMenu, bool ReachedRace, IReadOnlyList<string> Errors, IReadOnlyList<string> Failures);

    /// <summary>Makes the host (whose content registration reads tables too), starts the game and disposes the host.</summary>
    public static Outcome MenuThenRace(Func<GameTestHost> makeHost, Action<GameTestHost>? afterwards = null)
    {
        GameTestHost host;
        try
        {
            host = makeHost();
        }
        catch (Exception e)
        {
            return new Outcome(e.Message, false, false, [], []);
        }
        using (host)
        {
            var outcome = MenuThenRace(host);
            afterwards?.Invoke(host);
            return outcome;
        }
    }

    public static Outcome MenuThenRace(GameTestHost host)
    {
        var errors = new List<string>();
        var failures = new List<string>();
        try
        {
            GameApp.Boot();
        }
        catch (Exception e)
        {
            return new Outcome(e.Message, false, false, errors, failures);
        }
        var menu = Run(host, () => LoadingPage.Instance != null && GlobalData.IsUIReady, MenuFrames, errors, failures);
        var race = false;
        if (menu)
        {
            PlayerDataManager.Instance.SetGameMode(nameof(GameModeType.Level));
            PlayerDataManager.Instance.SetSelectedLevel(1);
            GlobalData.SceneName = MainSceneType.GameScene;
            LoadingPage.Instance!.LoadScene();
            race = Run(host, () => GameData.Instance is { IsPause: false }, RaceLoadFrames, errors, failures);
            if (race) Run(host, () => false, RaceFrames, errors, failures);
        }
        return new Outcome(null, menu, race, errors, failures);
    }

    private static bool Run(GameTestHost host, Func<bool> done, int frames, List<string> errors, List<string> failures)
    {
        for (var i = 0; i < frames; i++)
        {
            Gather(errors, failures);
            if (done()) return true;
            try
            {
                host.Step();
            }
            catch (Exception e)
            {
                failures.Add(FrameThrew + e);
                return false;
            }
        }
        Gather(errors, failures);
        return done();
    }

    // The log keeps only its last lines, so they are gathered after every frame.
    private static void Gather(List<string> errors, List<string> failures)
    {
        foreach (var (level, text) in Log.Recent)
        {
            if (level != LogLevel.Error || errors.Contains(text)) continue;
            errors.Add(text);
            if (IsFailure(text)) failures.Add(text);
        }
        Log.ClearRecent();
    }

    // A hook, routine, template or handler that threw: the engine logs "... failed: " and the exception.
    private static bool IsFailure(string line) => FailurePattern().IsMatch(line) || line.StartsWith("Unhandled", StringComparison.Ordinal);

    [GeneratedRegex(@" failed: [\w.]+(Exception|Error)\b")]
    private static partial Regex FailurePattern();
}
