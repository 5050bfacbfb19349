using System.Numerics;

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

    /// <summary>A sphere's box is its own bounds.</summary>
    internal override void ComputeRough(out Vector3 centre, out float reach)
    {
        var t = Transform;
        centre = t.TransformPoint(Center);
        reach = MathF.Abs(WorldRadius(t));
    }

    internal override void ComputeShape(ref ColliderShape shape)
    {
        var t = Transform;
        ColliderShape.Sphere(ref shape, t.TransformPoint(Center), WorldRadius(t));
    }

    private float WorldRadius(Core.Transform t)
    {
        var s = Vector3.Abs(t.LossyScale);
        return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}
