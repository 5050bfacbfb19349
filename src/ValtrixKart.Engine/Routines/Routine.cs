using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Routines;

/// <summary>A running routine: a method that waits across frames. Its owner's deactivation ends it.</summary>
public sealed class Routine : IRunHandle
{
    internal IEnumerator<Wait>? Body;
    internal Wait Current;
    internal float ResumeAt;
    internal bool Cancelled;

    internal Routine(Component? owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component? Owner { get; }
    public bool IsDone => Body == null;

    public void Cancel()
    {
        if (Body == null) return;
        Cancelled = true;
        Body.Dispose();
        Body = null;
    }
}
