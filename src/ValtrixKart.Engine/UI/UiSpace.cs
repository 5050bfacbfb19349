using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.UI;

/// <summary>Conversions between an object's local UI space and the canvas (UI objects sit in canvas units).</summary>
internal static class UiSpace
{
    /// <summary>The object's transform projected onto the canvas plane (z dropped).</summary>
    public static Matrix3x2 ToCanvas(Transform transform)
    {
        var m = transform.LocalToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>The axis-aligned canvas bounds of a local rectangle.</summary>
    public static Rect Bounds(Rect local, in Matrix3x2 toCanvas)
    {
        var a = Vector2.Transform(local.Min, toCanvas);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMin), toCanvas);
        var c = Vector2.Transform(local.Max, toCanvas);
        var d = Vector2.Transform(new Vector2(local.XMin, local.YMax), toCanvas);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Whether a canvas point falls inside a local rectangle of an object (rotation and scale included).</summary>
    public static bool Contains(Rect local, in Matrix3x2 toCanvas, Vector2 canvasPoint) =>
        Matrix3x2.Invert(toCanvas, out var inverse) && local.Contains(Vector2.Transform(canvasPoint, inverse));

    /// <summary>How much the object scales lengths on the canvas (the mean of its two axis scales).</summary>
    public static float LengthScale(in Matrix3x2 m) =>
        (MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) + MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22)) * 0.5f;
}
