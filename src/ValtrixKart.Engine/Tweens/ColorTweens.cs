using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Tweens;

/// <summary>Colour and alpha tweens of anything with a colour.</summary>
public static class ColorTweens
{
    public static TweenHandle TweenColor(this IColorTarget target, Color to, float duration) =>
        new(Runtime.Tweens.Create(TweenKind.Color, target, Tween.ToVector(to), duration));

    /// <summary>Tweens only the alpha; the colour stays free for other code.</summary>
    public static TweenHandle TweenAlpha(this IColorTarget target, float alpha, float duration) =>
        new(Runtime.Tweens.Create(TweenKind.Alpha, target, new System.Numerics.Vector4(alpha, 0f, 0f, 0f), duration));

    public static int KillTweens(this IColorTarget target, bool complete = false) =>
        Runtime.Tweens.KillTarget(target, complete);
}
