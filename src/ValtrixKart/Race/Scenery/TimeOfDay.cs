using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// A light a scene is seen in. It turns the scene's own colours rather than replacing them, so a night scene
/// stays night and a snowfield stays pale: the sky keeps its brightness and takes on the tints' hue.
/// </summary>
/// <param name="SunDirection">Where the sunlight goes (down and away from the sun).</param>
/// <param name="SunTint">Multiplies the scene's sun colour.</param>
/// <param name="Brightness">Multiplies the sun's strength.</param>
/// <param name="Ambient">Multiplies the sky and ground light.</param>
/// <param name="SkyTint">Hue the top of the sky turns towards, by <paramref name="SkyMix"/>.</param>
/// <param name="HorizonTint">Hue the horizon (and the fog) turns towards, by <paramref name="HorizonMix"/>.</param>
/// <param name="SkyLevel">Multiplies the sky's brightness.</param>
/// <param name="FogScale">Multiplies the fog's distances: below 1 brings the haze nearer.</param>
public sealed record TimeOfDay(string Name, Vector3 SunDirection, Color SunTint, float Brightness, Color Ambient,
    Color SkyTint, float SkyMix, Color HorizonTint, float HorizonMix, float SkyLevel, float FogScale)
{
    /// <summary>The scene's light under this time of day.</summary>
    public SceneLight Apply(SceneryStyle style) => new(
        Vector3.Normalize(SunDirection),
        Multiply(style.Sun, SunTint),
        style.SunIntensity * Brightness,
        Multiply(style.SkyLight, Ambient),
        Multiply(style.GroundLight, Ambient),
        Turn(style.SkyTop, SkyTint, SkyMix),
        Turn(style.SkyBottom, HorizonTint, HorizonMix),
        style.FogStart * FogScale,
        style.FogEnd * FogScale);

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A);

    /// <summary>The colour turned towards the tint's hue at its own brightness, then dimmed or lit by the sky level.</summary>
    private Color Turn(Color colour, Color tint, float mix)
    {
        var scale = Luma(colour) / MathF.Max(1e-4f, Luma(tint));
        var target = new Color(tint.R * scale, tint.G * scale, tint.B * scale);
        return new Color(
            Math.Clamp((colour.R + (target.R - colour.R) * mix) * SkyLevel, 0f, 1f),
            Math.Clamp((colour.G + (target.G - colour.G) * mix) * SkyLevel, 0f, 1f),
            Math.Clamp((colour.B + (target.B - colour.B) * mix) * SkyLevel, 0f, 1f),
            colour.A);
    }

    private static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}
