using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Painting;

/// <summary>Colours changing with the distance from <see cref="Center"/>: offset 0 at the centre, 1 at the radius.</summary>
public sealed record RadialGradient : Paint
{
    private readonly GradientStop[] stops;

    public RadialGradient(Vector2 center, float radius, params GradientStop[] stops)
    {
        Center = center;
        Radius = radius;
        this.stops = GradientStop.Sorted(stops);
    }

    public RadialGradient(Vector2 center, float radius, Color inner, Color outer)
        : this(center, radius, new GradientStop(0f, inner), new GradientStop(1f, outer)) { }

    public Vector2 Center { get; }
    public float Radius { get; }
    public IReadOnlyList<GradientStop> Stops => stops;

    public override Color ColorAt(Vector2 point) =>
        GradientStop.Evaluate(stops, Radius <= 0f ? 1f : Vector2.Distance(point, Center) / Radius);
}
