/*
 * Keeps only two corners, stored as given and never reordered, and derives the rest from them at
 * each call.
 */
using System.Numerics;

namespace ValtrixKart.Engine.Physics;

/// <summary>A world-space axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    /// <summary>
    /// Points on a face count as inside; a NaN coordinate, or Min above Max on any axis, gives
    /// false.
    /// </summary>
    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;
}
