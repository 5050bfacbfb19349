using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Painting;

/// <summary>What a shape is filled with: a flat colour or a gradient, evaluated per pixel in canvas pixels.</summary>
public abstract record Paint
{
    public abstract Color ColorAt(Vector2 point);

    public static implicit operator Paint(Color color) => new SolidPaint(color);
}

public sealed record SolidPaint(Color Color) : Paint
{
    public override Color ColorAt(Vector2 point) => Color;
}
