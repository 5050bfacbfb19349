using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Timing;

namespace ValtrixKart.Engine.Timers;

/// <summary>
/// Calls actions after a delay or repeatedly, in order of due time and then of scheduling. Timers run
/// on game time after the routines of each frame; they stop when cancelled or when their owner is destroyed
/// (not when it is deactivated).
/// </summary>
public sealed class TimerScheduler
{
    private readonly List<TimerHandle> timers = new();
    private readonly List<TimerHandle> due = new();
    private readonly GameClock clock;
    private long order;

    internal TimerScheduler(GameClock clock, World world)
    {
        this.clock = clock;
        world.Deactivated += go =>
        {
            if (!go.IsDestroyed) return;
            foreach (var t in timers) if (t.BelongsTo(go)) t.Cancel();
        };
    }

    public int Count => timers.Count;

    /// <summary>Schedules an action; <paramref name="interval"/> below 0 means once. The owner may be any object.</summary>
    public TimerHandle Schedule(object? owner, string name, float delay, float interval, Action action)
    {
        var handle = new TimerHandle(owner, name, clock.Time + Math.Max(0f, delay), interval, action, order++);
        timers.Add(handle);
        return handle;
    }

    public void Cancel(object owner, string name)
    {
        foreach (var t in timers)
            if (t.Owner == owner && t.Name == name) t.Cancel();
    }

    public void CancelAll(object owner)
    {
        foreach (var t in timers)
            if (t.Owner == owner) t.Cancel();
    }

    public bool IsScheduled(object owner, string name)
    {
        foreach (var t in timers)
            if (!t.IsDone && t.Owner == owner && t.Name == name) return true;
        return false;
    }

    internal void Advance()
    {
        var now = clock.Time;
        due.Clear();
        foreach (var t in timers)
            if (!t.IsDone && t.dueAt <= now) due.Add(t);
        if (due.Count > 1) due.Sort(static (a, b) => a.dueAt != b.dueAt ? a.dueAt.CompareTo(b.dueAt) : a.order.CompareTo(b.order));
        foreach (var t in due)
        {
            if (t.IsDone) continue;
            if (t.IsRepeating)
            {
                t.dueAt += Math.Max(t.interval, 1e-4f);
                if (t.dueAt <= now) t.dueAt = now + Math.Max(t.interval, 1e-4f);
            }
            else t.Finish();
            try { t.action(); }
            catch (Exception e) { Log.Error($"Timer '{t.Name}' of {t.Owner} failed: {e}"); }
        }
        timers.RemoveAll(static t => t.IsDone);
    }

    internal void Clear()
    {
        foreach (var t in timers) t.Cancel();
        timers.Clear();
    }
}
