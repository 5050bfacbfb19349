using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Painting;

/// <summary>Colours changing along the line from <see cref="From"/> to <see cref="To"/>, constant across it.</summary>
public sealed record LinearGradient : GradientPaint
{
    public LinearGradient(Vector2 from, Vector2 to, params GradientStop[] stops) : base(stops)
    {
        From = from;
        To = to;
    }

    public LinearGradient(Vector2 from, Vector2 to, Color start, Color end)
        : this(from, to, new GradientStop(0f, start), new GradientStop(1f, end)) { }

    /// <summary>Top to bottom over a band of the canvas, the common case for buttons and panels.</summary>
    public static LinearGradient Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        new(new Vector2(0f, top), new Vector2(0f, bottom), topColor, bottomColor);

    public Vector2 From { get; }
    public Vector2 To { get; }

    protected override float PositionOf(Vector2 point)
    {
        var axis = To - From;
        var lengthSquared = axis.LengthSquared();
        return lengthSquared <= 0f ? 0f : Vector2.Dot(point - From, axis) / lengthSquared;
    }
}
