using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Painting;

/// <summary>A paint whose colour comes from sorted stops at a position from 0 to 1 that the shape of the gradient gives.</summary>
public abstract record GradientPaint : Paint
{
    private readonly GradientStop[] stops;

    protected GradientPaint(IEnumerable<GradientStop> stops) => this.stops = GradientStop.Sorted(stops);

    public IReadOnlyList<GradientStop> Stops => stops;

    /// <summary>Where the point falls along the gradient (0 at its start, 1 at its end; clamped when evaluated).</summary>
    protected abstract float PositionOf(Vector2 point);

    public sealed override Color ColorAt(Vector2 point) => GradientStop.Evaluate(stops, PositionOf(point));
}
