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
        DueAt = dueAt;
        Interval = interval;
        Action = action;
        Order = order;
    }

    public object? Owner { get; }
    public string Name { get; }
    internal float DueAt;
    internal readonly float Interval;
    internal readonly Action Action;
    internal long Order;
    public bool IsDone { get; private set; }
    public bool IsRepeating => Interval >= 0f;

    public void Cancel() => IsDone = true;

    internal void Finish() => IsDone = true;

    internal bool BelongsTo(GameObject gameObject) => Owner is Component c && c.GameObject == gameObject;
}
