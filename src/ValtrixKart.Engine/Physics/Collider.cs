using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Physics;

/// <summary>
/// A shape on its object that the physics world tests for contacts and queries. It takes part while it is
/// enabled on an active object: enabling registers it under a fresh id, disabling, deactivating or destroying
/// drops it with all its pairs at once. Tag and layer are those of its object; the shape follows the object's
/// position, rotation and lossy scale.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Shape centre in the object's local space.</summary>
    public System.Numerics.Vector3 Center { get; set; }

    /// <summary>Triggers report contacts; two non-trigger colliders never do (there is no solver).</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's world-space bounds now.</summary>
    public Bounds Bounds
    {
        get
        {
            var s = ComputeShape();
            return new Bounds(s.Min, s.Max);
        }
    }

    /// <summary>The id of the current registration, 0 while not registered.</summary>
    internal int physicsId;
    internal int registryIndex = -1;
    internal ColliderShape shape;

    internal abstract ColliderShape ComputeShape();

    protected internal sealed override void OnEnable() => Runtime.Physics.Register(this);
    protected internal sealed override void OnDisable() => Runtime.Physics.Unregister(this);
}
