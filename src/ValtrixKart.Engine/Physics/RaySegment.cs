using System.Numerics;
using System.Runtime.Intrinsics;

namespace ValtrixKart.Engine.Physics;

/// <summary>A ray with a unit direction cut at its length, and the box around that segment: a hit lies on the
/// segment and in the shape's box, so a shape whose box stays clear of the segment's (with a margin for rounding)
/// is passed over without the exact test.</summary>
internal readonly struct RaySegment
{
    private const float Margin = 0.01f;

    public readonly Vector3 Origin;
    public readonly Vector3 Direction;
    public readonly float MaxDistance;
    public readonly Vector3 ReachMin;
    public readonly Vector3 ReachMax;

    public RaySegment(Vector3 origin, Vector3 unitDirection, float maxDistance)
    {
        Origin = origin;
        Direction = unitDirection;
        MaxDistance = maxDistance;
        var end = origin + unitDirection * maxDistance;
        ReachMin = Vector3.Min(origin, end) - new Vector3(Margin);
        ReachMax = Vector3.Max(origin, end) + new Vector3(Margin);
    }

    /// <summary>The segment's box along the sweep's axis.</summary>
    public float Low(bool alongZ) => alongZ ? ReachMin.Z : ReachMin.X;
    public float High(bool alongZ) => alongZ ? ReachMax.Z : ReachMax.X;

    /// <summary>Whether the box from <paramref name="min"/> to <paramref name="max"/> stays clear of the segment's;
    /// an edge that is no number keeps it in.</summary>
    public bool Misses(Vector3 min, Vector3 max) =>
        (Vector128.GreaterThan(min.AsVector128(), ReachMax.AsVector128()) |
         Vector128.LessThan(max.AsVector128(), ReachMin.AsVector128())).ExtractMostSignificantBits() != 0;

    /// <summary>Whether the ray enters the shape within its length (the shape's box already met the segment's).</summary>
    public bool Enters(in ColliderShape shape, out float distance, out Vector3 normal) =>
        ShapeMath.Raycast(shape, Origin, Direction, MaxDistance, out distance, out normal);
}
