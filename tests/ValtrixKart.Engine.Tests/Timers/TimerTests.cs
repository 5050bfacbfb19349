/*
 * Checks the timers a component starts with `Invoke` and `InvokeRepeating`: lookup and cancelling
 * by name, repeat rate, end with the owner, and firing order. Time moves only when the test runs
 * the host, so a timer can be inspected between scheduling and firing.
 */
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Tests.Timers;

public class TimerTests
{
    private sealed class Owner : Component
    {
        public int Hides;
        public int Ticks;
        public void HideTip() => Hides++;
        public void Tick() => Ticks++;
    }

    [Fact]
    public void InvokeByNameCanBeQueriedAndCancelled()
    {
        using var t = new TestHost();
        var o = new GameObject("o").AddComponent<Owner>();
        // The timer takes the method's own name, which is what `IsInvoking` and `CancelInvoke`
        // look up. Lambdas get theirs from a third argument, as in the ordering test.
        o.Invoke(o.HideTip, 0.5f);
        Assert.True(o.IsInvoking(nameof(Owner.HideTip)));
        o.CancelInvoke(nameof(Owner.HideTip));
        Assert.False(o.IsInvoking(nameof(Owner.HideTip)));
        t.Headless.RunSeconds(1f);
        Assert.Equal(0, o.Hides);

        o.Invoke(o.HideTip, 0.5f);
        t.Headless.RunSeconds(1f);
        Assert.Equal(1, o.Hides);
        Assert.False(o.IsInvoking(nameof(Owner.HideTip)));
    }

    [Fact]
    public void RepeatingTimerFiresAtItsRateAndStopsWithItsOwner()
    {
        using var t = new TestHost();
        var o = new GameObject("o").AddComponent<Owner>();
        o.InvokeRepeating(o.Tick, 0f, 0.25f);
        t.Headless.RunSeconds(1f);
        // Due times are 0, 0.25, 0.5 and 0.75, and 1.0 falls on the edge of the run, so the count
        // may be 4 or 5.
        Assert.InRange(o.Ticks, 4, 5);
        GameObject.Destroy(o.GameObject);
        var before = o.Ticks;
        t.Headless.RunSeconds(1f);
        Assert.Equal(before, o.Ticks);
    }

    [Fact]
    public void DueTimersRunInDueOrderThenScheduleOrder()
    {
        using var t = new TestHost();
        var o = new GameObject("o").AddComponent<Owner>();
        var order = new List<string>();
        // "b" is scheduled first but is due after "a". "b" and "c" share a due time, so only their
        // scheduling order separates them.
        o.Invoke(() => order.Add("b"), 0.1f, "b");
        o.Invoke(() => order.Add("a"), 0.05f, "a");
        o.Invoke(() => order.Add("c"), 0.1f, "c");
        t.Step(5);
        Assert.Equal(new[] { "a", "b", "c" }, order);
    }
}
