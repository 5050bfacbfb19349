/*
 * Holds the fixed colours that the picture painters import statically, and two helpers that derive
 * darker and lighter variants from any colour, mostly for rims and gradients.
 */
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Pictures;

/// <summary>The colours the painted icons share, so that a coin or a flame looks the same on every picture.</summary>
public static class IconPalette
{
    public static readonly Color Edge = new(0.22f, 0.13f, 0.08f);
    public static readonly Color Gold = new(1f, 0.8f, 0.16f);
    public static readonly Color LightGold = new(1f, 0.93f, 0.5f);
    public static readonly Color DeepGold = new(0.85f, 0.52f, 0.05f);
    public static readonly Color Sky = new(0.35f, 0.75f, 1f);
    public static readonly Color DeepSky = new(0.1f, 0.38f, 0.85f);
    public static readonly Color Red = new(0.9f, 0.2f, 0.16f);
    public static readonly Color DeepRed = new(0.6f, 0.08f, 0.06f);
    public static readonly Color Flame = new(1f, 0.55f, 0.1f);
    public static readonly Color Leaf = new(0.3f, 0.7f, 0.25f);
    public static readonly Color Steel = new(0.78f, 0.8f, 0.86f);
    public static readonly Color DarkSteel = new(0.3f, 0.32f, 0.38f);
    public static readonly Color Cream = new(1f, 0.96f, 0.84f);
    public static readonly Color Shine = new(1f, 1f, 1f, 0.6f);

    /// <summary>
    /// Scales red, green and blue but keeps alpha, without clamping here: Gold at 0.88 becomes
    /// about (0.88, 0.70, 0.14).
    /// </summary>
    public static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>
    /// Blends towards white, so 0 leaves the colour and 1 gives white.
    /// </summary>
    public static Color Tint(Color c, float f) => Color.Lerp(c, Color.White, f);
}
