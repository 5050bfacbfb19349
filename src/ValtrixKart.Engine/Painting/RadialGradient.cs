using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Painting;

/// <summary>Colours changing with the distance from <see cref="Center"/>: offset 0 at the centre, 1 at the radius.</summary>
public sealed record RadialGradient : GradientPaint
{
    public RadialGradient(Vector2 center, float radius, params GradientStop[] stops) : base(stops)
    {
        Center = center;
        Radius = radius;
    }

    public RadialGradient(Vector2 center, float radius, Color inner, Color outer)
        : this(center, radius, new GradientStop(0f, inner), new GradientStop(1f, outer)) { }

    public Vector2 Center { get; }
    public float Radius { get; }

    protected override float PositionOf(Vector2 point) => Radius <= 0f ? 1f : Vector2.Distance(point, Center) / Radius;
}
