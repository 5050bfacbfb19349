/*
 * Checks how stamina comes back over time, one point per 300 seconds up to a limit of 10. Each
 * case fixes the clock, stores a stamina count and the time of the last recovery, and then lets
 * InitStrengthRecover settle the time spent closed. After that, StrengthRecoverCountDown plays one
 * second of the countdown and ChangeStrength reports a new count. The stamp in the player data and
 * the countdown in the object must agree, so the tests look at both.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class StrengthRecoverTests
{
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);

    /// <summary>
    /// Prepares a save last stamped secondsAgo before noon; a negative number puts the stamp in the
    /// future. The returned object has not been initialised, so the caller must still run
    /// InitStrengthRecover.
    /// </summary>
    private static StrengthRecover Closed(int strength, int secondsAgo, out PlayerDataManager data)
    {
        Runtime.Clock.Set(Noon);
        data = PlayerDataManager.Instance;
        data.SetItemNum(ItemType.Strength, strength);
        data.SetStrengthRecoverLT(Noon.AddSeconds(-secondsAgo).Ticks);
        return new StrengthRecover();
    }

    [Fact]
    public void FreshDataStampsNowAndTheFirstTickShowsFourFiftyNine()
    {
        using var host = new GameTestHost();
        Runtime.Clock.Set(Noon);
        var data = PlayerDataManager.Instance;
        data.SetItemNum(ItemType.Strength, 5);
        // A stamp of 0 means nothing was recorded yet; it must not be read as an enormous time
        // away that would fill the bar.
        Assert.Equal(0, data.GetStrengthRecoverLT());
        var recover = new StrengthRecover();
        var started = 0;
        recover.CountdownStarted += () => started++;
        recover.InitStrengthRecover();
        Assert.Equal(Noon.Ticks, data.GetStrengthRecoverLT());
        Assert.Equal(5, data.GetItemNum(ItemType.Strength));
        Assert.True(recover.IsCounting);
        Assert.Equal(1, started);
        recover.StrengthRecoverCountDown();
        Assert.Equal("4:59", recover.CountDownText);
    }

    [Fact]
    public void ThousandSecondsClosedAddsThreePointsAndKeepsTheRemainder()
    {
        using var host = new GameTestHost();
        var recover = Closed(5, 1000, out var data);
        recover.InitStrengthRecover();
        Assert.Equal(8, data.GetItemNum(ItemType.Strength));
        // 1000 seconds are three intervals of 300 with 100 left over. The stamp is therefore set
        // 100 seconds back, not to now, and 300 - 100 = 200 seconds remain.
        Assert.Equal(Noon.AddSeconds(-100).Ticks, data.GetStrengthRecoverLT());
        Assert.Equal(200, recover.CountDownTime);
        Assert.True(recover.IsCounting);
    }

    [Fact]
    public void AnHourClosedFillsExactlyToTheLimitAndStopsTheCountdown()
    {
        using var host = new GameTestHost();
        var recover = Closed(9, 3600, out var data);
        recover.InitStrengthRecover();
        // 3600 / 300 = 12 points would be due, but 9 may only rise to 10.
        Assert.Equal(10, data.GetItemNum(ItemType.Strength));
        Assert.False(recover.IsCounting);
        Assert.False(recover.ChangeStrength(10));
    }

    [Fact]
    public void StaminaFromGiftsAboveTheLimitNeverRegenerates()
    {
        using var host = new GameTestHost();
        var recover = Closed(12, 3600, out var data);
        recover.InitStrengthRecover();
        // A count already above the limit is neither raised nor cut down to 10.
        Assert.Equal(12, data.GetItemNum(ItemType.Strength));
        Assert.False(recover.IsCounting);
        Assert.False(recover.ChangeStrength(12));
        recover.StrengthRecoverCountDown();
        Assert.Equal(12, data.GetItemNum(ItemType.Strength));
    }

    [Fact]
    public void ExactlyOneIntervalClosedAddsOnTheFirstTickWithoutANegativeTime()
    {
        using var host = new GameTestHost();
        var recover = Closed(5, 300, out var data);
        recover.InitStrengthRecover();
        Assert.Equal(5, data.GetItemNum(ItemType.Strength));
        // Exactly 300 seconds leave the countdown at 0 with the point still pending. The next tick
        // adds it, restarts at 300 and stamps now, so the time never passes below 0.
        Assert.Equal(0, recover.CountDownTime);
        recover.StrengthRecoverCountDown();
        Assert.Equal(6, data.GetItemNum(ItemType.Strength));
        Assert.Equal(300, recover.CountDownTime);
        Assert.Equal(Noon.Ticks, data.GetStrengthRecoverLT());
    }

    [Theory]
    [InlineData(299, "4:59")]
    [InlineData(60, "1:00")]
    [InlineData(9, "0:09")]
    [InlineData(0, "0:00")]
    [InlineData(-1, "0:00")]
    public void TimeTextsNeverShowANegativeTime(int seconds, string text) =>
        Assert.Equal(text, StrengthRecover.SecondsToTimeStr(seconds));

    [Fact]
    public void AClockSetBackRestartsAFullInterval()
    {
        using var host = new GameTestHost();
        // The stamp lies two hours ahead of the clock, so the elapsed time is negative. No points
        // are added or taken, and the stamp is pulled back to now.
        var recover = Closed(5, -7200, out var data);
        recover.InitStrengthRecover();
        Assert.Equal(5, data.GetItemNum(ItemType.Strength));
        Assert.Equal(300, recover.CountDownTime);
        Assert.Equal(Noon.Ticks, data.GetStrengthRecoverLT());
    }

    [Fact]
    public void SpendingTheFirstPointFromAFullBarStartsAndStampsTheInterval()
    {
        using var host = new GameTestHost();
        var recover = Closed(10, 50, out var data);
        recover.InitStrengthRecover();
        Assert.False(recover.IsCounting);
        Runtime.Clock.Advance(TimeSpan.FromSeconds(40));
        Assert.True(recover.ChangeStrength(9));
        Assert.True(recover.IsCounting);
        // The interval starts at the moment of spending. The older stamp, by then 90 seconds back,
        // must not count as progress, since a full bar was not recovering.
        Assert.Equal(Noon.AddSeconds(40).Ticks, data.GetStrengthRecoverLT());
        recover.StrengthRecoverCountDown();
        Assert.Equal("4:59", recover.CountDownText);
        // A second spend while counting keeps the running interval.
        Assert.True(recover.ChangeStrength(8));
        // 299 rather than 300 shows that the one tick already played is kept.
        Assert.Equal(299, recover.CountDownTime);
    }
}
