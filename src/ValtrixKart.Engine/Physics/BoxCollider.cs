using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Physics;

/// <summary>A box collider, tested as an oriented box that turns with its object (karts on a curving road).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Edge lengths in the object's local space, before its scale.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Invalidate();
        }
    }

    private Vector3 size = Vector3.One;

    // The box's corners lie within the length of its half diagonal from its centre, and its turned axes are as long
    // as its rotation's squared length: the margin covers the rounding of both and of the shape's own sums many
    // times over, the floor that of numbers too small to keep their digits.
    private const float RoughMargin = 1.0001f;
    private const float RoughFloor = 1e-30f;

    // The half diagonal's length, kept for the half extents it was taken from: a kart's size and scale stay, and the
    // square root is slow.
    private Vector3 roughHalf = new(float.NaN);
    private float roughHalfLength;

    // Optimised at its first call, as the box's shape is: compiled ahead, the point's and the scale's vector
    // arithmetic calls the runtime's multiply-add out of line for every float, and each race's first steps ran that
    // code until the runtime got round to optimising it, several races in.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override bool TryRough(Transform t)
    {
        var c = t.TransformPoint(Center);
        var half = Size * t.LossyScale * 0.5f;
        if (half != roughHalf) (roughHalf, roughHalfLength) = (half, half.Length());
        var q = t.Rotation;
        var r = roughHalfLength * (q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W) * RoughMargin + RoughFloor;
        if (!(float.IsFinite(r) && float.IsFinite(c.X) && float.IsFinite(c.Y) && float.IsFinite(c.Z))) return false;
        SetRough(c, r);
        return true;
    }

    // The point's offset from the centre taken along the box's axes by the rotation's inverse, and the shape's own
    // offsets along its turned axes, each stray by a few roundings of the offset's size times the turned axes'
    // length (at most one more than the rotation's squared length): the slack covers both many times over.
    private const float InsideSlack = 1e-4f;

    // Optimised at its first call, as the rough box is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override bool SurelyHolds(Vector3 first, Vector3 second)
    {
        var t = Transform;
        var half = Vector3.Abs(Size * t.LossyScale * 0.5f);
        var q = t.Rotation;
        var unturn = Quaternion.Conjugate(q);
        var spread = (1f + q.LengthSquared()) * InsideSlack;
        // The offsets from the rough centre, which is the shape's centre from the same pose.
        var (a, b) = (first - roughCentre, second - roughCentre);
        var reachA = Vector3.Abs(Vector3.Transform(a, unturn)) + new Vector3(Slack(a, spread));
        var reachB = Vector3.Abs(Vector3.Transform(b, unturn)) + new Vector3(Slack(b, spread));
        // A comparison with no number fails, so such a pose is unsure; the fourth lane is no axis.
        var inside = Vector128.LessThan(reachA.AsVector128(), half.AsVector128()) &
                     Vector128.LessThan(reachB.AsVector128(), half.AsVector128());
        return (inside.ExtractMostSignificantBits() & 0b111) == 0b111;
    }

    private static float Slack(Vector3 offset, float spread) =>
        (MathF.Abs(offset.X) + MathF.Abs(offset.Y) + MathF.Abs(offset.Z)) * spread + RoughFloor;

    // Optimised at its first call, as the rough box is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void ComputeShape(ref ColliderShape shape)
    {
        var t = Transform;
        ColliderShape.Box(ref shape, t.TransformPoint(Center), t.Rotation, Size * t.LossyScale * 0.5f);
    }
}
