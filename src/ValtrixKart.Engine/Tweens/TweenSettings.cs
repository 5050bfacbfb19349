namespace ValtrixKart.Engine.Tweens;

/// <summary>
/// The settings and controls shared by tweens and sequences, in the order a chain reads:
/// ease, delay, loops, id, callbacks. Each returns the handle; on an ended tween each does nothing.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T handle, Ease ease) where T : struct, ITweenHandle
    {
        if (handle.Live is { } t) t.ease = ease;
        return handle;
    }

    /// <summary>Seconds to wait before the tween starts and captures its start value.</summary>
    public static T SetDelay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        if (handle.Live is { } t) t.delay = t.delayLeft = Math.Max(0f, seconds);
        return handle;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1: without end).</summary>
    public static T SetLoops<T>(this T handle, int loops, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (handle.Live is { } t)
        {
            t.loops = loops < 0 ? -1 : loops;
            t.loopType = type;
        }
        return handle;
    }

    /// <summary>Names the tween; the running tween that had the id is killed without completing.</summary>
    public static T SetId<T>(this T handle, string id) where T : struct, ITweenHandle
    {
        if (handle.Live is { } t)
        {
            t.id = id;
            t.engine.ClaimId(t);
        }
        return handle;
    }

    /// <summary>What <see cref="TweenEngine.KillTarget"/> finds the tween by; a component, object or transform
    /// also ties the tween to that object's life.</summary>
    public static T SetTarget<T>(this T handle, object target) where T : struct, ITweenHandle
    {
        if (handle.Live is { } t) t.AssignTarget(target);
        return handle;
    }

    /// <summary>Called once when the tween reaches its end (not when killed without completing).</summary>
    public static T OnComplete<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Live is { } t) t.completed = callback;
        return handle;
    }

    /// <summary>Called after each new value is applied.</summary>
    public static T OnUpdate<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Live is { } t) t.updated = callback;
        return handle;
    }

    public static T Pause<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Live is { } t) t.Root.paused = true;
        return handle;
    }

    public static T Resume<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Live is { } t) t.Root.paused = false;
        return handle;
    }

    public static bool IsPaused<T>(this T handle) where T : struct, ITweenHandle =>
        handle.Live is { } t && !t.Root.finished && t.Root.paused;

    /// <summary>Ends the tween; with <paramref name="complete"/> it first shows its end value and calls its
    /// complete callback.</summary>
    public static void Kill<T>(this T handle, bool complete = false) where T : struct, ITweenHandle
    {
        if (handle.Live is { } t) t.engine.End(t, complete);
    }
}
