using ValtrixKart.Race.Flow;

namespace ValtrixKart.Tests.Race.Flow;

/// <summary>Races booted straight into the race scene on the headless host, as the program's --race does.</summary>
internal static class RaceRuns
{
    /// <summary>Boots the game into the race and runs frames until the scene's controller exists; with
    /// <paramref name="screens"/> the race is entered through the menu with every race screen a player sees.</summary>
    public static GameTestHost Boot(string level, bool autoplay = true, int seed = 1, bool drawsNothing = false, bool screens = false)
    {
        var host = new GameTestHost(drawsNothing);
        host.Host.Context.Random.Reseed(seed);
        host.Host.Context.LookRandom.Reseed(seed);
        GameApp.Boot(new GameStartOptions { Race = RaceChoice.Parse(level), Autoplay = autoplay, RaceStandInScreens = !screens });
        host.Headless.RunUntil(() => GameController.Instance != null && GameData.Instance != null, 300);
        return host;
    }

    public static RaceOutcome Play(GameTestHost host, string level, float maxSeconds = HeadlessRace.DefaultMaxSeconds) =>
        HeadlessRace.Run(host.Headless, RaceChoice.Parse(level)!, maxSeconds);
}
