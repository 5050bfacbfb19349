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
    internal readonly List<SequenceItem> Items = new();
    internal readonly ShakePath Shake = new();

    internal TweenEngine Engine = null!;
    internal int Version;
    internal TweenKind Kind;
    internal Tween? Parent;
    internal bool Started;
    internal bool Finished;
    internal bool Paused;
    internal bool Relative;
    internal bool FromApplied;
    internal float Duration;
    internal float Delay;
    internal float DelayLeft;
    internal float Local;
    internal int Loops = 1;
    internal int LoopIndex;
    internal LoopType LoopType;
    internal Ease Ease;
    internal string? Id;
    internal object? Target;
    internal GameObject? Link;
    internal Transform? Transform;
    internal IColorTarget? ColorTarget;
    internal Func<float>? Getter;
    internal Action<float>? Setter;
    internal Vector4 From;
    internal Vector4 To;
    internal bool OnlyY;
    internal Action? Completed;
    internal Action? Updated;
    internal float LastJoinAt;
    internal float LastPosition;

    internal Tween Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>The time this tween takes inside a sequence: its delay and all its loops.</summary>
    internal float Span => Delay + Duration * Math.Max(1, Loops);

    internal static bool IsOver(Tween? t) => t == null || t.Root.Finished;

    internal void AssignTarget(object? target)
    {
        Target = target;
        Link = target switch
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
        Started = true;
        switch (Kind)
        {
            case TweenKind.Sequence:
                LastPosition = -1f;
                return;
            case TweenKind.ShakePosition or TweenKind.ShakeScale:
                From = Read();
                Shake.Build(Duration, Engine.Random);
                return;
        }
        if (FromApplied) return;
        From = Read();
        if (Relative) To = From + To;
        else if (Kind is TweenKind.Rotate or TweenKind.LocalRotate) To = From + ShortestTurn(To - From);
    }

    /// <summary>Makes the given value the start and the current value the end, and shows the start at once.</summary>
    internal void ApplyFrom(bool relative)
    {
        if (Kind is TweenKind.Sequence or TweenKind.ShakePosition or TweenKind.ShakeScale) return;
        var current = Read();
        From = relative ? current + To : To;
        To = current;
        FromApplied = true;
        Write(From);
    }

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="local"/> seconds into it.</summary>
    internal void Render(int loop, float local)
    {
        var p = Duration > 0f ? local / Duration : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        var e = Easing.Evaluate(Ease, p);
        if (Kind == TweenKind.Sequence) GotoItems(e * Duration);
        else if (Kind is TweenKind.ShakePosition or TweenKind.ShakeScale) Write(From + new Vector4(Shake.Evaluate(e), 0f));
        else
        {
            var change = To - From;
            var value = From + change * e;
            if (LoopType == LoopType.Incremental) value += change * loop;
            Write(value);
        }
        Updated?.Invoke();
    }

    /// <summary>Shows a nested tween at <paramref name="position"/> seconds into its span.</summary>
    internal void Goto(float position)
    {
        var p = position - Delay;
        if (p < 0f)
        {
            if (Started) Render(0, 0f);
            return;
        }
        if (!Started) Start();
        if (Duration <= 0f)
        {
            Render(0, 0f);
            return;
        }
        var loop = Math.Min((int)(p / Duration), Math.Max(1, Loops) - 1);
        Render(loop, p - loop * Duration);
    }

    /// <summary>Puts a restarting sequence back to its start so the next loop plays from scratch.</summary>
    internal void Rewind()
    {
        GotoItems(0f);
        LastPosition = -1f;
    }

    internal void AddItem(float at, Tween? child, Action? callback)
    {
        var index = Items.Count;
        while (index > 0 && Items[index - 1].At > at) index--;
        Items.Insert(index, new SequenceItem(at, child, callback));
        if (child != null) child.Parent = this;
        var end = at + (child?.Span ?? 0f);
        if (end > Duration) Duration = end;
    }

    internal bool LinkGone()
    {
        if (Link is { IsDestroyed: true }) return true;
        foreach (var item in Items)
            if (item.Tween != null && item.Tween.LinkGone()) return true;
        return false;
    }

    internal bool Drives(object target)
    {
        if (Target == target || (target is GameObject && Link == target)) return true;
        foreach (var item in Items)
            if (item.Tween != null && item.Tween.Drives(target)) return true;
        return false;
    }

    internal bool LinkedUnder(Transform root)
    {
        for (var t = Link?.Transform; t != null; t = t.Parent)
            if (t == root) return true;
        foreach (var item in Items)
            if (item.Tween != null && item.Tween.LinkedUnder(root)) return true;
        return false;
    }

    /// <summary>Clears every setting and reference for reuse; existing handles stop seeing this instance.</summary>
    internal void Reset()
    {
        Items.Clear();
        Version++;
        Parent = null;
        Started = Finished = Paused = Relative = FromApplied = OnlyY = false;
        Duration = Delay = DelayLeft = Local = LastJoinAt = LastPosition = 0f;
        Loops = 1;
        LoopIndex = 0;
        LoopType = LoopType.Restart;
        Id = null;
        Target = null;
        Link = null;
        Transform = null;
        ColorTarget = null;
        Getter = null;
        Setter = null;
        Completed = Updated = null;
        From = To = Vector4.Zero;
    }

    private void GotoItems(float position)
    {
        var forward = position >= LastPosition;
        var root = Root;
        if (forward)
        {
            for (var i = 0; i < Items.Count && !root.Finished; i++) Visit(Items[i], position, true);
        }
        else
        {
            for (var i = Items.Count - 1; i >= 0 && !root.Finished; i--) Visit(Items[i], position, false);
        }
        LastPosition = position;
    }

    private void Visit(SequenceItem item, float position, bool forward)
    {
        var child = item.Tween;
        if (child == null)
        {
            if (forward && LastPosition < item.At && position >= item.At) item.Callback!();
            return;
        }
        var span = child.Span;
        var now = position - item.At;
        var before = LastPosition - item.At;
        if (!child.Started)
        {
            if (!forward || now < 0f) return;
        }
        else if (Math.Clamp(now, 0f, span) == Math.Clamp(before, 0f, span)) return;
        child.Goto(Math.Clamp(now, 0f, span));
        if (forward && before < span && now >= span) child.Completed?.Invoke();
    }

    private Vector4 Read() => Kind switch
    {
        TweenKind.Move => new Vector4(Transform!.Position, 0f),
        TweenKind.LocalMove or TweenKind.ShakePosition => new Vector4(Transform!.LocalPosition, 0f),
        TweenKind.Scale or TweenKind.ShakeScale => new Vector4(Transform!.LocalScale, 0f),
        TweenKind.Rotate => new Vector4(Transform!.EulerAngles, 0f),
        TweenKind.LocalRotate => new Vector4(Transform!.LocalEulerAngles, 0f),
        TweenKind.Color => ToVector(ColorTarget!.Color),
        TweenKind.Alpha => new Vector4(ColorTarget!.Color.A, 0f, 0f, 0f),
        TweenKind.Float => new Vector4(Getter!(), 0f, 0f, 0f),
        _ => Vector4.Zero,
    };

    private void Write(Vector4 v)
    {
        switch (Kind)
        {
            case TweenKind.Move: Transform!.Position = Masked(Transform.Position, v); break;
            case TweenKind.LocalMove: Transform!.LocalPosition = Masked(Transform.LocalPosition, v); break;
            case TweenKind.ShakePosition: Transform!.LocalPosition = AsVector3(v); break;
            case TweenKind.Scale or TweenKind.ShakeScale: Transform!.LocalScale = AsVector3(v); break;
            case TweenKind.Rotate: Transform!.EulerAngles = AsVector3(v); break;
            case TweenKind.LocalRotate: Transform!.LocalEulerAngles = AsVector3(v); break;
            case TweenKind.Color: ColorTarget!.Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenKind.Alpha: ColorTarget!.Color = ColorTarget.Color.WithAlpha(v.X); break;
            case TweenKind.Float: Setter!(v.X); break;
        }
    }

    private Vector3 Masked(Vector3 current, Vector4 v) => OnlyY ? current with { Y = v.Y } : AsVector3(v);

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    internal static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Each angle change folded into (-180, 180], so a rotation takes the short way round.</summary>
    private static Vector4 ShortestTurn(Vector4 change) =>
        new(Fold(change.X), Fold(change.Y), Fold(change.Z), 0f);

    private static float Fold(float degrees)
    {
        var d = MathUtil.Wrap360(degrees);
        return d > 180f ? d - 360f : d;
    }
}
