using System.Numerics;
using System.Runtime.CompilerServices;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Physics;

/// <summary>
/// A minimal body for objects that fly off: velocity, gravity, mass and pushes, integrated by the physics
/// world at each step after FixedUpdate. No collisions and no solver. A kinematic body does not move by
/// itself (its owner places it) and drops whatever was pushed on it.
/// </summary>
public sealed class FlyingBody : Component
{
    private bool isKinematic;
    private float mass = 1f;
    private Vector3 pendingAcceleration;
    private Vector3 pendingVelocityChange;

    public Vector3 Velocity { get; set; }
    /// <summary>Spin about the world axes, degrees per second.</summary>
    public Vector3 AngularVelocity { get; set; }
    public bool UseGravity { get; set; } = true;

    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(value, 1e-4f);
    }

    /// <summary>Turning a body kinematic stops it, so a reused body never starts with an old flight.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            var changed = isKinematic != value;
            isKinematic = value;
            if (value) Halt();
            if (changed) registeredIn?.KinematicChanged(this);
        }
    }

    /// <summary>The world that steps it while it is enabled, and when it registered there (the step moves bodies
    /// in that order).</summary>
    internal PhysicsWorld? registeredIn;
    internal int registrationOrder;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / mass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: pendingVelocityChange += force / mass; break;
            case ForceMode.VelocityChange: pendingVelocityChange += force; break;
        }
    }

    /// <summary>
    /// A push away from <paramref name="position"/>, full at the centre and fading linearly to nothing at
    /// <paramref name="radius"/> (measured to the body's position). <paramref name="upwardsModifier"/> lowers
    /// the apparent centre of the blast by that much, so bodies are thrown up as well as outward.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        var bodyPosition = Transform.Position;
        var distance = Vector3.Distance(bodyPosition, position);
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        if (falloff <= 0f) return;
        var away = bodyPosition - (position - Vector3.UnitY * upwardsModifier);
        if (away.LengthSquared() < 1e-12f) return;
        AddForce(Vector3.Normalize(away) * (force * falloff), mode);
    }

    // Optimised at its first call, as ColliderShape.Box is: its vector arithmetic is not compiled ahead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Integrate(float deltaTime, Vector3 gravity)
    {
        var acceleration = pendingAcceleration + (UseGravity ? gravity : Vector3.Zero);
        Velocity += pendingVelocityChange + acceleration * deltaTime;
        pendingAcceleration = Vector3.Zero;
        pendingVelocityChange = Vector3.Zero;
        var t = Transform;
        t.Position += Velocity * deltaTime;
        var spin = AngularVelocity;
        var degrees = spin.Length() * deltaTime;
        if (degrees > 0f)
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), degrees * MathUtil.Deg2Rad) * t.Rotation;
    }

    protected internal override void OnEnable() => Runtime.Physics.Register(this);
    protected internal override void OnDisable() => Runtime.Physics.Unregister(this);

    private void Halt()
    {
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
        pendingVelocityChange = Vector3.Zero;
    }
}
