using System.Globalization;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.CampaignTool;

/// <summary>
/// Campaign report: plays levels headless with the computer driver at a chosen hero and hero level and prints,
/// per level, the mode, laps, race time, place, win, stars and coins.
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
        if (hero < 1 || heroLevel is < 1 or > 5 || from < 1 || to > RaceChoice.LastLevel || from > to)
        {
            Console.Error.WriteLine("usage: [--hero TYPE] [--hero-level 1-5] [--seed S] [--from LEVEL] [--to LEVEL]");
            return 1;
        }
        var heroId = hero * 100 + heroLevel;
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

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }
}
