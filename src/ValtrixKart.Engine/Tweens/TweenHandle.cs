namespace ValtrixKart.Engine.Tweens;

/// <summary>
/// A running tween. Settings chain after the start:
/// <c>transform.TweenMove(to, 0.4f).SetEase(Ease.OutBack).SetDelay(0.1f).SetId("ShowBox").OnComplete(cb)</c>.
/// The default handle is done and ignores every setting.
/// </summary>
public readonly struct TweenHandle : ITweenHandle
{
    private readonly Tween? tween;
    private readonly int version;

    internal TweenHandle(Tween tween)
    {
        this.tween = tween;
        version = tween.version;
    }

    // Read through the struct itself: a read through the interface would box the handle.
    internal Tween? Live => tween != null && tween.version == version ? tween : null;

    Tween? ITweenHandle.Live => Live;

    public bool IsDone => Tween.IsOver(Live);

    /// <summary>Kills the tween where it is, without completing it.</summary>
    public void Cancel() => this.Kill();

    /// <summary>Runs from the given value to the current one, which is shown at once; with
    /// <paramref name="relative"/> the given value is an offset from the current one.</summary>
    public TweenHandle From(bool relative = false)
    {
        Live?.ApplyFrom(relative);
        return this;
    }

    /// <summary>The given value is an offset from the start value rather than the end value itself.</summary>
    public TweenHandle SetRelative()
    {
        if (Live is { } t) t.relative = true;
        return this;
    }
}
