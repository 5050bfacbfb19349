using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using static ValtrixKart.Pictures.IconPalette;

namespace ValtrixKart.Pictures;

/// <summary>The grounds the icons sit on, each with the skin's soft shadow and a lit face, and the mark put on them.</summary>
public static class IconFaces
{
    /// <summary>A round token in <paramref name="colour"/> with a darker rim, the mark outlined in the middle.</summary>
    public static void Token(IconPen p, Color colour, Action<IconPen> mark, float markScale = 0.66f)
    {
        p.Circle(0.5f, 0.53f, 0.47f, new Color(0f, 0f, 0f, 0.25f));
        p.Circle(0.5f, 0.5f, 0.46f, Shade(colour, 0.68f));
        p.Circle(0.5f, 0.5f, 0.4f, p.Radial(0.38f, 0.3f, 0.6f, Tint(colour, 0.45f), colour));
        p.Centred(0.5f, 0.5f, markScale).Sticker(mark, Edge, 0.04f, 0.025f);
    }

    /// <summary>A round badge with a white ring, for map and mission icons.</summary>
    public static void Badge(IconPen p, Paint face, Action<IconPen> content)
    {
        p.Circle(0.5f, 0.53f, 0.47f, new Color(0f, 0f, 0f, 0.28f));
        p.Circle(0.5f, 0.5f, 0.47f, Color.White);
        p.Circle(0.5f, 0.5f, 0.41f, face);
        content(p);
    }

    /// <summary>A rounded square tile with a lit top, the mark outlined on it (the race bonuses).</summary>
    public static void Tile(IconPen p, Color colour, Action<IconPen> mark)
    {
        p.Rect(0.04f, 0.07f, 0.92f, 0.92f, 0.2f, new Color(0f, 0f, 0f, 0.28f));
        p.Rect(0.03f, 0.03f, 0.94f, 0.92f, 0.2f, Shade(colour, 0.65f));
        p.Rect(0.08f, 0.07f, 0.84f, 0.82f, 0.16f, p.Vertical(0.07f, 0.89f, Tint(colour, 0.4f), colour));
        p.Rect(0.14f, 0.1f, 0.72f, 0.22f, 0.1f, new Color(1f, 1f, 1f, 0.22f));
        p.Centred(0.5f, 0.49f, 0.7f).Sticker(mark, Edge, 0.04f, 0.025f);
    }

    /// <summary>A mark alone, with the outline and shadow that keep it readable on any ground.</summary>
    public static void Sticker(IconPen p, Action<IconPen> mark) => p.Centred(0.5f, 0.5f, 0.94f).Sticker(mark, Edge, 0.035f);
}
