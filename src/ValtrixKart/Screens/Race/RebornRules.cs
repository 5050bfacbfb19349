namespace ValtrixKart.Screens.Race;

/// <summary>When a continue is free and when a free continue counts against the edition's allowance.</summary>
public static class RebornRules
{
    /// <summary>The first two levels of level mode are forgiving; endless runs only have the allowance.</summary>
    public const int ForgivingLevels = 2;

    public static bool IsFree(int freeUsed, int allowance, int selectedLevel, bool wuJin, bool guide) =>
        freeUsed < allowance || (selectedLevel <= ForgivingLevels && !wuJin) || guide;

    public static bool CountsAgainstAllowance(bool free, bool guide, int selectedLevel, bool wuJin) =>
        free && !guide && (selectedLevel > ForgivingLevels || wuJin);
}
