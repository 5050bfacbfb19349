using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Tweens;

/// <summary>Tweens of a transform. They belong to its object and end when it is destroyed.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position.</summary>
    public static TweenHandle TweenMove(this Transform transform, Vector3 to, float duration) =>
        Start(TweenKind.Move, transform, to, duration);

    public static TweenHandle TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Start(TweenKind.LocalMove, transform, to, duration);

    /// <summary>Moves only the local height; x and z stay free for other code.</summary>
    public static TweenHandle TweenLocalMoveY(this Transform transform, float y, float duration)
    {
        var handle = Start(TweenKind.LocalMove, transform, new Vector3(0f, y, 0f), duration);
        handle.Live!.onlyY = true;
        return handle;
    }

    /// <summary>Scales the local scale.</summary>
    public static TweenHandle TweenScale(this Transform transform, Vector3 to, float duration) =>
        Start(TweenKind.Scale, transform, to, duration);

    public static TweenHandle TweenScale(this Transform transform, float to, float duration) =>
        Start(TweenKind.Scale, transform, new Vector3(to), duration);

    /// <summary>Turns the world rotation to Euler angles in degrees, each angle the short way round
    /// (relative rotations turn by the full amount given).</summary>
    public static TweenHandle TweenRotate(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Start(TweenKind.Rotate, transform, eulerDegrees, duration);

    public static TweenHandle TweenLocalRotate(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Start(TweenKind.LocalRotate, transform, eulerDegrees, duration);

    /// <summary>Shakes the local position around where it is when the shake starts, by up to
    /// <paramref name="strength"/> per axis, <paramref name="vibrato"/> swings a second, each turned off the
    /// straight opposite by up to <paramref name="randomness"/> degrees, fading out to rest.</summary>
    public static TweenHandle TweenShakePosition(this Transform transform, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f) =>
        Shake(TweenKind.ShakePosition, transform, duration, strength, vibrato, randomness);

    /// <summary>Shakes the local scale like <see cref="TweenShakePosition"/> shakes the position.</summary>
    public static TweenHandle TweenShakeScale(this Transform transform, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f) =>
        Shake(TweenKind.ShakeScale, transform, duration, strength, vibrato, randomness);

    /// <summary>Kills the tweens that drive this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        Runtime.Tweens.KillTarget(transform, complete);

    private static TweenHandle Start(TweenKind kind, Transform transform, Vector3 to, float duration) =>
        new(Runtime.Tweens.Create(kind, transform, new Vector4(to, 0f), duration));

    private static TweenHandle Shake(TweenKind kind, Transform transform, float duration, Vector3 strength, int vibrato, float randomness)
    {
        var t = Runtime.Tweens.Create(kind, transform, Vector4.Zero, duration);
        t.shake.Strength = strength;
        t.shake.Vibrato = Math.Max(1, vibrato);
        t.shake.Randomness = randomness;
        return new TweenHandle(t);
    }
}
