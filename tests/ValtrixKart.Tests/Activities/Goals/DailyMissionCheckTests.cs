/*
 * Checks the daily mission rules: when a new day begins, how reports are counted and how a claim
 * moves along a chain. DailyMissionCheckManager is started with Init, then BeginDay compares the
 * stored date with Runtime.Clock and either continues the stored progress or starts over. The
 * lists live in PlayerDataManager, so tests plant stored values there before BeginDay and read the
 * results from the same place.
 */
using ValtrixKart.Activities.Goals;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;

namespace ValtrixKart.Tests.Activities.Goals;

public class DailyMissionCheckTests
{
    /// <summary>
    /// Runs Init but leaves BeginDay to the test, so stored lists and dates can be planted between
    /// the two calls.
    /// </summary>
    private static DailyMissionCheckManager Started()
    {
        var checker = DailyMissionCheckManager.Instance;
        checker.Init();
        return checker;
    }

    [Fact]
    public void FirstStartBeginsADayWithTheFirstMissionOfEachChain()
    {
        using var host = new GameTestHost();
        Runtime.Clock.Set(new DateTime(2026, 3, 4, 10, 0, 0));
        var checker = Started();
        // The six missions form chains of two, (1, 2), (3, 4) and (5, 6), so a fresh day offers
        // the first id of each pair.
        Assert.Equal(new[] { 1, 3, 5 }, checker.BeginDay());
        var data = PlayerDataManager.Instance;
        Assert.Equal(new[] { 1, 3, 5 }, data.GetDailMissionCurMissionId());
        Assert.All(data.GetDailyMissionCurNum()!, n => Assert.Equal(0, n));
        Assert.Equal(checker.missionList.Count, data.GetDailyMissionState()!.Length);
    }

    [Fact]
    public void AReportCountsForEveryRecordOfItsKindUncapped()
    {
        using var host = new GameTestHost();
        var checker = Started();
        checker.BeginDay();
        checker.Check(DailyMissionType.UseProp, 2);
        checker.Check(DailyMissionType.UseProp, 9);
        var counts = PlayerDataManager.Instance.GetDailyMissionCurNum()!;
        // Counts are indexed by mission id minus one. Missions 1 and 2 are both of the UseProp
        // kind, so each gets 2 + 9 = 11, whether or not it is the current one of its chain.
        Assert.Equal(new[] { 11, 11, 0, 0, 0, 0 }, counts);
        Assert.Equal(11, checker.Record(1)!.missionCurCount);
    }

    [Fact]
    public void ReportsBeforeTheRecordsExistCountNothing()
    {
        using var host = new GameTestHost();
        // Neither Init nor BeginDay has run here, so there is no count list and the report must
        // not create one.
        DailyMissionCheckManager.Instance.Check(DailyMissionType.LevelModel, 1);
        Assert.Null(PlayerDataManager.Instance.GetDailyMissionCurNum());
    }

    [Fact]
    public void ClaimingMovesAlongAChainAndStopsAtItsEnd()
    {
        using var host = new GameTestHost();
        var checker = Started();
        checker.BeginDay();
        Assert.True(checker.ChangeToNextLevelMission(1));
        Assert.Equal(new[] { 2, 3, 5 }, checker.CurMissionId);
        // Missions 2 and 6 are the last of their chains, so the call returns false and leaves the
        // current ids as they were.
        Assert.False(checker.ChangeToNextLevelMission(2));
        Assert.False(checker.ChangeToNextLevelMission(6));
        Assert.Equal(new[] { 2, 3, 5 }, PlayerDataManager.Instance.GetDailMissionCurMissionId());
    }

    /// <summary>
    /// The full date decides, not the day number or the hours passed: 4 February 2026 and 4 March
    /// 2025 each match part of the clock's date, yet both start over. A month-first date is read
    /// too, while text that is no date begins a new day.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T08:00:00.0000000", true)]
    [InlineData("2026-02-04T23:00:00.0000000", false)]
    [InlineData("2025-03-04T12:00:00.0000000", false)]
    [InlineData("03/04/2026 07:00:00", true)]
    [InlineData("not a date", false)]
    [InlineData("", false)]
    public void OnlyTheSameCalendarDayContinuesItsProgress(string stored, bool continues)
    {
        using var host = new GameTestHost();
        Runtime.Clock.Set(new DateTime(2026, 3, 4, 21, 0, 0));
        var checker = Started();
        var data = PlayerDataManager.Instance;
        data.SetDailyMissionCurMissionId(new[] { 2, 4, 5 });
        data.SetDailyMissionCurNum(new[] { 7, 7, 1, 1, 0, 0 });
        data.SetDailyMissionState(new[] { 1, 0, 0, 0, 0, 0 });
        data.SetDailyMissionDateTime(stored);
        var ids = checker.BeginDay();
        Assert.Equal(continues ? new[] { 2, 4, 5 } : new[] { 1, 3, 5 }, ids);
        // Record 2 reads the count at index 1, planted as 7. A new day wipes it to 0 along with
        // the claimed flag of record 1.
        Assert.Equal(continues ? 7 : 0, checker.Record(2)!.missionCurCount);
        Assert.Equal(continues, checker.Record(1)!.isGetReward);
    }

    [Fact]
    public void StoredListsThatDoNotFitTheTableAreRepaired()
    {
        using var host = new GameTestHost();
        Runtime.Clock.Set(new DateTime(2026, 3, 4, 21, 0, 0));
        var checker = Started();
        var data = PlayerDataManager.Instance;
        // Id 0 belongs to no mission, so the first chain goes back to 1 while 3 and 5 stay. The
        // two stored counts are kept and the four missing ones become 0.
        data.SetDailyMissionCurMissionId(new[] { 0, 3, 5 });
        data.SetDailyMissionCurNum(new[] { 4, 4 });
        data.SetDailyMissionState(new[] { 1 });
        // Stamping today's date makes BeginDay continue the stored day. Starting over would reset
        // the lists and hide whether they were repaired.
        data.SetDailyMissionDateTime(PlayerDataManager.FormatDateTime(Runtime.Clock.Now));
        Assert.Equal(new[] { 1, 3, 5 }, checker.BeginDay());
        Assert.Equal(4, checker.Record(2)!.missionCurCount);
        Assert.Equal(0, checker.Record(6)!.missionCurCount);
        // Reporting to the last record shows that the lengthened list is the one being counted in.
        checker.Check(DailyMissionType.LevelModel, 1);
        Assert.Equal(1, checker.Record(6)!.missionCurCount);
    }
}
