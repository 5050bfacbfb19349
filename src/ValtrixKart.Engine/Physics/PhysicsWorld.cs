using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Physics;

/// <summary>Trigger colliders, contacts after each physics step, and queries.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(World world) { }
    internal void Step(float deltaTime) { }
}
