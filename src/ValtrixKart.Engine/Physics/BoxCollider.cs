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

    internal override void ComputeShape(ref ColliderShape shape)
    {
        var t = Transform;
        ColliderShape.Box(ref shape, t.TransformPoint(Center), t.Rotation, Size * t.LossyScale * 0.5f);
    }
}
