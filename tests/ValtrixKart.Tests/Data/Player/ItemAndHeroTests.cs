/*
 * Checks item counts, the owned-hero list and the arithmetic on hero ids. Item and hero writes go
 * through PlayerDataManager, which stores the value, raises a change event and reports to
 * AchievementCheckManager; the tests observe all three. The checker counts only after Init, so
 * tests that read achievement slots call it before the write. The id helpers are pure functions
 * and need no host.
 */
using ValtrixKart.Activities.Goals;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Tests.Data.Player;

public class ItemAndHeroTests
{
    [Fact]
    public void AddingCoinsRaisesTheNewCountThenReportsTheGrant()
    {
        using var host = new GameTestHost("Goals");
        var data = PlayerDataManager.Instance;
        AchievementCheckManager.Instance.Init();
        // Set before the handler is attached, so the event list starts empty. Setting is not a
        // grant either: slot 0 later holds 50, the amount added, and not 150.
        data.SetItemNum(ItemType.Coin, 100);
        var seen = new List<int>();
        data.CoinChangeEvent += seen.Add;
        data.AddItemNum(ItemType.Coin, 50);
        Assert.Equal(150, data.GetItemNum(ItemType.Coin));
        Assert.Equal(new[] { 150 }, seen);
        Assert.Equal(50f, data.GetAchievementCurrentNum(0));
        // The kind may also be given by name; jewels are counted in slot 1, apart from coins.
        data.AddItemNum("Jewel", 30);
        Assert.Equal(30f, data.GetAchievementCurrentNum(1));
    }

    /// <summary>
    /// Without Init the coins are still added, but no progress list is created, so the whole list
    /// reads as null rather than as zeros.
    /// </summary>
    [Fact]
    public void ReportsCountNothingBeforeTheCheckerIsInitialised()
    {
        using var host = new GameTestHost("Goals");
        var data = PlayerDataManager.Instance;
        data.AddItemNum(ItemType.Coin, 50);
        Assert.Null(data.GetAchievementCurrentNum());
        Assert.Equal(0, AchievementCheckManager.Instance.DataCount);
    }

    /// <summary>
    /// Under this edition a spend that leaves too few jewels refills the store, yet the event
    /// carries the count before the refill. 10000 - 20 = 9980 is reported while 9999999 is stored;
    /// 10020 - 20 = 10000 is still enough and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(10000, 20, 9999999, 9980)]
    [InlineData(10020, 20, 10000, 10000)]
    public void OneEditionKeepsJewelsToppedUp(int have, int spend, int stored, int raised)
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetPayVersionType("DezozOzav");
        data.SetProperty("Item", "Jewel", have);
        var seen = new List<int>();
        data.JewelChangeEvent += seen.Add;
        data.ReduceItemNum(ItemType.Jewel, spend);
        Assert.Equal(stored, data.GetItemNum(ItemType.Jewel));
        Assert.Equal(new[] { raised }, seen);
    }

    /// <summary>
    /// Sums are clamped and do not wrap: int.MaxValue - 5 plus 100 gives int.MaxValue. Reducing by
    /// the negated amount must give the same result, so the rows avoid adding int.MinValue, whose
    /// negation overflows.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(5, -3, 2)]
    public void AddingStopsAtTheIntegerLimits(int start, int added, int expected)
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetItemNum(ItemType.Magnet, start);
        data.AddItemNum(ItemType.Magnet, added);
        Assert.Equal(expected, data.GetItemNum(ItemType.Magnet));
        data.SetItemNum(ItemType.Magnet, start);
        data.ReduceItemNum(ItemType.Magnet, -added);
        Assert.Equal(expected, data.GetItemNum(ItemType.Magnet));
    }

    [Fact]
    public void OnlySomeKindsRaiseEvents()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        var magnets = new List<int>();
        data.MagnetChangeEvent += magnets.Add;
        data.SetItemNum(ItemType.Score, 5);
        data.SetItemNum(ItemType.Magnet, 2);
        Assert.Equal(new[] { 2 }, magnets);
        Assert.Equal(5, data.GetItemNum(ItemType.Score));
    }

    /// <summary>
    /// 0 and 20 lie outside the defined kinds. Reading logs an error and gives 0, and writing does
    /// not throw, but an unknown kind name such as "Gold" raises FormatException.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void UndefinedKindsAreLoggedAndReadAsZero(int kind)
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        Assert.Equal(0, data.GetItemNum((ItemType)kind));
        Assert.True(Log.Contains("Error Type : " + kind, LogLevel.Error));
        data.SetItemNum((ItemType)kind, 3);
        Assert.Throws<FormatException>(() => data.AddItemNum("Gold", 1));
    }

    /// <summary>
    /// The list holds one hero per type, the type being the hundreds of the id. 302 takes the place
    /// of 304 even though its level is lower; 401 finds no entry of type 4 and is appended, making
    /// four owned heroes.
    /// </summary>
    [Theory]
    [InlineData(302, "101|205|302", 3, 2)]
    [InlineData(401, "101|205|304|401", 4, 1)]
    public void UpdatingAHeroReplacesItsTypeOrAppends(int modelId, string expected, int owned, int level)
    {
        using var host = new GameTestHost("Goals");
        var data = PlayerDataManager.Instance;
        AchievementCheckManager.Instance.Init();
        data.SetProperty("ModelState", "101|205|304");
        var seen = new List<int>();
        data.UpdateModelChangeEvent += seen.Add;
        data.UpdateModelState(modelId);
        Assert.Equal(expected, data.GetProperty("ModelState"));
        Assert.Equal(new[] { modelId }, seen);
        // Slot 3 tracks the owned-hero count (cumulative off: the value itself), slot 4 the hero level.
        Assert.Equal(owned, data.GetAchievementCurrentNum(3));
        Assert.Equal(level, data.GetAchievementCurrentNum(4));
    }

    [Fact]
    public void AnEmptyHeroListIsNoListAndANullListStoresNothing()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetModelState(null);
        Assert.Null(data.GetModelState());
        // Updating must cope with the missing list and start a new one.
        data.UpdateModelState(201);
        Assert.Equal(new[] { 201 }, data.GetModelState());
    }

    /// <summary>
    /// Type is id / 100 and level is the remainder, both following C# truncation toward zero: -250
    /// gives -2 and -50, not -3 and 50.
    /// </summary>
    [Theory]
    [InlineData(-250, -2, -50)]
    [InlineData(304, 3, 4)]
    [InlineData(300, 3, 0)]
    public void ModelIdsSplitByTruncatingDivision(int id, int type, int level)
    {
        Assert.Equal(type, ModelIdHelper.GetModelType(id));
        Assert.Equal(level, ModelIdHelper.GetModelLevel(id));
    }

    /// <summary>
    /// The inputs sit just under a whole number, so rounding them up before the division could move
    /// them into the next step.
    /// </summary>
    [Fact]
    public void StepsTruncateFirst()
    {
        Assert.Equal(1, ModelIdHelper.GetProtectStep(79.9f));
        Assert.Equal(1, ModelIdHelper.GetAttackStep(199.9f));
        Assert.Equal(0, ModelIdHelper.GetHPStep(99.9f));
    }
}
