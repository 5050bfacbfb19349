using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Routines;

/// <summary>A running routine: a method that waits across frames. Its owner's deactivation ends it.</summary>
public sealed class Routine : IRunHandle
{
    internal IEnumerator<Wait>? body;
    internal Wait current;
    internal float resumeAt;
    internal bool cancelled;

    // Started without a handle: the scheduler takes the record back for another start once it has left its lists.
    internal bool reusable;

    // A spare record is made without a body; it gets one when it is armed.
    internal Routine(Component? owner, IEnumerator<Wait>? body, string? name = null)
    {
        Owner = owner;
        this.body = body;
        Name = name;
    }

    /// <summary>Arms a record the scheduler took back for a new start.</summary>
    internal Routine Rearm(Component? owner, IEnumerator<Wait> body, string? name)
    {
        Owner = owner;
        this.body = body;
        Name = name;
        current = default;
        resumeAt = 0f;
        cancelled = false;
        return this;
    }

    /// <summary>Lets go of what the ended routine referred to, so a spare record keeps nothing alive.</summary>
    internal Routine Release()
    {
        Owner = null;
        Name = null;
        current = default;
        return this;
    }

    public Component? Owner { get; private set; }
    /// <summary>The name it was started under, so its owner can stop it by name; null for an unnamed one.</summary>
    public string? Name { get; private set; }
    public bool IsDone => body == null;

    public void Cancel()
    {
        if (body == null) return;
        cancelled = true;
        body.Dispose();
        body = null;
    }
}
