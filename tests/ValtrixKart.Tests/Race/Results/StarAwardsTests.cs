/*
 * Checks that level stars pay their awards once and that the best star count is kept.
 * StarAwards.Of lists what a star of a level gives, and Grant pays the stars not held before and
 * stores the new count in PlayerDataManager. Both tests need a host for the level table.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Race.Results;

namespace ValtrixKart.Tests.Race.Results;

public class StarAwardsTests
{
    [Fact]
    public void EachNewStarGrantsItsAwardOnceAndTheBestCountIsStored()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        var expected = new Dictionary<ItemType, int>();
        foreach (var star in new[] { 1, 2 })
            foreach (var award in StarAwards.Of(star, 1))
                expected[award.Kind] = expected.GetValueOrDefault(award.Kind) + award.Count;
        Assert.NotEmpty(expected);
        var before = expected.Keys.ToDictionary(k => k, data.GetItemNum);

        // Grant returns the star count held before the call: 0 here, then 2 on both later calls.
        Assert.Equal(0, StarAwards.Grant(1, 2));
        Assert.Equal(2, data.GetLevelStarState(1));
        foreach (var (kind, count) in expected) Assert.Equal(before[kind] + count, data.GetItemNum(kind));

        // The same stars again, or fewer, grant nothing more.
        Assert.Equal(2, StarAwards.Grant(1, 2));
        Assert.Equal(2, StarAwards.Grant(1, 1));
        foreach (var (kind, count) in expected) Assert.Equal(before[kind] + count, data.GetItemNum(kind));
        // The one-star result must not lower the stored best of 2.
        Assert.Equal(2, data.GetLevelStarState(1));
    }

    [Fact]
    public void AwardItemsCarryNameKindIconAndCount()
    {
        using var host = new GameTestHost();
        var awards = StarAwards.Of(3, 1);
        Assert.NotEmpty(awards);
        Assert.All(awards, a =>
        {
            Assert.NotEqual("", a.Name);
            Assert.NotEqual("", a.Icon);
            Assert.True(a.Count > 0);
        });
        // The table joins a star's awards with '|', so each part must yield one item and none may
        // be dropped.
        Assert.Equal(LevelConfig.Instance.GetLevelAwardStarStr(3, 1).Split('|').Length, awards.Count);
    }
}
