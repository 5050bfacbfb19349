using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Routines;

/// <summary>A running routine: a method that waits across frames. Its owner's deactivation ends it.</summary>
public sealed class Routine : IRunHandle
{
    internal IEnumerator<Wait>? body;
    internal Wait current;
    internal float resumeAt;
    internal bool cancelled;

    internal Routine(Component? owner, IEnumerator<Wait> body, string? name = null)
    {
        Owner = owner;
        this.body = body;
        Name = name;
    }

    public Component? Owner { get; }
    /// <summary>The name it was started under, so its owner can stop it by name; null for an unnamed one.</summary>
    public string? Name { get; }
    public bool IsDone => body == null;

    public void Cancel()
    {
        if (body == null) return;
        cancelled = true;
        body.Dispose();
        body = null;
    }
}
