using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Race.Effects;

/// <summary>Short hands for the effect templates: child emitters and glowing shapes placed in an effect.</summary>
public static class EffectKit
{
    /// <summary>A child emitter at <paramref name="at"/>, with the looks every effect sets and the rest left as made.</summary>
    public static ParticleEmitter Emitter(GameObject root, string name, Vector3 at, string? sprite, Color color, bool additive,
        FloatRange lifetime, FloatRange speed, FloatRange size, float rate = 0f, int burst = 0, bool looping = true)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = at;
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = sprite;
        e.StartColor = color;
        e.Additive = additive;
        e.Lifetime = lifetime;
        e.Speed = speed;
        e.StartSize = size;
        e.RateOverTime = rate;
        e.Looping = looping;
        e.Duration = looping ? 1f : MathF.Max(0.1f, lifetime.Max);
        if (burst > 0) e.Bursts = [new ParticleBurst(0f, burst)];
        e.MaxParticles = Math.Max(16, burst + (int)(rate * lifetime.Max * 1.3f) + 4);
        return e;
    }

    /// <summary>Fades a colour to nothing over a particle's life, through an optional middle colour.</summary>
    public static ColorGradient Fade(Color? middle = null) => middle is { } m
        ? new ColorGradient((0f, Color.White), (0.4f, m), (1f, m.WithAlpha(0f)))
        : new ColorGradient((0f, Color.White), (0.6f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>A child drawing a mesh in one colour without the scene's light, see-through when alpha is below 1.</summary>
    public static MeshRenderer Glowing(GameObject root, string name, Mesh mesh, Color color, Vector3 at)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color) { Unlit = true, Translucent = color.A < 1f };
        return r;
    }

    /// <summary>A quad showing a sprite, turned to the camera.</summary>
    public static GameObject Sprite(GameObject parent, string name, string sprite, float size, Color color, Vector3 at)
    {
        var r = Glowing(parent, name, EffectMeshes.Square(size), color, at);
        r.Material.Texture = sprite;
        r.Material.Translucent = true;
        r.AddComponent<Billboard>();
        return r.GameObject;
    }
}
