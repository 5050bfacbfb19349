using System.Numerics;
using System.Runtime.CompilerServices;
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
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Invalidate();
        }
    }

    private Vector3 center;
    private int shapeVersion = -1;
    private ColliderShape cachedShape;
    private Transform? ownTransform;

    /// <summary>Triggers report contacts; two non-trigger colliders never do (there is no solver).</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            WakeIfResting();
        }
    }

    private bool isTrigger;

    /// <summary>The shape's world-space bounds now.</summary>
    public Bounds Bounds
    {
        get
        {
            ref readonly var s = ref CurrentShape();
            return new Bounds(s.Min, s.Max);
        }
    }

    /// <summary>The id of the current registration, 0 while not registered.</summary>
    internal int physicsId;
    internal int registryIndex = -1;
    internal int sweepIndex = -1;
    /// <summary>Where it sits among the resting colliders (-1 while it moves), and the world it rests in.</summary>
    internal int restIndex = -1;
    internal PhysicsWorld? restingIn;
    /// <summary>The next resting collider on the same transform, which wakes them all when it changes.</summary>
    internal Collider? nextResting;
    /// <summary>The shape version the last step saw, and for how many steps in a row it stayed the same.</summary>
    internal int stepShapeVersion = -1;
    internal int stillSteps;

    /// <summary>Works the world shape out into <paramref name="shape"/>.</summary>
    internal abstract void ComputeShape(ref ColliderShape shape);

    /// <summary>The world shape, worked out again only when the object (or an ancestor) moved or the shape's own
    /// settings changed since it was last worked out.</summary>
    // The check is inlined into the step's and the queries' loops; the work stays out of line.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ref readonly ColliderShape CurrentShape()
    {
        // An object keeps its transform for life: held here, the step's check of every collider reads one object less.
        if (ownTransform is not { } t || shapeVersion != t.version || shapeVersion < 0) WorkShapeOut();
        return ref cachedShape;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void WorkShapeOut()
    {
        var t = ownTransform ??= Transform;
        ComputeShape(ref cachedShape);
        // Working the shape out brought the pose up to date; its version is the one the shape belongs to.
        shapeVersion = t.version;
    }

    /// <summary>The shape as last worked out, without checking the pose: for a shape the caller has just brought
    /// up to date, or a resting one (whatever would change it wakes it first).</summary>
    internal ref readonly ColliderShape CachedShape => ref cachedShape;

    /// <summary>The pose version the shape was last worked out for (-1 when its settings changed since).</summary>
    internal int ShapeVersion => shapeVersion;

    /// <summary>A box round the world shape with the shape's centre, kept the same way as the shape: cheaper to work
    /// out, so the step sorts and pairs moving colliders by it and works a shape out only where such boxes meet.</summary>
    internal Vector3 roughLow, roughHigh, roughCentre;
    private int roughVersion = -1;

    /// <summary>Brings the rough box up to date and gives the pose version it belongs to; with
    /// <paramref name="exact"/> it is always the shape's own box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int RefreshRough(bool exact)
    {
        if (ownTransform is not { } t || roughVersion != t.version || roughVersion < 0) WorkRoughOut(exact);
        return roughVersion;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void WorkRoughOut(bool exact)
    {
        var t = ownTransform ??= Transform;
        if (!exact && (shapeVersion != t.version || shapeVersion < 0) && TryRough(t))
        {
            roughVersion = t.version;
            return;
        }
        ref readonly var s = ref CurrentShape();
        (roughCentre, roughLow, roughHigh) = (s.Center, s.Min, s.Max);
        roughVersion = shapeVersion;
    }

    /// <summary>Sets the rough box from the transform <paramref name="t"/>: the world shape's centre, as the shape
    /// has it, and a reach along every axis that no point of the shape passes. False, setting nothing, where that is
    /// no cheaper than the shape or not all numbers, so that the rough box is the shape's own.</summary>
    internal virtual bool TryRough(Transform t) => false;

    /// <summary>Whether both points lie inside the shape by more than any rounding of the shape's sums could move them,
    /// judged from the pose without working the shape out (the rough box is current): a ray from either enters none
    /// of it. False where unsure, so that the shape is tested.</summary>
    internal virtual bool SurelyHolds(Vector3 first, Vector3 second) => false;

    /// <summary>Sets the rough box round <paramref name="centre"/>.</summary>
    protected void SetRough(Vector3 centre, float reach)
    {
        var r = new Vector3(reach);
        (roughCentre, roughLow, roughHigh) = (centre, centre - r, centre + r);
    }

    /// <summary>The shape's own settings changed: work it out again at its next use.</summary>
    protected void Invalidate()
    {
        shapeVersion = -1;
        roughVersion = -1;
        WakeIfResting();
    }

    /// <summary>A resting collider whose shape or settings change goes back to the step's sweep.</summary>
    internal void WakeIfResting()
    {
        if (restIndex >= 0) restingIn?.Wake(this);
    }

    protected internal sealed override void OnEnable()
    {
        Invalidate();
        Runtime.Physics.Register(this);
    }
    protected internal sealed override void OnDisable() => Runtime.Physics.Unregister(this);
}
