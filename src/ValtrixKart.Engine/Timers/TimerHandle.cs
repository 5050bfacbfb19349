/*
 * Keeps one timer's due time, interval, action and done flag for the scheduler; Cancel and Finish
 * only set the flag, and the scheduler drops done timers at the end of its Advance.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Engine.Timers;

/// <summary>A scheduled call, once or repeating, keyed by its name on its owner.</summary>
public sealed class TimerHandle : IRunHandle
{
    internal TimerHandle(object? owner, string name, float dueAt, float interval, Action action, long order)
    {
        Owner = owner;
        Name = name;
        this.dueAt = dueAt;
        this.interval = interval;
        this.action = action;
        this.order = order;
    }

    public object? Owner { get; }
    public string Name { get; }
    internal float dueAt;
    internal readonly float interval;
    internal readonly Action action;
    internal long order;
    public bool IsDone { get; private set; }
    /// <summary>
    /// An interval of 0 also repeats, at most once per Advance; only a negative one means once.
    /// </summary>
    public bool IsRepeating => interval >= 0f;

    public void Cancel() => IsDone = true;

    internal void Finish() => IsDone = true;

    internal bool BelongsTo(GameObject gameObject) => Owner is Component c && c.GameObject == gameObject;
}
