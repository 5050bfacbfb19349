namespace ValtrixKart.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks that runs as one tween: <c>Append</c> places a tween after everything so
/// far, <c>Join</c> with the last placed one, <c>Insert</c> at a time. A tween's delay and loops count as part of
/// its place. Settle a tween's settings before adding it; a nested tween is then controlled through its
/// sequence (killing or pausing it acts on the sequence). Callbacks run when the play passes them forwards;
/// incremental loops of a sequence replay it like restart loops.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly TweenHandle handle;

    internal Sequence(Tween tween) => handle = new TweenHandle(tween);

    Tween? ITweenHandle.Live => Live;

    public bool IsDone => handle.IsDone;

    public void Cancel() => handle.Cancel();

    public Sequence Append<T>(T tween) where T : struct, ITweenHandle
    {
        if (Live is { } s) Place(s, tween, s.duration);
        return this;
    }

    public Sequence Join<T>(T tween) where T : struct, ITweenHandle
    {
        if (Live is { } s) Place(s, tween, s.lastJoinAt);
        return this;
    }

    public Sequence Insert<T>(float at, T tween) where T : struct, ITweenHandle
    {
        if (Live is { } s) Place(s, tween, Math.Max(0f, at));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (Live is { } s) s.duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Live is { } s) s.AddItem(s.duration, null, callback);
        return this;
    }

    private Tween? Live => handle.Live;

    private static void Place<T>(Tween sequence, T handle, float at) where T : struct, ITweenHandle
    {
        var child = handle.Live;
        if (child == null) return;
        if (child == sequence || child.parent != null || child.started || child.finished)
        {
            Diagnostics.Log.Error("A tween can join one sequence, before it starts.");
            return;
        }
        if (child.loops < 0)
        {
            Diagnostics.Log.Warning("Endless loops inside a sequence run once.");
            child.loops = 1;
        }
        sequence.AddItem(at, child, null);
        sequence.lastJoinAt = at;
    }
}
