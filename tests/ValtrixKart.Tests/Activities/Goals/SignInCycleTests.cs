/*
 * Checks how SignInCycle picks the sign-in day from the stored day number and the time since the
 * stored date. Read works out the day on offer and sets GlobalData.IsSignIn; SignIn then takes
 * that day, stores it and returns it.
 */
using ValtrixKart.Activities.Goals;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;

namespace ValtrixKart.Tests.Activities.Goals;

public class SignInCycleTests
{
    private static readonly DateTime Now = new(2026, 5, 10, 12, 0, 0);

    [Fact]
    public void AFirstStartShowsDayOneThenTakesIt()
    {
        using var host = new GameTestHost();
        var cycle = SignInCycle.Read(Now);
        Assert.False(GlobalData.IsSignIn);
        Assert.Equal((1, 2), (cycle.TodayDay, cycle.NextDay));
        Assert.Equal(1, cycle.SignIn());
        Assert.Equal(1, PlayerDataManager.Instance.GetSignInTimes());
        Assert.True(GlobalData.IsSignIn);
    }

    /// <summary>
    /// Elapsed hours decide, not the calendar: 20 hours before noon is the previous day, yet still
    /// counts as signed. After 30 hours day 3 leads to 4 and day 7 wraps to 1, while 49 hours
    /// breaks the run and restarts at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 30, false, 4)]
    [InlineData(3, 49, false, 1)]
    [InlineData(7, 30, false, 1)]
    [InlineData(7, 60, false, 1)]
    [InlineData(3, 20, true, 3)]
    public void TheDayFollowsTheHoursSinceTheLastSignIn(int lastDay, int hoursAgo, bool alreadySigned, int today)
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetSignInTimes(lastDay);
        data.SetLastSignInDate(PlayerDataManager.FormatDateTime(Now.AddHours(-hoursAgo)));
        var cycle = SignInCycle.Read(Now);
        Assert.Equal(alreadySigned, GlobalData.IsSignIn);
        Assert.Equal(today, cycle.TodayDay);
        if (!alreadySigned) Assert.Equal(today, cycle.SignIn());
    }

    [Fact]
    public void AnUnreadableStoredDateCountsAsNeverSigned()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetSignInTimes(4);
        // Without a readable date the stored day 4 is ignored as well, so the cycle offers day 1
        // rather than 5.
        data.SetLastSignInDate("yesterday-ish");
        var cycle = SignInCycle.Read(Now);
        Assert.False(GlobalData.IsSignIn);
        Assert.Equal(1, cycle.TodayDay);
    }
}
