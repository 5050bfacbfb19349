using System.Numerics;

namespace ValtrixKart.Race.Models;

/// <summary>How far a bone is moved from its rest pose: a shift in its parent's frame, a turn in Euler degrees
/// after its rest rotation, and a uniform growth factor.</summary>
public struct BoneOffset
{
    public Vector3 Move;
    public Vector3 Turn;
    /// <summary>Added to a scale factor of 1; 0 keeps the rest scale.</summary>
    public float Grow;

    public static BoneOffset Lerp(in BoneOffset a, in BoneOffset b, float t) => new()
    {
        Move = Vector3.Lerp(a.Move, b.Move, t),
        Turn = Vector3.Lerp(a.Turn, b.Turn, t),
        Grow = a.Grow + (b.Grow - a.Grow) * t,
    };
}
