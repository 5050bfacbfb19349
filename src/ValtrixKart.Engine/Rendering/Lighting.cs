using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// The scene's light: one directional light (the sun), light from the sky (from above) and from the ground
/// (bounced, from below) blended by how much a face looks up, and distance fog towards a colour. The sky and
/// ground light keep faces turned from the sun readable.
/// </summary>
public sealed class Lighting
{
    private Vector3 direction = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    /// <summary>The direction the light travels (from the light into the scene), kept unit length.</summary>
    public Vector3 Direction
    {
        get => direction;
        set => direction = value.LengthSquared() < 1e-12f ? -Vector3.UnitY : Vector3.Normalize(value);
    }
    public Color LightColor { get; set; } = Color.White;
    public float Intensity { get; set; } = 0.75f;
    /// <summary>Light reaching a face that looks straight up, besides the sun.</summary>
    public Color SkyAmbient { get; set; } = new(0.45f, 0.45f, 0.5f);
    /// <summary>Light reaching a face that looks straight down.</summary>
    public Color GroundAmbient { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>Sets the sky and the ground light alike (an even light from all round).</summary>
    public Color Ambient
    {
        get => Color.Lerp(GroundAmbient, SkyAmbient, 0.5f);
        set => SkyAmbient = GroundAmbient = value;
    }

    /// <summary>The fog's colour; only cameras that take fog (<see cref="Camera.Fog"/>) show it.</summary>
    public Color FogColor { get; set; } = new(0.8f, 0.9f, 1f);
    /// <summary>Distance from the eye where fog begins; fog is off while <see cref="FogEnd"/> is not beyond it.</summary>
    public float FogStart { get; set; }
    /// <summary>Distance where the fog hides everything.</summary>
    public float FogEnd { get; set; }
    public bool HasFog => FogEnd > FogStart;

    /// <summary>The light from sky and ground on a face with this world normal.</summary>
    public Color AmbientFor(Vector3 worldNormal) => Color.Lerp(GroundAmbient, SkyAmbient, Math.Clamp(worldNormal.Y * 0.5f + 0.5f, 0f, 1f));

    /// <summary>The lit colour of a surface with this world normal: sky and ground light plus the sun by the
    /// cosine rule, each channel clamped to 1; alpha is kept.</summary>
    public Color Shade(Vector3 worldNormal, Color surface)
    {
        var lambert = MathF.Max(0f, -Vector3.Dot(worldNormal, direction)) * Intensity;
        var ambient = AmbientFor(worldNormal);
        return new Color(
            MathF.Min(1f, surface.R * (ambient.R + LightColor.R * lambert)),
            MathF.Min(1f, surface.G * (ambient.G + LightColor.G * lambert)),
            MathF.Min(1f, surface.B * (ambient.B + LightColor.B * lambert)),
            surface.A);
    }

    /// <summary>How much fog covers a point at <paramref name="distance"/> from the eye, 0 to 1.</summary>
    public float FogAt(float distance) => HasFog ? Math.Clamp((distance - FogStart) / (FogEnd - FogStart), 0f, 1f) : 0f;
}
