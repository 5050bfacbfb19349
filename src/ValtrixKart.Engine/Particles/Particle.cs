using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Particles;

/// <summary>One live particle as the backend draws it: position in the emitter's simulation space
/// (see <see cref="ParticleEmitter.SimulationToWorld"/>), size, colour and rotation about the view axis in degrees.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }
    public Vector3 Velocity { get; internal set; }
    public float Size { get; internal set; }
    public Color Color { get; internal set; }
    public float Rotation { get; internal set; }
    public float Age { get; internal set; }
    public float Lifetime { get; internal set; }

    internal float startSize;
    internal Color startColor;
    internal float rotationSpeed;
}
