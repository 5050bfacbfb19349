/*
 * Checks GameData, the state of one race: how it takes a new rank, what Init works out from the
 * player's hero and purchases, and which drops the level offers. Each test makes a host first,
 * then a new GameData on its own object. Where the level or hero matters, the player's selection
 * is set before Init or InitDropProps is called, as those calls work from it.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Tests.Race.Flow;

public class GameDataTests
{
    private static GameData Fresh() => new GameObject("GameController").AddComponent<GameData>();

    [Fact]
    public void ARankAfterTheWinIsIgnoredAndTheSameValueStillRaisesItsEvent()
    {
        using var host = new GameTestHost();
        var data = Fresh();
        var seen = new List<int>();
        data.RankChangeEvent += seen.Add;
        data.rank = 3;
        data.rank = 3;
        data.IsWin = true;
        // After the win the setter leaves both alone: no third event is raised and the rank stays
        // 3.
        data.rank = 1;
        Assert.Equal(new[] { 3, 3 }, seen);
        Assert.Equal(3, data.rank);
        Assert.True(data.IsPause);
    }

    /// <summary>
    /// Hero 103 stretches the speed-up time by a tenth and 102 does not; the last case shows that
    /// double coins leave that time as it is.
    /// </summary>
    [Theory]
    [InlineData(102, 0, 1f)]
    [InlineData(103, 0, 1.1f)]
    [InlineData(103, 1, 1.1f)]
    public void TheHeroBonusStartsAtItsSkillLevelAndDoubleCoinsDoubleTheMultiplier(int model, int doubleCoin, float factor)
    {
        using var host = new GameTestHost();
        var player = PlayerDataManager.Instance;
        player.SetSelectedModel(model);
        player.SetForeverDoubleCoin(doubleCoin);
        player.SetSelectedLevel(1);
        var data = Fresh();
        data.Init();
        Assert.Equal(PropConfig.Instance.GetSkillTime(11) * factor, data.SpeedUpTime, 4);
        // The purchase counts as 0 or 1, so the multiplier is 1 without it and 2 with it.
        Assert.Equal(1 + doubleCoin, data.curMulti);
        Assert.Equal(ModelConfig.Instance.GetShapeTime(model), data.ShapeTime);
    }

    [Fact]
    public void TheLevelsDropsAreDrawnBelowTheirListedCountsBesideTheFruitKeys()
    {
        using var host = new GameTestHost();
        PlayerDataManager.Instance.SetSelectedLevel(1);
        var data = Fresh();
        data.InitDropProps();
        foreach (var fruit in new[] { ItemType.Apple, ItemType.Banana, ItemType.Ganoderma, ItemType.Ginseng, ItemType.Pear, ItemType.Grape })
            Assert.True(data.Rewards.ContainsKey(fruit));
        var ids = LevelConfig.Instance.GetDropItemRewardIdList(1)!;
        var counts = LevelConfig.Instance.GetDropItemRewardIdListCount(1)!;
        // The two lists run in parallel, and the amount is drawn, so only its range is checked: a
        // listed 5 gives 1 to 4, while a listed 1 or 2 gives exactly 1.
        for (var i = 0; i < ids.Length; i++)
            Assert.InRange(data.Rewards[RewardConfig.Instance.GetItemType(ids[i])], 1, Math.Max(1, counts[i] - 1));
    }
}
