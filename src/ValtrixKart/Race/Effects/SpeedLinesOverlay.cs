using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// The speed lines of the race camera (its child shown while the player's kart drifts fast or speeds up): white
/// streaks born on a ring round the view ahead of the camera that rush back past it, drawn stretched along their
/// motion, so they fan out from the middle of the picture to its rim. Thin streaks cost little to draw.
/// </summary>
public sealed class SpeedLinesOverlay : Component
{
    /// <summary>Builds the lines on <paramref name="host"/>, a child of the camera <paramref name="distance"/> in front of it.</summary>
    public static SpeedLinesOverlay Build(GameObject host, float distance, float fieldOfView)
    {
        var overlay = host.AddComponent<SpeedLinesOverlay>();
        var go = new GameObject("Lines", host.Transform);
        // Far enough ahead that a streak crosses the picture from near its middle to past the rim.
        var ahead = 10f;
        go.Transform.LocalPosition = new Vector3(0f, 0f, ahead - distance);
        var lines = go.AddComponent<ParticleEmitter>();
        var halfHeight = ahead * MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        lines.RingRadius = halfHeight * 0.75f;
        lines.Direction = -Vector3.UnitZ;
        lines.ConeAngle = 0f;
        lines.Speed = new FloatRange(40f, 55f);
        lines.Lifetime = new FloatRange(0.16f, 0.22f);
        lines.RateOverTime = 220f;
        lines.StartSize = new FloatRange(0.08f, 0.14f);
        lines.StretchWithVelocity = 0.07f;
        lines.Sprite = EffectSprites.Spark;
        lines.Additive = true;
        lines.StartColor = Color.White.WithAlpha(0.8f);
        lines.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.3f, Color.White), (1f, Color.White.WithAlpha(0.2f)));
        lines.MaxParticles = 64;
        return overlay;
    }
}
