using System.Collections;

namespace ValtrixKart.Engine.Routines;

/// <summary>
/// A routine body written as steps, for routines started again and again: its owner keeps it (or a few) and
/// starts it anew, where an iterator method makes a new object per start. <see cref="Step"/> gives the next
/// wait, or null at the end; <see cref="Ended"/> runs once per start, when the routine finishes or is stopped.
/// </summary>
public abstract class RoutineSteps : IEnumerator<Wait>
{
    private bool live;

    public Wait Current { get; private set; }
    object IEnumerator.Current => Current;
    /// <summary>Whether it has been armed and has not ended yet.</summary>
    public bool IsLive => live;

    /// <summary>Marks the body started; subclasses call it from the method that sets up a start. A body serves
    /// one routine at a time: arming a live one is a fault of the caller.</summary>
    protected void Arm()
    {
        if (live) throw new InvalidOperationException($"{GetType().Name} is still running.");
        live = true;
    }

    /// <summary>Runs to the next wait (null: the routine ends).</summary>
    protected abstract Wait? Step();

    /// <summary>Called once when the routine ends or is stopped, e.g. to give the body back to its spares.</summary>
    protected virtual void Ended() { }

    public bool MoveNext()
    {
        if (Step() is not { } next) return false;
        Current = next;
        return true;
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
        if (!live) return;
        live = false;
        Ended();
    }
}
