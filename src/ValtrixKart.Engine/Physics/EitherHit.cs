using System.Numerics;

namespace ValtrixKart.Engine.Physics;

/// <summary>Whether either of two rays with the same direction and length hits anything, in one pass: each collider
/// is tried with each ray its box may meet, as that ray's own query would try it (a box with both at once).</summary>
internal readonly struct EitherHit(RaySegment first, RaySegment second) : IRayQuery
{
    public bool Misses(Vector3 min, Vector3 max) => first.Misses(min, max) && second.Misses(min, max);

    public bool StartsInside(Collider collider) => collider.SurelyHolds(first.Origin, second.Origin);

    public bool Take(Collider collider, in ColliderShape shape) => shape.Kind == ShapeKind.Box
        ? ShapeMath.EitherRayEntersBox(shape, first, second)
        : (!first.Misses(shape.Min, shape.Max) && first.Enters(shape, out _, out _)) ||
          (!second.Misses(shape.Min, shape.Max) && second.Enters(shape, out _, out _));
}
