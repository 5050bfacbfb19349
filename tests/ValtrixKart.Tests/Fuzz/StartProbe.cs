using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Fuzz;

/// <summary>
/// Starts the game on a test host to the menu and then into a race, in a bounded number of frames, and
/// gathers what went wrong on the way: an exception that left a frame, a component that failed.
/// </summary>
internal static class StartProbe
{
    public const int MenuFrames = 300;
    public const int RaceLoadFrames = 900;
    public const int RaceFrames = 60;

    /// <summary>What one start did.</summary>
    /// <param name="Refusal">The start was stopped by a table row the game cannot do without (its message).</param>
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
        catch (TableDataException e)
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
        catch (TableDataException e)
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
                failures.Add("a frame threw " + e);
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

    // A component hook or an exit handler that threw, as the engine logs it.
    private static bool IsFailure(string line) => line.Contains(" failed: ", StringComparison.Ordinal) || line.StartsWith("Unhandled", StringComparison.Ordinal);
}
