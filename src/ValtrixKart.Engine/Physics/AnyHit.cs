using System.Numerics;

namespace ValtrixKart.Engine.Physics;

/// <summary>Whether one ray hits anything: the pass ends at the first hit.</summary>
internal readonly struct AnyHit(RaySegment ray) : IRayQuery
{
    public bool Misses(Vector3 min, Vector3 max) => ray.Misses(min, max);

    public bool StartsInside(Collider collider) => collider.SurelyHolds(ray.Origin, ray.Origin);

    public bool Take(Collider collider, in ColliderShape shape) => ray.Enters(shape, out _, out _);
}
