/*
 * Plays one value change, or a timeline of nested tweens and callbacks, by writing to the target
 * whenever it is rendered. Start fixes the end points, Render turns a loop number and a local time
 * into an eased value, and Write puts it on the target. For a sequence, Render calls GotoItems
 * instead; its Visit sends nested tweens through Goto and so back into Render, to any depth. Start
 * must run before the first Render. Nested tweens depend on their outermost sequence, found by
 * Root, whose finished flag stops a visit midway.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Tweens;

/// <summary>
/// The state of one tween or sequence. Instances are reused after they end, so handles carry the
/// <see cref="Version"/> they were issued for. Values of every kind live in a Vector4 (position, scale and
/// angles in xyz, a colour as rgba, a number in x), so the per-frame path neither boxes nor allocates.
/// </summary>
internal sealed class Tween
{
    internal readonly List<SequenceItem> items = new();
    internal readonly ShakePath shake = new();

    internal TweenEngine engine = null!;
    internal int version;
    internal TweenKind kind;
    internal Tween? parent;
    internal bool started;
    internal bool finished;
    internal bool paused;
    internal bool relative;
    internal bool fromApplied;
    internal float duration;
    internal float delay;
    internal float delayLeft;
    internal float local;
    internal int loops = 1;
    internal int loopIndex;
    internal LoopType loopType;
    internal Ease ease;
    internal string? id;
    internal object? target;
    internal GameObject? link;
    internal Transform? transform;
    internal IColorTarget? colorTarget;
    internal Func<float>? getter;
    internal Action<float>? setter;
    internal Vector4 from;
    /// <summary>
    /// Until Start this may be a change (relative) or, for ApplyFrom, the start value; afterwards
    /// it is the absolute end value.
    /// </summary>
    internal Vector4 to;
    internal bool onlyY;
    internal Action? completed;
    internal Action? updated;
    /// <summary>
    /// Time of the last placed nested tween, where Join puts the next one; intervals and callbacks
    /// do not move it.
    /// </summary>
    internal float lastJoinAt;
    /// <summary>
    /// Sequence time shown last; Visit compares it with the new time to find what was passed.
    /// </summary>
    internal float lastPosition;

    internal Tween Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    /// <summary>The time this tween takes inside a sequence: its delay and all its loops.</summary>
    internal float Span => delay + duration * Math.Max(1, loops);

    /// <summary>
    /// A nested tween counts as over only when its outermost sequence has finished, not when its
    /// own part has played.
    /// </summary>
    internal static bool IsOver(Tween? t) => t == null || t.Root.finished;

    internal void AssignTarget(object? target)
    {
        this.target = target;
        // Any other target leaves the link null, so no object's destruction ends the tween through
        // it.
        link = target switch
        {
            Transform tr => tr.GameObject,
            Component c => c.GameObject,
            GameObject g => g,
            _ => null,
        };
    }

    /// <summary>Captures the start value (and the shake's points) the moment the tween begins to run.</summary>
    internal void Start()
    {
        started = true;
        switch (kind)
        {
            case TweenKind.Sequence:
                // Below any item time, so that callbacks placed at 0 are passed on the first
                // visit.
                lastPosition = -1f;
                return;
            case TweenKind.ShakePosition or TweenKind.ShakeScale:
                from = Read();
                shake.Build(duration, engine.Random);
                return;
        }
        // ApplyFrom has already fixed both ends; reading again would take the shown start value
        // for them.
        if (fromApplied) return;
        from = Read();
        // Relative rotations keep their full amount, so 360 is a whole turn. Otherwise the end may
        // leave the usual range: from 350 to 10 the change -340 folds to 20 and the end becomes
        // 370.
        if (relative) to = from + to;
        else if (kind is TweenKind.Rotate or TweenKind.LocalRotate) to = from + ShortestTurn(to - from);
    }

    /// <summary>Makes the given value the start and the current value the end, and shows the start at once.</summary>
    internal void ApplyFrom(bool relative)
    {
        if (kind is TweenKind.Sequence or TweenKind.ShakePosition or TweenKind.ShakeScale) return;
        var current = Read();
        // With the value at 5 and 2 given, a relative call runs from 7 to 5, a plain one from 2 to
        // 5.
        from = relative ? current + to : to;
        to = current;
        fromApplied = true;
        Write(from);
    }

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="local"/> seconds into it.</summary>
    internal void Render(int loop, float local)
    {
        // Without a duration the loop is at its end at once, which also avoids dividing by zero.
        var p = duration > 0f ? local / duration : 1f;
        // Reversed before easing, so the way back retraces the same curve: 0.25 into loop 1 shows
        // what 0.75 showed in loop 0.
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        var e = Easing.Evaluate(ease, p);
        // The ease of a sequence bends its timeline as a whole; the nested tweens still apply
        // their own eases.
        if (kind == TweenKind.Sequence) GotoItems(e * duration);
        else if (kind is TweenKind.ShakePosition or TweenKind.ShakeScale) Write(from + new Vector4(shake.Evaluate(e), 0f));
        else
        {
            var change = to - from;
            var value = from + change * e;
            // From 0 to 10, halfway through loop 2 with a linear ease: 5 + 10 * 2 = 25.
            if (loopType == LoopType.Incremental) value += change * loop;
            Write(value);
        }
        updated?.Invoke();
    }

    /// <summary>Shows a nested tween at <paramref name="position"/> seconds into its span.</summary>
    internal void Goto(float position)
    {
        var p = position - delay;
        if (p < 0f)
        {
            // Played back into its delay, a started tween shows its start value; one that has not
            // started leaves the target alone.
            if (started) Render(0, 0f);
            return;
        }
        // Starting only when reached lets a tween begin from the value that earlier items left
        // behind.
        if (!started) Start();
        if (duration <= 0f)
        {
            Render(0, 0f);
            return;
        }
        // The cap keeps the very end in the last loop: 3 loops of 2 seconds at p = 6 give index 3,
        // capped to 2, with local time 2, rather than the start of a fourth loop.
        var loop = Math.Min((int)(p / duration), Math.Max(1, loops) - 1);
        Render(loop, p - loop * duration);
    }

    /// <summary>Puts a restarting sequence back to its start so the next loop plays from scratch.</summary>
    internal void Rewind()
    {
        // Going to 0 undoes the nested tweens without running callbacks; the -1 then lets
        // callbacks at 0 run again in the next loop.
        GotoItems(0f);
        lastPosition = -1f;
    }

    internal void AddItem(float at, Tween? child, Action? callback)
    {
        // Keeps items sorted by time; one with an equal time goes after those already there, so
        // they run in the order added.
        var index = items.Count;
        while (index > 0 && items[index - 1].At > at) index--;
        items.Insert(index, new SequenceItem(at, child, callback));
        if (child != null) child.parent = this;
        var end = at + (child?.Span ?? 0f);
        // The length is taken from the child's span now and does not follow later changes to its
        // delay or loops.
        if (end > duration) duration = end;
    }

    internal bool LinkGone()
    {
        // One destroyed object anywhere in a sequence makes the whole sequence report true.
        if (link is { IsDestroyed: true }) return true;
        foreach (var item in items)
            if (item.Tween != null && item.Tween.LinkGone()) return true;
        return false;
    }

    internal bool Drives(object target)
    {
        // A game object matches tweens of any of its components; any other target must be the very
        // same object.
        if (this.target == target || (target is GameObject && link == target)) return true;
        foreach (var item in items)
            if (item.Tween != null && item.Tween.Drives(target)) return true;
        return false;
    }

    internal bool LinkedUnder(Transform root)
    {
        // The walk starts at the linked object itself, so root's own tweens count too.
        for (var t = link?.Transform; t != null; t = t.Parent)
            if (t == root) return true;
        foreach (var item in items)
            if (item.Tween != null && item.Tween.LinkedUnder(root)) return true;
        return false;
    }

    /// <summary>Clears every setting and reference for reuse; existing handles stop seeing this instance.</summary>
    internal void Reset()
    {
        // Nested tweens are only let go here; they are not reset themselves.
        items.Clear();
        version++;
        parent = null;
        started = finished = paused = relative = fromApplied = onlyY = false;
        duration = delay = delayLeft = local = lastJoinAt = lastPosition = 0f;
        loops = 1;
        loopIndex = 0;
        loopType = LoopType.Restart;
        id = null;
        target = null;
        link = null;
        transform = null;
        colorTarget = null;
        getter = null;
        setter = null;
        completed = updated = null;
        from = to = Vector4.Zero;
    }

    private void GotoItems(float position)
    {
        // Backwards, items are visited last to first, so where several drive the same value the
        // earliest one writes last. The finished check in each step stops the loop when a callback
        // ends the sequence.
        var forward = position >= lastPosition;
        var root = Root;
        if (forward)
        {
            for (var i = 0; i < items.Count && !root.finished; i++) Visit(items[i], position, true);
        }
        else
        {
            for (var i = items.Count - 1; i >= 0 && !root.finished; i--) Visit(items[i], position, false);
        }
        lastPosition = position;
    }

    private void Visit(SequenceItem item, float position, bool forward)
    {
        var child = item.Tween;
        if (child == null)
        {
            // The earlier time is excluded and the new one included, so a callback at 1 runs when
            // play goes from 0.9 to 1 and not again from 1 to 1.1.
            if (forward && lastPosition < item.At && position >= item.At) item.Callback!();
            return;
        }
        var span = child.Span;
        var now = position - item.At;
        var before = lastPosition - item.At;
        if (!child.started)
        {
            if (!forward || now < 0f) return;
        }
        else if (Math.Clamp(now, 0f, span) == Math.Clamp(before, 0f, span)) return;
        child.Goto(Math.Clamp(now, 0f, span));
        // Runs only on crossing the end forwards: an item at 1 with span 2 completes when play
        // goes from 2.9 to 3.1, after showing its exact end.
        if (forward && before < span && now >= span) child.completed?.Invoke();
    }

    private Vector4 Read() => kind switch
    {
        TweenKind.Move => new Vector4(transform!.Position, 0f),
        TweenKind.LocalMove or TweenKind.ShakePosition => new Vector4(transform!.LocalPosition, 0f),
        TweenKind.Scale or TweenKind.ShakeScale => new Vector4(transform!.LocalScale, 0f),
        TweenKind.Rotate => new Vector4(transform!.EulerAngles, 0f),
        TweenKind.LocalRotate => new Vector4(transform!.LocalEulerAngles, 0f),
        TweenKind.Color => ToVector(colorTarget!.Color),
        TweenKind.Alpha => new Vector4(colorTarget!.Color.A, 0f, 0f, 0f),
        TweenKind.Float => new Vector4(getter!(), 0f, 0f, 0f),
        _ => Vector4.Zero,
    };

    private void Write(Vector4 v)
    {
        switch (kind)
        {
            case TweenKind.Move: transform!.Position = Masked(transform.Position, v); break;
            case TweenKind.LocalMove: transform!.LocalPosition = Masked(transform.LocalPosition, v); break;
            case TweenKind.ShakePosition: transform!.LocalPosition = AsVector3(v); break;
            case TweenKind.Scale or TweenKind.ShakeScale: transform!.LocalScale = AsVector3(v); break;
            case TweenKind.Rotate: transform!.EulerAngles = AsVector3(v); break;
            case TweenKind.LocalRotate: transform!.LocalEulerAngles = AsVector3(v); break;
            case TweenKind.Color: colorTarget!.Color = new Color(v.X, v.Y, v.Z, v.W); break;
            // Takes the current colour at each write, so changes other code makes to red, green
            // and blue survive.
            case TweenKind.Alpha: colorTarget!.Color = colorTarget.Color.WithAlpha(v.X); break;
            case TweenKind.Float: setter!(v.X); break;
        }
    }

    /// <summary>
    /// x and z are read afresh at each write, which leaves them free for other code.
    /// </summary>
    private Vector3 Masked(Vector3 current, Vector4 v) => onlyY ? current with { Y = v.Y } : AsVector3(v);

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    internal static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Each angle change folded into (-180, 180], so a rotation takes the short way round.</summary>
    private static Vector4 ShortestTurn(Vector4 change) =>
        new(Fold(change.X), Fold(change.Y), Fold(change.Z), 0f);

    private static float Fold(float degrees)
    {
        var d = MathUtil.Wrap360(degrees);
        // 270 becomes -90, while exactly 180 stays positive.
        return d > 180f ? d - 360f : d;
    }
}
