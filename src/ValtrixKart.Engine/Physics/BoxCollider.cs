using System.Numerics;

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

    // Rounding makes a turned box's reach along an axis a little longer than its exact length at most.
    private const float RoughMargin = 1.001f;

    /// <summary>No corner of the box lies farther from its centre than half its diagonal.</summary>
    internal override void ComputeRough(out Vector3 centre, out float reach)
    {
        var t = Transform;
        centre = t.TransformPoint(Center);
        reach = (Size * t.LossyScale * 0.5f).Length() * RoughMargin;
    }

    internal override void ComputeShape(ref ColliderShape shape)
    {
        var t = Transform;
        ColliderShape.Box(ref shape, t.TransformPoint(Center), t.Rotation, Size * t.LossyScale * 0.5f);
    }
}
