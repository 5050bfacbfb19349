using System.Numerics;
using System.Runtime.CompilerServices;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Randomness;

namespace ValtrixKart.Engine.Tweens;

/// <summary>
/// Runs every tween once per frame, after the timers, on game time. A tween starts in the first tween pass
/// after it was made (the same frame when made before the pass, the next one when made by a tween's
/// callback) and captures its start value then, after its delay. A tween ends when it completes, when it is
/// killed, or silently when the object it belongs to is destroyed. Ended tweens are reused, so the frame
/// allocates nothing.
/// </summary>
public sealed class TweenEngine
{
    private readonly List<Tween> running = new();
    private readonly Stack<Tween> free = new();

    internal TweenEngine(GameRandom random) => Random = random;

    /// <summary>The ease of a new tween unless it sets its own (sequences and shakes run linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences that have not ended (tweens inside sequences are not counted).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in running)
                if (t.parent == null && !t.finished) n++;
            return n;
        }
    }

    internal GameRandom Random { get; }

    /// <summary>Makes spare tweens (each with room for a short sequence) until <paramref name="count"/> can run at
    /// once without making one, so a scene that knows its needs makes them while it loads.</summary>
    public void Reserve(int count)
    {
        running.EnsureCapacity(count);
        free.EnsureCapacity(count);
        while (free.Count < count)
        {
            var t = new Tween();
            t.items.EnsureCapacity(ReservedSequenceItems);
            free.Push(t);
        }
    }

    private const int ReservedSequenceItems = 4;

    /// <summary>Tweens a number from the getter's value to <paramref name="to"/>. With a target (a component,
    /// object or transform) the tween can be killed by it and ends when its object is destroyed.</summary>
    public TweenHandle Float(object? target, Func<float> getter, Action<float> setter, float to, float duration)
    {
        var t = Create(TweenKind.Float, target, new Vector4(to, 0f, 0f, 0f), duration);
        t.getter = getter;
        t.setter = setter;
        return new TweenHandle(t);
    }

    /// <summary>An empty sequence; fill it with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public Sequence Sequence() => new(Create(TweenKind.Sequence, null, Vector4.Zero, 0f));

    /// <summary>Ends the tweens with this id, at their end value and with their complete callback when
    /// <paramref name="complete"/>; returns how many ended.</summary>
    public int Kill(string id, bool complete = false)
    {
        var n = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.parent != null || t.finished || t.id != id) continue;
            End(t, complete);
            n++;
        }
        return n;
    }

    /// <summary>Ends the tweens that drive the target, directly or inside a sequence (for an object: also
    /// those that belong to it); returns how many ended.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        var n = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.parent != null || t.finished || !t.Drives(target)) continue;
            End(t, complete);
            n++;
        }
        return n;
    }

    /// <summary>Pauses every tween running now; tweens made afterwards run.</summary>
    public void PauseAll() => SetPaused(true);

    public void ResumeAll() => SetPaused(false);

    internal Tween Create(TweenKind kind, object? target, Vector4 to, float duration)
    {
        var t = free.Count > 0 ? free.Pop() : new Tween();
        t.engine = this;
        t.kind = kind;
        t.to = to;
        t.duration = Math.Max(0f, duration);
        t.ease = kind is TweenKind.Sequence or TweenKind.ShakePosition or TweenKind.ShakeScale ? Ease.Linear : DefaultEase;
        t.transform = target as Transform;
        t.colorTarget = target as IColorTarget;
        t.AssignTarget(target);
        running.Add(t);
        return t;
    }

    /// <summary>A new id replaces the running tween that has it.</summary>
    internal void ClaimId(Tween owner)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (t != owner && t.parent == null && !t.finished && t.id == owner.id) t.finished = true;
        }
    }

    /// <summary>Ends (without completing) the tweens that belong to the object or to anything below it.</summary>
    internal void KillLinkedTo(GameObject root)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.parent == null && !t.finished && t.LinkedUnder(root.Transform)) t.finished = true;
        }
    }

    /// <summary>Ends a tween; completing shows its end value and calls its complete callback.</summary>
    internal void End(Tween t, bool complete)
    {
        t = t.Root;
        if (t.finished) return;
        if (!complete)
        {
            t.finished = true;
            return;
        }
        try
        {
            if (!t.started) t.Start();
            t.Render(t.loops < 0 ? t.loopIndex : Math.Max(1, t.loops) - 1, t.duration);
            Finish(t);
        }
        catch (Exception e)
        {
            Fail(t, e);
        }
    }

    internal void Update(float deltaTime)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.parent == null && !t.finished) AdvanceGuarded(t, deltaTime);
        }
        Compact();
    }

    /// <summary>Advances one tween; one that fails is logged and ended. Apart from the update, so that its loop holds
    /// no guard: the runtime kept every local the loop carried across one in memory.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AdvanceGuarded(Tween t, float deltaTime)
    {
        try { Advance(t, deltaTime); }
        catch (Exception e) { Fail(t, e); }
    }

    internal void Clear()
    {
        foreach (var t in running) t.finished = true;
        Compact();
    }

    private void Advance(Tween t, float dt)
    {
        if (t.LinkGone())
        {
            t.finished = true;
            return;
        }
        if (t.paused) return;
        if (t.delayLeft > 0f)
        {
            t.delayLeft -= dt;
            if (t.delayLeft > 0f) return;
            dt = -t.delayLeft;
            t.delayLeft = 0f;
        }
        if (!t.started) t.Start();
        if (t.duration <= 0f)
        {
            t.Render(0, 0f);
            if (!t.finished) Finish(t);
            return;
        }
        t.local += dt;
        while (t.local >= t.duration)
        {
            var last = t.loops >= 0 && t.loopIndex >= Math.Max(1, t.loops) - 1;
            t.Render(t.loopIndex, t.duration);
            // A callback may have killed the tween on the way.
            if (t.finished) return;
            if (last)
            {
                Finish(t);
                return;
            }
            t.local -= t.duration;
            t.loopIndex++;
            if (t.kind == TweenKind.Sequence && t.loopType != LoopType.Yoyo) t.Rewind();
        }
        t.Render(t.loopIndex, t.local);
    }

    private static void Finish(Tween t)
    {
        t.finished = true;
        t.completed?.Invoke();
    }

    private static void Fail(Tween t, Exception e)
    {
        t.finished = true;
        Log.Error($"Tween '{t.id ?? t.kind.ToString()}' on '{t.link?.Name ?? "no object"}' failed: {e}");
    }

    private void SetPaused(bool paused)
    {
        foreach (var t in running)
            if (t.parent == null && !t.finished) t.paused = paused;
    }

    /// <summary>Drops nested and ended tweens from the list and keeps ended ones (with their nested ones) for reuse.</summary>
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.parent != null) continue;
            if (t.finished) Recycle(t);
            else running[kept++] = t;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private void Recycle(Tween t)
    {
        foreach (var item in t.items)
            if (item.Tween != null) Recycle(item.Tween);
        t.Reset();
        free.Push(t);
    }
}
