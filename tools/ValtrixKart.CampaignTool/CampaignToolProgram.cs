using System.Globalization;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.CampaignTool;

/// <summary>
/// Campaign report: plays levels headless with the computer driver at a chosen hero and hero level and prints,
/// per level, the mode, laps, race time, place, win, stars and coins; with --seeds N, a summary per level over
/// N seeds (win rate, mean place and time, how often each mission is met in a win); --ladder races each level with
/// the starter at the level a player is expected to have bought by then.
/// </summary>
public static class CampaignToolProgram
{
    public static int Main(string[] args)
    {
        var hero = Option(args, "--hero", 1);
        var heroLevel = Option(args, "--hero-level", 1);
        var seed = Option(args, "--seed", 1);
        var from = Option(args, "--from", 1);
        var to = Option(args, "--to", RaceChoice.LastLevel);
        var seeds = Option(args, "--seeds", 1);
        if (hero < 1 || heroLevel is < 1 or > 5 || from < 1 || to > RaceChoice.LastLevel || from > to || seeds < 1)
        {
            Console.Error.WriteLine("usage: [--hero TYPE] [--hero-level 1-5 | --ladder] [--seed S] [--seeds N] [--from LEVEL] [--to LEVEL] [--roads]");
            return 1;
        }
        if (args.Contains("--roads")) return Roads(from, to);
        var heroId = hero * 100 + heroLevel;
        var ladder = args.Contains("--ladder");
        if (seeds > 1 || ladder) return Summaries(level => ladder ? CampaignLadder.StarterAt(level) : heroId, ladder ? "the starter at its expected level" : $"hero {heroId}", seed, seeds, from, to);
        Console.WriteLine($"hero {heroId}, seed {seed}");
        Console.WriteLine(CampaignRow.Header);
        int wins = 0, stars = 0;
        for (var level = from; level <= to; level++)
        {
            var row = CampaignRace.Run(level, heroId, seed);
            Console.WriteLine(row.Line());
            if (row.Outcome.Win) wins++;
            stars += row.Stars;
        }
        Console.WriteLine($"won {wins} of {to - from + 1}, {stars} stars");
        return 0;
    }

    /// <summary>Per level, over the seeds S to S + N - 1: win rate, mean place and time, missions met.</summary>
    private static int Summaries(Func<int, int> heroAt, string who, int seed, int seeds, int from, int to)
    {
        Console.WriteLine($"{who}, seeds {seed} to {seed + seeds - 1}");
        Console.WriteLine(CampaignSummary.Header);
        var levelsWon = 0;
        for (var level = from; level <= to; level++)
        {
            var summary = new CampaignSummary(level);
            for (var s = seed; s < seed + seeds; s++) summary.Add(CampaignRace.Run(level, heroAt(level), s));
            Console.WriteLine(summary.Line());
            if (summary.Wins > 0) levelsWon++;
        }
        Console.WriteLine($"won in some seed: {levelsWon} of {to - from + 1} levels");
        return 0;
    }

    /// <summary>Per level: the road's lap, the race distance, the coins it holds and the coin target.</summary>
    private static int Roads(int from, int to)
    {
        using var host = new ValtrixKart.Engine.Hosting.HeadlessHost(new ValtrixKart.Engine.Hosting.EngineOptions { DataDir = Path.Combine(Path.GetTempPath(), "vk-campaign", Guid.NewGuid().ToString("N")) });
        Console.WriteLine("level  mode       lap  distance  road coins  coin target");
        for (var level = from; level <= to; level++)
        {
            var target = CoinTarget(level);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5}  {1,-9}  {2,4:0}  {3,8:0}  {4,10}  {5,11}",
                level, ValtrixKart.Data.Tables.GameLevelConfig.Instance.GetGameLevelModel(level), RoadCoins.LapLength(level), RoadCoins.RaceDistance(level), RoadCoins.Coins(level), target));
        }
        return 0;
    }

    private static string CoinTarget(int level)
    {
        var levels = ValtrixKart.Data.Tables.LevelConfig.Instance;
        var ids = levels.GetMissionIdList(level) ?? Array.Empty<int>();
        var targets = levels.GetMissionNumList(level) ?? Array.Empty<int>();
        for (var i = 0; i < ids.Length && i < targets.Length; i++)
        {
            if (ValtrixKart.Data.Tables.MissionConfig.Instance.GetMissionType(ids[i]) == MissionType.Coin) return targets[i].ToString(CultureInfo.InvariantCulture);
        }
        return "-";
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }
}
