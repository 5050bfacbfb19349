using System.Numerics;
using System.Runtime.CompilerServices;

namespace ValtrixKart.Engine.Physics;

/// <summary>A sphere collider; its radius grows with the largest axis of its object's lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Invalidate();
        }
    }

    private float radius = 0.5f;

    // Optimised at its first call, as the box's shape is: compiled ahead, the centre's vector arithmetic calls the
    // runtime's multiply-add out of line for every float until the runtime gets round to optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void ComputeShape(ref ColliderShape shape)
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        ColliderShape.Sphere(ref shape, t.TransformPoint(Center), Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
