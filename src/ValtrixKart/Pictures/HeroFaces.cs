/*
 * Paints a hero's head in three layers, back to front: what hangs behind it, the bare face, then
 * hair and headgear. The look's style chooses the first and last layers, and its colours fill the
 * main shapes. HeroPictures draws the head inside a sticker, which runs the same painting for
 * shadow, outline and picture, so it must give the same shapes on each run. Nothing is kept
 * between calls, and later shapes cover earlier ones.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Models;
using static ValtrixKart.Pictures.IconPalette;

namespace ValtrixKart.Pictures;

/// <summary>A hero's head in a unit box, in the hero's colours and with what its style wears.</summary>
public static class HeroFaces
{
    public static void Head(IconPen p, HeroLook look)
    {
        Behind(p, look);
        // The gradient repeats the rectangle's top, 0.3, and its bottom, 0.3 + 0.52 = 0.82; move
        // them together.
        p.Rect(0.24f, 0.3f, 0.52f, 0.52f, 0.22f, p.Vertical(0.3f, 0.82f, Tint(look.Skin, 0.2f), look.Skin));
        p.Circle(0.25f, 0.58f, 0.06f, look.Skin);
        p.Circle(0.75f, 0.58f, 0.06f, look.Skin);
        p.Circle(0.4f, 0.56f, 0.045f, Edge);
        p.Circle(0.6f, 0.56f, 0.045f, Edge);
        // Both glints sit 0.01 right of and 0.015 above their eye's centre, so they are shifted
        // alike rather than mirrored.
        p.Circle(0.41f, 0.545f, 0.015f, Color.White);
        p.Circle(0.61f, 0.545f, 0.015f, Color.White);
        p.Circle(0.33f, 0.66f, 0.04f, new Color(1f, 0.5f, 0.5f, 0.45f));
        p.Circle(0.67f, 0.66f, 0.04f, new Color(1f, 0.5f, 0.5f, 0.45f));
        p.Line(0.44f, 0.7f, 0.5f, 0.73f, 0.025f, Edge);
        p.Line(0.5f, 0.73f, 0.56f, 0.7f, 0.025f, Edge);
        OnTop(p, look);
    }

    /// <summary>What lies behind the head: the racer's scarf, the dancer's ponytail.</summary>
    private static void Behind(IconPen p, HeroLook look)
    {
        // A style without a case here has nothing behind its head.
        switch (look.Style)
        {
            case HeroStyle.Racer:
                // The scarf's top edge at 0.8 tucks under the chin, which reaches 0.82 and is
                // painted later.
                p.Poly(look.Accent, 0.3f, 0.8f, 0.7f, 0.8f, 0.96f, 0.9f, 0.9f, 0.98f, 0.6f, 0.92f, 0.34f, 0.92f);
                break;
            case HeroStyle.Dancer:
                p.Circle(0.8f, 0.52f, 0.12f, look.Hair);
                p.Poly(look.Hair, 0.76f, 0.52f, 0.94f, 0.58f, 0.9f, 0.9f, 0.74f, 0.72f);
                break;
        }
    }

    /// <summary>Hair and what the hero wears on its head.</summary>
    private static void OnTop(IconPen p, HeroLook look)
    {
        switch (look.Style)
        {
            case HeroStyle.Racer:
                p.Poly(look.Hair, 0.2f, 0.46f, 0.18f, 0.18f, 0.32f, 0.3f, 0.36f, 0.08f, 0.48f, 0.26f, 0.6f, 0.06f, 0.66f, 0.28f,
                    0.84f, 0.16f, 0.8f, 0.46f, 0.66f, 0.38f, 0.5f, 0.42f, 0.34f, 0.38f);
                p.Rect(0.22f, 0.38f, 0.56f, 0.07f, 0.03f, look.Main);
                break;
            case HeroStyle.Merchant:
                p.Rect(0.14f, 0.3f, 0.72f, 0.08f, 0.04f, look.Suit);
                p.Rect(0.28f, 0.04f, 0.44f, 0.3f, 0.04f, look.Suit);
                // The hat band ends at 0.24 + 0.06 = 0.3, just where the brim starts.
                p.Rect(0.28f, 0.24f, 0.44f, 0.06f, 0f, look.Accent);
                p.Poly(look.Hair, 0.5f, 0.64f, 0.34f, 0.7f, 0.3f, 0.64f, 0.36f, 0.61f, 0.5f, 0.62f, 0.64f, 0.61f, 0.7f, 0.64f, 0.66f, 0.7f);
                break;
            case HeroStyle.Guardian:
                p.Rect(0.18f, 0.12f, 0.64f, 0.36f, 0.2f, p.Vertical(0.12f, 0.48f, Tint(look.Accent, 0.35f), look.Accent));
                p.Rect(0.16f, 0.38f, 0.68f, 0.1f, 0.04f, look.Main);
                p.Rect(0.46f, 0.1f, 0.08f, 0.3f, 0.03f, look.Main);
                // The cheek guards start at 0.48, the lower edge of the brow band.
                p.Rect(0.16f, 0.48f, 0.1f, 0.26f, 0.04f, look.Accent);
                p.Rect(0.74f, 0.48f, 0.1f, 0.26f, 0.04f, look.Accent);
                break;
            case HeroStyle.Tinkerer:
                // The antenna comes before the hair so that the hair hides its foot.
                p.Line(0.62f, 0.26f, 0.74f, 0.04f, 0.03f, DarkSteel);
                p.Circle(0.74f, 0.05f, 0.05f, look.Main);
                p.Poly(look.Hair, 0.22f, 0.44f, 0.24f, 0.24f, 0.4f, 0.16f, 0.6f, 0.16f, 0.76f, 0.24f, 0.78f, 0.44f);
                p.Rect(0.22f, 0.36f, 0.56f, 0.06f, 0.02f, look.Accent);
                // Rims of 0.1 under lenses of 0.065 leave a ring 0.035 wide; they end at 0.46,
                // above the eyes.
                p.Circle(0.38f, 0.36f, 0.1f, look.Accent);
                p.Circle(0.62f, 0.36f, 0.1f, look.Accent);
                p.Circle(0.38f, 0.36f, 0.065f, new Color(0.55f, 0.95f, 1f));
                p.Circle(0.62f, 0.36f, 0.065f, new Color(0.55f, 0.95f, 1f));
                break;
            case HeroStyle.Dancer:
                p.Poly(look.Hair, 0.22f, 0.52f, 0.2f, 0.3f, 0.34f, 0.18f, 0.56f, 0.16f, 0.74f, 0.24f, 0.8f, 0.44f, 0.6f, 0.34f, 0.4f, 0.38f);
                p.Poly(look.Main, 0.7f, 0.3f, 0.9f, 0.18f, 0.92f, 0.4f);
                p.Poly(look.Main, 0.7f, 0.3f, 0.6f, 0.12f, 0.82f, 0.16f);
                // Painted last, the knot covers the point (0.7, 0.3) where both loops of the bow
                // meet.
                p.Circle(0.72f, 0.3f, 0.05f, Shade(look.Main, 0.8f));
                break;
        }
    }
}
