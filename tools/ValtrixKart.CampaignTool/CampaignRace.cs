using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.CampaignTool;

/// <summary>One level raced headless by the computer driver with a chosen hero, on a fresh save of its own.</summary>
public static class CampaignRace
{
    public static CampaignRow Run(int level, int heroId, int seed)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "vk-campaign", Guid.NewGuid().ToString("N"));
        var race = new RaceChoice(level);
        // Each race starts from a clean run, as a new process would.
        SingletonRegistry.ResetAll();
        try
        {
            using var host = new HeadlessHost(new EngineOptions { Seed = seed, DataDir = dataDir, Headless = true });
            GameApp.Boot(new GameStartOptions { Race = race, Autoplay = true });
            var player = PlayerDataManager.Instance;
            player.SetModelState(new[] { heroId });
            player.SetSelectedModel(heroId);
            var outcome = HeadlessRace.Run(host, race);
            var result = GameController.Instance?.Result;
            host.Host.RequestExit();
            return new CampaignRow(outcome, result?.Stars ?? 0, result?.MissionsMet ?? Array.Empty<int>());
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}
