using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Results;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Race.Flow;

/// <summary>Reads a <see cref="RaceResult"/> from the race state: the race, its field, the player's kart and save.</summary>
public static class RaceResultReader
{
    /// <summary>The race as it stands now.</summary>
    public static RaceResult Now()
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
            Items = wonLevel && race != null ? ItemsInDrawOrder(level, race.Rewards) : Array.Empty<ItemReward>(),
            Metres = metres,
            Jewels = endless ? WuJingConfig.Instance.GetJewelCountByDistance(metres) : 0,
            PropsUsed = race?.itemUseCount ?? 0,
        };
    }

    /// <summary>Every kind taken at least once, in the order of the level's drop list, then any other kind.</summary>
    private static ItemReward[] ItemsInDrawOrder(int level, ItemTally taken)
    {
        var order = new List<ItemType>();
        var rewards = RewardConfig.Instance;
        foreach (var id in LevelConfig.Instance.GetDropItemRewardIdList(level) ?? Array.Empty<int>())
            AddOnce(order, rewards.GetItemType(id));
        foreach (var item in taken.Counted) AddOnce(order, item.Kind);
        var items = new List<ItemReward>(order.Count);
        foreach (var kind in order)
            if (taken.TryGetValue(kind, out var n) && n >= 1) items.Add(new ItemReward(kind, n));
        return items.ToArray();
    }

    // A loop, not the list's own search: that asks the runtime's comparer for the enumeration, compiled at first use.
    private static void AddOnce(List<ItemType> order, ItemType kind)
    {
        foreach (var listed in order)
            if (listed == kind) return;
        order.Add(kind);
    }
}
