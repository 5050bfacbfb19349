using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Core;

/// <summary>
/// Position, rotation and scale relative to the parent, with ordered children.
/// Frame: y up, +z forward, +x right (left-handed); the backend mirrors x when drawing.
/// World values are cached and recomputed when this transform or an ancestor changes, the rotation on its own
/// when only a rotation or direction is read.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private bool worldDirty = true;
    // The world rotation alone may be up to date while the matrix is not: reading a direction needs no matrix.
    private bool rotationDirty = true;
    // Whether a child has brought its world values up to date since this one last marked its children changed:
    // until one has, they are all out of date already and marking them again can be skipped.
    private bool childUpToDate;
    // Whether the world matrix is the identity, bit for bit: worked out when a child first asks after a refresh.
    private bool identityKnown;
    private bool worldIsIdentity;
    private Matrix4x4 inverseMatrix = Matrix4x4.Identity;
    private bool inverseStale = true;
    // The inverse of the world rotation, kept until the rotation changes: a parent that stays put turns its
    // children's world rotations into local ones without inverting its own for each of them.
    private Quaternion inverseRotation = Quaternion.Identity;
    private bool inverseRotationStale = true;
    // Whether the world rotation is the identity, but for the signs of zeros (so is its inverse then): worked out
    // when a child first asks after a refresh.
    private bool rotationIdentityKnown;
    private bool rotationIsIdentity;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    // Where this transform was added among its parent's children: it can only have moved down since, but when a
    // sibling was put before it (see RemoveChild).
    private int siblingHint;
    public int ChildCount => children.Count;

    /// <summary>Makes room for that many children, so that parenting them later grows nothing.</summary>
    public void EnsureChildCapacity(int count) => children.EnsureCapacity(count);
    public Transform GetChild(int index) => children[index];

    /// <summary>When set, the host records the pose before each physics step so the backend can draw
    /// this object between its last two physics poses.</summary>
    public bool Interpolate
    {
        get => interpolate;
        set
        {
            if (interpolate == value) return;
            interpolate = value;
            if (value) GameObject.World.AddInterpolated(this);
            else GameObject.World.RemoveInterpolated(this);
        }
    }

    private bool interpolate;
    internal Vector3 previousPhysicsPosition;
    internal Quaternion previousPhysicsRotation = Quaternion.Identity;
    internal bool hasPhysicsPose;

    // A set to the bits already held changes no pose: nothing below is marked changed, so nothing derived from it
    // (world matrices, collider shapes, resting colliders) is worked out again.
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (SameBits(value, localPosition)) return;
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var rotation = MathUtil.Normalize(value);
            if (SameBits(rotation, localRotation)) return;
            localRotation = rotation;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (SameBits(value, localScale)) return;
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldMatrix.Translation; }
        set => LocalPosition = Parent == null ? value : Parent.LocalPointOf(value);
    }

    public Quaternion Rotation
    {
        get { RefreshRotation(); return worldRotation; }
        set => LocalRotation = Parent == null ? value : Parent.LocalRotationOf(value);
    }

    /// <summary>Sets the world position and rotation at once: the same values as setting <see cref="Position"/>,
    /// then <see cref="Rotation"/>, with the subtree marked changed once.</summary>
    // Inlined where it is called (each kart sets its pose every step): the pose is then worked out in registers, not
    // passed through memory in halves and loaded back whole, which waits for both stores. Where it is called from
    // code compiled ahead, it is optimised at its first call, as ColliderShape.Box is: its vector arithmetic is not
    // compiled ahead.
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var parent = Parent;
        if (parent == null) SetLocalPose(position, MathUtil.Normalize(rotation));
        else
        {
            // The rotation first: its look-up of the parent's inverse may call out, and the position, worked out
            // after it, then never waits in memory across that call.
            var turn = MathUtil.Normalize(parent.LocalRotationOf(rotation));
            SetLocalPose(parent.LocalPointOf(position), turn);
        }
    }

    /// <summary>A world point in this transform's frame. Where the world matrix is the identity (a scene's root, a
    /// holder that stays put) the point is itself plus 0, the floats its inverse's product gives for a finite point
    /// (its terms with a zero factor only turn a negative zero into a positive one), without the product or the
    /// inverse's trip through memory.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 LocalPointOf(Vector3 world)
    {
        // Held in four floats across the refresh's calls: in three, the runtime stored it in two pieces and read it
        // back whole, and the read waited for both stores.
        var point = new Vector4(world, 0f);
        Refresh();
        return IsWorldIdentity() ? point.AsVector3() + Vector3.Zero : Vector3.Transform(point.AsVector3(), WorldToLocalMatrix);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        if (SameBits(position, localPosition) && SameBits(rotation, localRotation)) return;
        localPosition = position;
        localRotation = rotation;
        MarkDirty();
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>Product of the scales up the chain (ignores rotation shear, as colliders need).</summary>
    public Vector3 LossyScale { get { Refresh(); return worldScale; } }

    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return worldMatrix; } }
    /// <summary>The inverse of <see cref="LocalToWorldMatrix"/> (identity where it has none), kept until the pose
    /// changes: a parent that stays put is inverted once for all its children's world setters.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Refresh();
            if (inverseStale)
            {
                inverseMatrix = Matrix4x4.Invert(worldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
                inverseStale = false;
            }
            return inverseMatrix;
        }
    }

    /// <summary>A world rotation in this transform's frame: the inverse of <see cref="Rotation"/>, kept until the
    /// rotation changes, times it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Quaternion LocalRotationOf(Quaternion world)
    {
        RefreshRotation();
        if (inverseRotationStale)
        {
            inverseRotation = Quaternion.Inverse(worldRotation);
            inverseRotationStale = false;
        }
        return MathUtil.Multiply(inverseRotation, IsRotationIdentity(), world);
    }

    /// <summary>The up-to-date world rotation is the identity but for the signs of zeros. Known after the first ask.</summary>
    private bool IsRotationIdentity() => rotationIdentityKnown ? rotationIsIdentity : FindRotationIdentity();

    private bool FindRotationIdentity()
    {
        rotationIdentityKnown = true;
        rotationIsIdentity = MathUtil.IsIdentityBarZeroSigns(worldRotation);
        return rotationIsIdentity;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void Translate(Vector3 delta) => Position += delta;
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * MathUtil.FromEulerDegrees(eulerDegrees);
    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>: a world axis through the
    /// object's position when <paramref name="world"/> is set, else an axis of its own frame.</summary>
    public void Rotate(Vector3 axis, float degrees, bool world = false)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * (MathF.PI / 180f));
        if (world) Rotation = turn * Rotation;
        else LocalRotation = localRotation * turn;
    }

    /// <summary>Turns the object by <paramref name="degrees"/> about the world axis through <paramref name="point"/>:
    /// its position swings round the point and its rotation turns with it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * (MathF.PI / 180f));
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);
    public void LookAt(Vector3 target, Vector3 up) => Rotation = MathUtil.LookRotation(target - Position, up);

    /// <summary>Reparents this transform; with <paramref name="keepWorld"/> its world pose is kept. Without, the
    /// world pose under the old parent is not worked out: nothing reads it (a pool takes and gives back its objects so).</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant.");
        if (keepWorld)
        {
            var position = Position;
            var rotation = Rotation;
            var scale = LossyScale;
            Reparent(parent);
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }
        else Reparent(parent);
        MarkDirty();
        GameObject.OnParentChanged();
    }

    private void Reparent(Transform? parent)
    {
        Parent?.RemoveChild(this);
        Parent = parent;
        if (parent == null) return;
        siblingHint = parent.children.Count;
        parent.children.Add(this);
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        siblingHint = Math.Clamp(index, 0, Parent.children.Count);
        Parent.children.Insert(siblingHint, this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct or nested child with this name; a '/' separated path walks level by level.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var child in current.children)
                if (part.SequenceEqual(child.GameObject.Name)) { next = child; break; }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search of the whole subtree for an object of this name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    internal void RecordPhysicsPose()
    {
        previousPhysicsPosition = Position;
        previousPhysicsRotation = Rotation;
        hasPhysicsPose = true;
    }

    /// <summary>The pose to draw: between the pose before the last physics step and now.</summary>
    public (Vector3 Position, Quaternion Rotation) GetDrawPose(float alpha)
    {
        if (!Interpolate || !hasPhysicsPose) return (Position, Rotation);
        return (Vector3.Lerp(previousPhysicsPosition, Position, alpha),
                Quaternion.Slerp(previousPhysicsRotation, Rotation, alpha));
    }

    /// <summary>Drops a child. It is searched from the place it was put at, down (the siblings before it can only
    /// have left since, unless one was put before it), then above that place: a pool's root holds its parked objects
    /// by the hundred, and one is taken from among them.</summary>
    private void RemoveChild(Transform child)
    {
        var from = Math.Min(child.siblingHint, children.Count - 1);
        var at = from;
        while (at >= 0 && !ReferenceEquals(children[at], child)) at--;
        if (at < 0)
        {
            at = children.Count - 1;
            while (at > from && !ReferenceEquals(children[at], child)) at--;
            if (at == from) return;
        }
        children.RemoveAt(at);
    }

    internal void DetachFromParent()
    {
        Parent?.RemoveChild(this);
        Parent = null;
    }

    /// <summary>Grows whenever this transform's world pose may have changed (its own or an ancestor's change),
    /// so that what is derived from the pose (a collider's shape) can be kept until it grows.</summary>
    internal int version;

    /// <summary>The first of the colliders on this object that rest out of the physics step's sweep: a change
    /// of the pose wakes them.</summary>
    internal Physics.Collider? restingColliders;

    private void MarkDirty()
    {
        // Whatever below is up to date has everything above it up to date too: a transform out of date in both
        // ways has its whole subtree out of date already.
        if (worldDirty && rotationDirty) return;
        worldDirty = true;
        rotationDirty = true;
        version++;
        if (restingColliders != null) WakeResting();
        if (!childUpToDate) return;
        childUpToDate = false;
        for (var i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void WakeResting()
    {
        var c = restingColliders;
        restingColliders = null;
        while (c != null)
        {
            var next = c.nextResting;
            c.nextResting = null;
            c.WakeIfResting();
            c = next;
        }
    }

    // The checks are apart from the work, so that they are inlined into every read: most reads find the pose up to date.
    private void Refresh()
    {
        if (worldDirty) RefreshWorld();
    }

    // Optimised at its first call, as ColliderShape.Box is: its vector arithmetic is not compiled ahead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RefreshWorld()
    {
        var parent = Parent;
        if (parent == null)
        {
            worldMatrix = MathUtil.Compose(localScale, localRotation, localPosition);
            worldScale = localScale;
        }
        else
        {
            // The parent is brought up to date and asked before the pose is composed: no call then comes between the
            // matrix and its store, so it stays in registers.
            parent.Refresh();
            var underIdentity = parent.IsWorldIdentity();
            var local = MathUtil.Compose(localScale, localRotation, localPosition);
            // A composed matrix of a finite pose holds no negative zero, so its product with the identity is itself,
            // float for float.
            worldMatrix = underIdentity ? local : local * parent.worldMatrix;
            worldScale = localScale * parent.worldScale;
            parent.childUpToDate = true;
        }
        identityKnown = false;
        RefreshRotation();
        worldDirty = false;
        inverseStale = true;
    }

    /// <summary>Every float of the up-to-date world matrix is the identity's, bit for bit (a scene's root usually is).
    /// Known after the first ask, and small enough to be inlined where each child's refresh asks its parent.</summary>
    private bool IsWorldIdentity() => identityKnown ? worldIsIdentity : FindWorldIdentity();

    private bool FindWorldIdentity()
    {
        identityKnown = true;
        var identity = Matrix4x4.Identity;
        var bits = MemoryMarshal.Cast<Matrix4x4, int>(new ReadOnlySpan<Matrix4x4>(in worldMatrix));
        var identityBits = MemoryMarshal.Cast<Matrix4x4, int>(new ReadOnlySpan<Matrix4x4>(in identity));
        worldIsIdentity = bits.SequenceEqual(identityBits);
        return worldIsIdentity;
    }

    private void RefreshRotation()
    {
        if (rotationDirty) RefreshWorldRotation();
    }

    // Optimised at its first call, as ColliderShape.Box is: its vector arithmetic is not compiled ahead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RefreshWorldRotation()
    {
        if (Parent == null) worldRotation = localRotation;
        else
        {
            var parent = Parent;
            var parentRotation = parent.Rotation;
            worldRotation = MathUtil.Normalize(MathUtil.Multiply(parentRotation, parent.IsRotationIdentity(), localRotation));
            parent.childUpToDate = true;
        }
        rotationDirty = false;
        inverseRotationStale = true;
        rotationIdentityKnown = false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SameBits(Quaternion a, Quaternion b) =>
        SameBits(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z)) &&
        BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
