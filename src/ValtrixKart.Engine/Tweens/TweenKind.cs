/*
 * Decides a new tween's starting ease: linear for sequences and shakes, the engine's default
 * otherwise.
 */
namespace ValtrixKart.Engine.Tweens;

/// <summary>What a tween drives.</summary>
internal enum TweenKind : byte
{
    Sequence,
    Move,
    LocalMove,
    Scale,
    Rotate,
    LocalRotate,
    Color,
    Alpha,
    Float,
    ShakePosition,
    ShakeScale,
}
