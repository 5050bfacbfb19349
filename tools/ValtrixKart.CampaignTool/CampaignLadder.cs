namespace ValtrixKart.CampaignTool;

/// <summary>
/// The starter's upgrades a player is expected to have bought by each level: one more every eight levels,
/// from level 1 at the start to the top level 5 from level 37. The time limits are set against this hero.
/// </summary>
public static class CampaignLadder
{
    public const int StarterType = 1;

    public static int StarterLevelAt(int level) => Math.Clamp((level + 3) / 8, 1, 5);

    public static int StarterAt(int level) => StarterType * 100 + StarterLevelAt(level);
}
