using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Routines;

/// <summary>A running routine: a method that waits across frames. Its owner's deactivation ends it.</summary>
public sealed class Routine : IRunHandle
{
    internal IEnumerator<Wait>? body;
    internal Wait current;
    internal float resumeAt;
    internal bool cancelled;

    internal Routine(Component? owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        this.body = body;
    }

    public Component? Owner { get; }
    public bool IsDone => body == null;

    public void Cancel()
    {
        if (body == null) return;
        cancelled = true;
        body.Dispose();
        body = null;
    }
}
