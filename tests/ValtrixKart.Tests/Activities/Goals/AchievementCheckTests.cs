/*
 * Checks how achievement counters are set up, advanced, capped and repaired. The tests drive the
 * AchievementCheckManager singleton and read the outcome back from PlayerDataManager, which holds
 * three parallel lists: current ids, progress and claimed flags. A GameTestHost is opened before
 * either singleton is touched, and Init has to run before progress is reported.
 */
using ValtrixKart.Activities.Goals;
using ValtrixKart.Data.Player;

namespace ValtrixKart.Tests.Activities.Goals;

public class AchievementCheckTests
{
    [Fact]
    public void AFirstStartOffersTheFirstTierOfEveryCounter()
    {
        using var host = new GameTestHost();
        AchievementCheckManager.Instance.Init();
        var data = PlayerDataManager.Instance;
        // Ids run in blocks of three tiers, so counter k starts at 3k + 1: 1, 4, 7 and on to 34
        // for k = 11.
        Assert.Equal(Enumerable.Range(0, 12).Select(k => 3 * k + 1), data.GetAchievementIds()!);
        Assert.All(data.GetAchievementCurrentNum()!, n => Assert.Equal(0f, n));
        Assert.Equal(36, AchievementCheckManager.Instance.DataCount);
    }

    [Fact]
    public void CumulativeProgressStopsAtTheTarget()
    {
        using var host = new GameTestHost();
        var checker = AchievementCheckManager.Instance;
        checker.Init();
        var data = PlayerDataManager.Instance;
        data.SetAchievementCurrentNum(0, 990);
        // Adding coins reports progress by itself, with no Check call here. 990 + 50 would be
        // 1040, but the stored value stops at the target of 1000.
        data.AddItemNum(ItemType.Coin, 50);
        Assert.Equal(1000f, data.GetAchievementCurrentNum(0));
        checker.Check(AchievementCheckType.CollectCoin_Total, 500);
        Assert.Equal(1000f, data.GetAchievementCurrentNum(0));
    }

    [Fact]
    public void StoredListsOfAnotherLengthAreRepairedKeepingProgress()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        // Id 99 is not one of the 36 rows, so slot 2 returns to its first tier, 7, and its
        // progress drops to 0. Slots 0 and 1 keep ids and progress.
        data.SetAchievementIds(new[] { 2, 4, 99 });
        data.SetAchievementCurrentNum(new[] { 5000f, 30f, 7f });
        data.SetAchievementAreadyIsGet(new[] { 0, 0, 0 });
        AchievementCheckManager.Instance.Init();
        var ids = data.GetAchievementIds()!;
        Assert.Equal(12, ids.Length);
        Assert.Equal(new[] { 2, 4, 7, 10 }, ids[..4]);
        Assert.Equal(new[] { 5000f, 30f, 0f, 0f }, data.GetAchievementCurrentNum()![..4]);
        Assert.Equal(12, data.GetAchievementAreadyIsGet()!.Length);
    }

    [Fact]
    public void ATableThatIsNotTwelveCountersOfThreeTiersCountsNothing()
    {
        using var host = new GameTestHost("BrokenAchievements");
        var checker = AchievementCheckManager.Instance;
        checker.Init();
        Assert.Equal(0, checker.DataCount);
        // Init stored no lists for the rejected table, so this report has nothing to add to and
        // the progress list stays null.
        checker.Check(AchievementCheckType.CollectCoin_Total, 10);
        Assert.Null(PlayerDataManager.Instance.GetAchievementCurrentNum());
    }

    [Fact]
    public void HeroCountAndLevelAreReportedAgainAfterAClaim()
    {
        using var host = new GameTestHost();
        var checker = AchievementCheckManager.Instance;
        checker.Init();
        var data = PlayerDataManager.Instance;
        data.SetModelState(new[] { 103, 201 });
        // Ids 11 and 14 are the second tiers of slots 3 and 4 (3 × 3 + 2 and 3 × 4 + 2). Zeroing
        // their progress proves the later values are worked out afresh from the model state.
        data.SetAchievementIds(3, 11);
        data.SetAchievementCurrentNum(3, 0);
        data.SetAchievementIds(4, 14);
        data.SetAchievementCurrentNum(4, 0);
        checker.CheckAgainAfterGetReward(11);
        checker.CheckAgainAfterGetReward(14);
        Assert.Equal(2f, data.GetAchievementCurrentNum(3));
        Assert.Equal(3f, data.GetAchievementCurrentNum(4));
    }
}
