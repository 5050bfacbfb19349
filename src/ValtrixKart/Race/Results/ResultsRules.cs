using ValtrixKart.Data.Platform;

namespace ValtrixKart.Race.Results;

/// <summary>The sums and choices of what a race earns.</summary>
public static class ResultsRules
{
    /// <summary>The race's coins times the coin multiplier, to the nearest whole number, a half to the even one.</summary>
    public static int RoundCoins(int curCoin, float addCoinPercent) =>
        (int)MathF.Round(curCoin * addCoinPercent, MidpointRounding.ToEven);

    /// <summary>The furthest open level after a win: one more when the furthest was won, never past the last level.</summary>
    public static int NextChallengeLevel(int oldChallengeLevel, int curLevel, int maxLevel) =>
        oldChallengeLevel == curLevel && curLevel < maxLevel ? curLevel + 1 : oldChallengeLevel;

    /// <summary>The first win that opens the endless mode sends the menu to the unlock tip (not in the review editions).</summary>
    public static bool ShowLockTip(int curLevel, int oldChallengeLevel, int unlockWujinLevel, PayVersionType edition) =>
        curLevel == oldChallengeLevel && unlockWujinLevel == curLevel + 1
        && edition is not (PayVersionType.ShenHe or PayVersionType.VavizEzo or PayVersionType.DezozOzav);

    /// <summary>The lucky-number prize an endless run of <paramref name="metres"/> whole metres reaches, if any.</summary>
    public static LuckyNumbersType? LuckyNumber(int metres)
    {
        if (metres % 1000 == 168) return LuckyNumbersType.OneSixEight;
        return (metres % 10) switch
        {
            1 => LuckyNumbersType.One,
            6 => LuckyNumbersType.Six,
            8 => LuckyNumbersType.Eight,
            _ => null,
        };
    }
}
