using System.Globalization;
using ValtrixKart.Data.Tables;
using ValtrixKart.Race.Road;
using ValtrixKart.RoadTool;

namespace ValtrixKart.CampaignTool;

/// <summary>
/// What a level's road holds over the distance a winning race covers: the groups laid as the race lays them,
/// and the coins of its coin pick-ups.
/// </summary>
public static class RoadCoins
{
    /// <summary>Eliminations a player must outlast to win an elimination race (out with three karts left).</summary>
    public const int WeedoutRoundsToWin = 2;

    public static float LapLength(int level) =>
        RoadPath.FromRoadTable(int.Parse(GameLevelConfig.Instance.GetRoadPointID(level), CultureInfo.InvariantCulture)).Length;

    /// <summary>The laps of a lap race; in an elimination race, the road the starting hero covers at top speed before it can win.</summary>
    public static float RaceDistance(int level)
    {
        var races = GameLevelConfig.Instance;
        if (races.GetGameLevelModel(level) == "Weedout")
            return WeedoutRoundsToWin * races.GetUseTime(level) * ModelConfig.Instance.GetRunSpeed(RoadReportTable.StartingHero);
        return races.GetCircleCount(level) * LapLength(level);
    }

    public static List<(float Distance, PlacedItemData Item)> Laid(int level) =>
        LapLayout.Lay(GameLevelConfig.Instance.GetGroupIDList(level) ?? Array.Empty<string>(), RaceDistance(level));

    public static int Coins(int level) => Laid(level).Sum(p => p.Item.prefabName switch
    {
        ContentNames.Coin => PropConfig.Instance.GetAddCoin(1),
        ContentNames.BigCoin => PropConfig.Instance.GetAddCoin(2),
        _ => 0,
    });
}
