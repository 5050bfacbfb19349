/*
 * Checks the results screen's arithmetic and choices with plain numbers: coin rounding, the next
 * level to open, the lock tip and the lucky numbers. ResultsRules keeps no state here, so each row
 * stands alone and needs no host.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Race.Results;

namespace ValtrixKart.Tests.Race.Results;

public class ResultsRulesTests
{
    [Theory]
    [InlineData(23, 1.1f, 25)]
    [InlineData(30, 1f, 30)]
    [InlineData(5, 1f, 5)]
    [InlineData(0, 1.1f, 0)]
    public void CoinsAreRoundedToTheNearest(int coins, float multiplier, int granted) =>
        Assert.Equal(granted, ResultsRules.RoundCoins(coins, multiplier));

    /// <summary>
    /// 2.5 goes to 2, 3.5 to 4 and 0.5 to 0. Rounding halves upward would break the first and last
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 2)]
    [InlineData(7, 0.5f, 4)]
    [InlineData(1, 0.5f, 0)]
    public void AnExactHalfGoesToTheEvenNeighbour(int coins, float multiplier, int granted) =>
        Assert.Equal(granted, ResultsRules.RoundCoins(coins, multiplier));

    [Theory]
    [InlineData(12, 12, 40, 13)]
    [InlineData(15, 12, 40, 15)]
    [InlineData(40, 40, 40, 40)]
    [InlineData(40, 40, 60, 41)]
    [InlineData(30, 30, 30, 30)]
    public void TheNextLevelOpensUpToTheTablesLastLevel(int oldChallenge, int level, int maxLevel, int next) =>
        Assert.Equal(next, ResultsRules.NextChallengeLevel(oldChallenge, level, maxLevel));

    /// <summary>
    /// The tip needs three things at once: the level just before the unlock (7 of 8), no later
    /// level open yet, and the LiBaoBai edition. Each false row breaks one of them.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 8, PayVersionType.LiBaoBai, true)]
    [InlineData(7, 9, 8, PayVersionType.LiBaoBai, false)]
    [InlineData(6, 6, 8, PayVersionType.LiBaoBai, false)]
    [InlineData(7, 7, 8, PayVersionType.ShenHe, false)]
    [InlineData(7, 7, 8, PayVersionType.DezozOzav, false)]
    public void TheFirstWinBeforeTheEndlessLevelShowsTheLockTip(int level, int oldChallenge, int unlock, PayVersionType edition, bool tip) =>
        Assert.Equal(tip, ResultsRules.ShowLockTip(level, oldChallenge, unlock, edition));

    /// <summary>
    /// 1168 also ends in 8, yet 168 wins over the single digit. 3216 holds a 1 as well but gives
    /// Six, so only one number is reported.
    /// </summary>
    [Theory]
    [InlineData(1168, LuckyNumbersType.OneSixEight)]
    [InlineData(3216, LuckyNumbersType.Six)]
    [InlineData(5201, LuckyNumbersType.One)]
    [InlineData(88, LuckyNumbersType.Eight)]
    public void EndlessDistanceReachesOneLuckyNumber(int metres, LuckyNumbersType state) => Assert.Equal(state, ResultsRules.LuckyNumber(metres));

    [Fact]
    public void MostDistancesReachNoLuckyNumber() => Assert.Null(ResultsRules.LuckyNumber(2345));
}
