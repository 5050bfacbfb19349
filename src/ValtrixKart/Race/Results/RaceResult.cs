using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Race.Results;

/// <summary>
/// What one race came to and what it earns, fixed once when its result is asked for (<see cref="OfRace"/>):
/// only a won level race or an endless run earns anything. <see cref="RaceRewards"/> grants it, the results
/// screen shows it, the headless race prints it.
/// </summary>
public sealed record RaceResult
{
    /// <summary>The level raced; 0 in an endless run.</summary>
    public int Level { get; init; }
    public bool Endless { get; init; }
    public GameLevelModel Mode { get; init; }
    public bool Win { get; init; }
    /// <summary>The final place, or the place at the moment of the result when the race had no finish.</summary>
    public int Place { get; init; }
    /// <summary>The player's race time: the kart's own time, the race clock in weed-out races and endless runs.</summary>
    public float RaceTime { get; init; }
    /// <summary>The race clock: the score of a time-limit win and of a lost weed-out.</summary>
    public float ClockTime { get; init; }
    /// <summary>Coins taken on the road, before the hero's multiplier.</summary>
    public int CoinsTaken { get; init; }
    /// <summary>Coins paid out.</summary>
    public int Coins { get; init; }
    public int Eggs { get; init; }
    public int Stars { get; init; }
    /// <summary>The mission table's ids of the missions met, in the order they were met.</summary>
    public IReadOnlyList<int> MissionsMet { get; init; } = Array.Empty<int>();
    /// <summary>The items taken in the race, in the order the level draws them.</summary>
    public IReadOnlyList<ItemReward> Items { get; init; } = Array.Empty<ItemReward>();
    /// <summary>Whole metres driven in an endless run, and the jewels they pay.</summary>
    public int Metres { get; init; }
    public int Jewels { get; init; }
    /// <summary>Props the player used (the achievements count them).</summary>
    public int PropsUsed { get; init; }

    /// <summary>The race as it stands now.</summary>
    public static RaceResult OfRace()
    {
        var player = PlayerDataManager.Instance;
        var race = GameData.Instance;
        var cars = CarManager.Instance;
        var kart = PlayerCarControl.Instance?.carMove ?? cars?.playerCarMove;
        var endless = player.IsWuJinGameMode();
        var mode = cars?.gameLevelModel ?? GameLevelModel.Rank;
        var win = race?.IsWin ?? false;
        var level = endless ? 0 : player.GetSelectedLevel();
        var wonLevel = win && !endless;
        var earns = wonLevel || endless;
        var metres = endless ? (int)(kart?.moveLen ?? 0f) : 0;
        return new RaceResult
        {
            Level = level,
            Endless = endless,
            Mode = mode,
            Win = win,
            Place = cars == null ? 0 : cars.finalRank > 0 ? cars.finalRank : cars.GetPlayerRank(),
            RaceTime = mode is GameLevelModel.Weedout or GameLevelModel.WuJing || kart == null ? cars?.playerUseTime ?? 0f : kart.runningTime,
            ClockTime = cars?.playerUseTime ?? 0f,
            CoinsTaken = race?.curCoin ?? 0,
            Coins = earns && race != null ? ResultsRules.RoundCoins(race.curCoin, race.AddCoinPecent) : 0,
            Eggs = earns ? race?.curEggCount ?? 0 : 0,
            Stars = wonLevel ? race?.StarCount ?? 0 : 0,
            MissionsMet = wonLevel && race != null ? race.completeMissionIds.ToArray() : Array.Empty<int>(),
            Items = wonLevel && race != null ? ItemsInDrawOrder(level, race.RewardDic) : Array.Empty<ItemReward>(),
            Metres = metres,
            Jewels = endless ? WuJingConfig.Instance.GetJewelCountByDistance(metres) : 0,
            PropsUsed = race?.itemUseCount ?? 0,
        };
    }

    /// <summary>Every kind taken at least once, in the order of the level's drop list, then any other kind.</summary>
    private static ItemReward[] ItemsInDrawOrder(int level, Dictionary<ItemType, int> taken)
    {
        var order = new List<ItemType>();
        var rewards = RewardConfig.Instance;
        foreach (var id in LevelConfig.Instance.GetDropItemRewardIdList(level) ?? Array.Empty<int>())
        {
            var kind = rewards.GetItemType(id);
            if (!order.Contains(kind)) order.Add(kind);
        }
        foreach (var kind in taken.Keys) if (!order.Contains(kind)) order.Add(kind);
        return order.Where(k => taken.TryGetValue(k, out var n) && n >= 1).Select(k => new ItemReward(k, taken[k])).ToArray();
    }
}
