using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>The scene's light: one directional light plus an even ambient light.</summary>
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
    public Color Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>The lit colour of a surface with this world normal: ambient plus the light by the cosine rule,
    /// each channel clamped to 1; alpha is kept.</summary>
    public Color Shade(Vector3 worldNormal, Color surface)
    {
        var lambert = MathF.Max(0f, -Vector3.Dot(worldNormal, direction)) * Intensity;
        return new Color(
            MathF.Min(1f, surface.R * (Ambient.R + LightColor.R * lambert)),
            MathF.Min(1f, surface.G * (Ambient.G + LightColor.G * lambert)),
            MathF.Min(1f, surface.B * (Ambient.B + LightColor.B * lambert)),
            surface.A);
    }
}
