/*
 * Checks the rules behind the race's timers and the continue offer by calling them with hand-fed
 * values, without a game host. The cool-down sweep and the last-seconds counter keep state between
 * calls, so the calls in a test form one sequence and cannot be reordered. The continue rules are
 * judged from their arguments alone.
 */
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Tests.Screens.Race;

public class RaceTimersTests
{
    [Fact]
    public void CoolDownCountsOnlyUnpausedFramesAndShrinksTheCover()
    {
        var sweep = new CoolDownSweep { SkillTime = 2f };
        sweep.Start();
        Assert.Equal(0f, sweep.ClipBottom, 4);
        Assert.True(sweep.Tick(0.5f, paused: false));
        // Half a second of two is a quarter, so the cover's edge moves from 0 to -0.25.
        Assert.Equal(-0.25f, sweep.ClipBottom, 4);
        for (var i = 0; i < 100; i++) Assert.True(sweep.Tick(0.5f, paused: true));
        Assert.True(sweep.Tick(1f, paused: false));
        // 0.5 + 1 + 0.5 reaches the 2 s exactly, and the tick that gets there already returns
        // false; the 50 paused seconds add nothing.
        Assert.False(sweep.Tick(0.5f, paused: false));
        Assert.False(sweep.IsRunning);
    }

    [Fact]
    public void CoolDownRestartsFromTheFullLengthAndAZeroLengthEndsAtOnce()
    {
        var sweep = new CoolDownSweep { SkillTime = 3f };
        sweep.Start();
        sweep.Tick(2.5f, false);
        sweep.Start();
        // Only half a second was left, so the full 3 s show that Start does not carry on from the
        // rest.
        Assert.Equal(3f, sweep.CoolTime);
        var none = new CoolDownSweep { SkillTime = 0f };
        none.Start();
        Assert.False(none.Tick(0.033f, false));
        Assert.Equal(-1f, none.ClipBottom);
    }

    [Fact]
    public void LastSecondsPulseEachNewSecondAndStopWhenAContinueAddsTime()
    {
        var counter = new TimeDownCounter();
        Assert.Equal(9, counter.Begin(9.9f));
        Assert.Equal(TimeDownStep.Same, counter.Next(9.2f));
        // 9.9 and 9.2 share the whole second 9; 8.97 is the first value in second 8 and pulses.
        // The jump to 4 gives one pulse, and a rise to 24 stops the count.
        Assert.Equal(TimeDownStep.Pulse, counter.Next(8.97f));
        Assert.Equal(8, counter.Previous);
        Assert.Equal(TimeDownStep.Pulse, counter.Next(4f));
        Assert.Equal(TimeDownStep.Stop, counter.Next(24f));
    }

    [Fact]
    public void LastSecondsStopBelowZero()
    {
        var counter = new TimeDownCounter();
        counter.Begin(0.5f);
        Assert.Equal(TimeDownStep.Stop, counter.Next(-1.2f));
    }

    /// <summary>
    /// At 1/30 s a frame the limit is 10 + 2/30, about 10.067 s, so 10.05 is due and 10.1 is not.
    /// </summary>
    [Theory]
    [InlineData(10.05f, 1f / 30f, true)]
    [InlineData(10.1f, 1f / 30f, false)]
    [InlineData(3f, 1f / 30f, true)]
    public void CountdownStartsTwoFramesBeforeTenSeconds(float left, float dt, bool due) => Assert.Equal(due, TimeDownCounter.IsDue(left, dt));

    /// <summary>
    /// A used count equal to the allowance is no longer free at level 3, while level 2 is free
    /// whatever the count. With wuJin set the level no longer helps, and the guide makes it free in
    /// any case.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, false, false, true)]
    [InlineData(1, 1, 3, false, false, false)]
    [InlineData(5, 1, 2, false, false, true)]
    [InlineData(5, 1, 1, true, false, false)]
    [InlineData(5, 1, 9, false, true, true)]
    public void ContinueIsFreeWithinTheAllowanceOnEarlyLevelsOrForTheTutorial(int used, int allowance, int level, bool wuJin, bool guide, bool free) =>
        Assert.Equal(free, RebornRules.IsFree(used, allowance, level, wuJin, guide));

    /// <summary>
    /// The early levels end at 2, so a free continue counts from level 3 on, and with wuJin set
    /// even at level 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, false, true)]
    [InlineData(true, false, 2, false, false)]
    [InlineData(true, false, 1, true, true)]
    [InlineData(true, true, 5, false, false)]
    [InlineData(false, false, 5, false, false)]
    public void OnlyFreeContinuesPastTheEarlyLevelsCount(bool free, bool guide, int level, bool wuJin, bool counts) =>
        Assert.Equal(counts, RebornRules.CountsAgainstAllowance(free, guide, level, wuJin));
}
