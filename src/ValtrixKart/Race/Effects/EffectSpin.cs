using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Effects;

/// <summary>Turns its object about a local axis at a steady rate (the magnet ring, the stars round a stunned head).</summary>
[LookOnly]
public sealed class EffectSpin : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;
    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 180f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), Speed * Runtime.Time.DeltaTime * MathUtil.Deg2Rad);
}
