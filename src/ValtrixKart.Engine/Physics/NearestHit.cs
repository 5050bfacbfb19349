using System.Numerics;

namespace ValtrixKart.Engine.Physics;

/// <summary>The nearest hit of one ray, the lowest id among equals, whatever order the colliders come in.</summary>
internal struct NearestHit(RaySegment ray) : IRayQuery
{
    public RaycastHit Hit;
    public bool Found;

    public readonly bool Misses(Vector3 min, Vector3 max) => ray.Misses(min, max);

    public readonly bool StartsInside(Collider collider) => collider.SurelyHolds(ray.Origin, ray.Origin);

    public bool Take(Collider collider, in ColliderShape shape)
    {
        if (!ray.Enters(shape, out var distance, out var normal)) return false;
        if (Found && (distance > Hit.Distance || (distance == Hit.Distance && collider.physicsId > Hit.Collider.physicsId))) return false;
        Hit = new RaycastHit(collider, ray.Origin + ray.Direction * distance, distance, normal);
        Found = true;
        return false;
    }
}
