using ValtrixKart.CampaignTool;

namespace ValtrixKart.Tests.Content;

/// <summary>
/// The campaign raced by the computer driver: one level of each mode, and the finale, is lost by the starter
/// in some seeds, and the hero a player can have by then wins it back.
/// </summary>
public class CampaignCurveTests
{
    private const int Seeds = 6;

    [Theory]
    [InlineData(19, "Rank")]
    [InlineData(16, "DualMeet")]
    [InlineData(29, "LimitTime")]
    [InlineData(14, "Weedout")]
    [InlineData(40, "Rank")]
    public void TheStarterLosesEachModeInSomeSeeds(int level, string mode)
    {
        var races = Enumerable.Range(1, Seeds).Select(seed => CampaignRace.Run(level, 101, seed).Outcome);
        var lost = races.FirstOrDefault(o => !o.Win);
        Assert.NotNull(lost);
        Assert.Equal(mode, lost.Mode);
        Assert.True(lost.Finished);
    }

    /// <summary>
    /// Levels the starter at the upgrade level a player is expected to have there used to win in every seed, each
    /// with a seed in which it loses them now (the campaign report covers every level over more seeds).
    /// </summary>
    [Theory]
    [InlineData(1, 19)]
    [InlineData(2, 10)]
    [InlineData(3, 23)]
    [InlineData(5, 15)]
    [InlineData(7, 3)]
    [InlineData(8, 2)]
    [InlineData(9, 2)]
    [InlineData(15, 7)]
    [InlineData(17, 6)]
    public void TheExpectedStarterLosesTheLevelInAKnownSeed(int level, int seed)
    {
        var outcome = CampaignRace.Run(level, CampaignLadder.StarterAt(level), seed).Outcome;
        Assert.True(outcome.Finished);
        Assert.False(outcome.Win, $"level {level} was won in seed {seed}, place {outcome.Place}, {outcome.RaceTime:0.0} s");
    }

    [Theory]
    [InlineData(29, 104)]
    [InlineData(40, 305)]
    public void TheHeroAPlayerCanHaveThereWinsIt(int level, int hero)
    {
        Assert.Contains(Enumerable.Range(1, Seeds), seed => CampaignRace.Run(level, hero, seed).Outcome.Win);
    }
}
