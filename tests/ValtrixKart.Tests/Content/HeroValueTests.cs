using ValtrixKart.CampaignTool;
using ValtrixKart.Data.Tables;

namespace ValtrixKart.Tests.Content;

/// <summary>
/// A hero is worth its price: no row is matched in every stat the hero detail shows by a row a player reaches for
/// fewer coins, and each dearer hero, fully upgraded, wins more of the last levels than the one below it.
/// </summary>
public class HeroValueTests
{
    private static readonly int[] LastLevels = [38, 39, 40];
    private const int Seeds = 6;

    [Fact]
    public void NoHeroRowIsMatchedInEveryStatByACheaperRow()
    {
        using var host = new GameTestHost();
        var heroes = ModelConfig.Instance;
        var rows = Enumerable.Range(1, heroes.GetDataRow() / 5).SelectMany(type => Enumerable.Range(type * 100 + 1, 5))
            .Select(id => (Id: id, Cost: HeroCoinCost.ToReach(id), Stats: new[] { heroes.GetRunSpeed(id), heroes.GetAcceleration(id), heroes.GetShapeTime(id) }))
            .ToList();
        foreach (var row in rows)
        {
            var matchedBy = rows.Where(o => o.Cost < row.Cost && o.Stats.Zip(row.Stats).All(s => s.First >= s.Second)).Select(o => o.Id).ToList();
            Assert.True(matchedBy.Count == 0, $"{row.Id} ({row.Cost:0} coins) is matched in every stat by {string.Join(", ", matchedBy)}");
        }
    }

    [Fact]
    public void EachDearerHeroFullyUpgradedWinsMoreThanTheOneBelow()
    {
        List<int> top;
        using (new GameTestHost())
        {
            var heroes = ModelConfig.Instance;
            top = Enumerable.Range(1, heroes.GetDataRow() / 5).Select(type => type * 100 + heroes.GetMaxLevel(type * 100))
                .OrderBy(HeroCoinCost.ToReach).ToList();
        }
        var races = LastLevels.Length * Seeds;
        var wins = top.Select(id => LastLevels.Sum(level => Enumerable.Range(1, Seeds).Count(seed => CampaignRace.Run(level, id, seed).Outcome.Win))).ToList();
        // A hero that already wins every race leaves the next one nothing more to win.
        for (var i = 1; i < top.Count; i++)
            Assert.True(wins[i] > wins[i - 1] || wins[i - 1] == races, $"{top[i]} wins {wins[i]} of {races}, the cheaper {top[i - 1]} {wins[i - 1]}");
    }
}
