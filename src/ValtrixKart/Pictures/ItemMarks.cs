using ValtrixKart.Engine.Core;
using static ValtrixKart.Pictures.IconPalette;

namespace ValtrixKart.Pictures;

/// <summary>The items, fruit and rewards drawn in a unit box: the item icons, the shop's pictures and the missions draw these.</summary>
public static class ItemMarks
{
    /// <summary>A gold coin with a rim and a raised bar, seen from the front.</summary>
    public static void Coin(IconPen p)
    {
        p.Circle(0.5f, 0.5f, 0.4f, DeepGold);
        p.Circle(0.5f, 0.48f, 0.36f, p.Radial(0.4f, 0.36f, 0.45f, LightGold, Gold));
        p.Ring(0.5f, 0.48f, 0.27f, 0.04f, Shade(Gold, 0.88f));
        p.Rect(0.44f, 0.3f, 0.12f, 0.36f, 0.05f, DeepGold);
        p.Poly(Shine, 0.26f, 0.4f, 0.36f, 0.22f, 0.42f, 0.26f, 0.3f, 0.46f);
    }

    /// <summary>A cut jewel, light at the top and deep at the point.</summary>
    public static void Jewel(IconPen p)
    {
        p.Poly(p.Vertical(0.14f, 0.88f, new Color(0.8f, 0.96f, 1f), DeepSky), 0.12f, 0.38f, 0.3f, 0.14f, 0.7f, 0.14f, 0.88f, 0.38f, 0.5f, 0.88f);
        p.Poly(new Color(0.7f, 0.92f, 1f), 0.3f, 0.14f, 0.5f, 0.38f, 0.7f, 0.14f);
        p.Poly(Sky, 0.12f, 0.38f, 0.88f, 0.38f, 0.5f, 0.88f);
        p.Poly(new Color(0.55f, 0.85f, 1f), 0.34f, 0.38f, 0.66f, 0.38f, 0.5f, 0.88f);
        p.Poly(Shine, 0.22f, 0.36f, 0.32f, 0.2f, 0.38f, 0.22f, 0.3f, 0.36f);
    }

    /// <summary>A lightning bolt of stamina in white.</summary>
    public static void Stamina(IconPen p) => PropMarks.Lightning(p.Centred(0.5f, 0.5f, 0.8f), Color.White);

    /// <summary>A clock face at ten past, with a green plus: more time.</summary>
    public static void ClockPlus(IconPen p)
    {
        p.Circle(0.44f, 0.5f, 0.34f, Color.White);
        p.Ring(0.44f, 0.5f, 0.3f, 0.05f, DeepSky);
        p.Line(0.44f, 0.5f, 0.44f, 0.28f, 0.06f, Edge);
        p.Line(0.44f, 0.5f, 0.6f, 0.56f, 0.06f, Edge);
        p.Rect(0.62f, 0.68f, 0.3f, 0.1f, 0.04f, Leaf);
        p.Rect(0.72f, 0.58f, 0.1f, 0.3f, 0.04f, Leaf);
    }

    /// <summary>A round fruit with a stalk and a leaf (apple, pear).</summary>
    public static void Apple(IconPen p, Color skin)
    {
        p.Circle(0.36f, 0.56f, 0.26f, skin);
        p.Circle(0.64f, 0.56f, 0.26f, skin);
        p.Circle(0.5f, 0.64f, 0.26f, skin);
        p.Circle(0.36f, 0.48f, 0.08f, Shine);
        p.Line(0.5f, 0.36f, 0.54f, 0.16f, 0.06f, new Color(0.45f, 0.28f, 0.12f));
        p.Poly(Leaf, 0.54f, 0.26f, 0.8f, 0.12f, 0.72f, 0.3f);
    }

    /// <summary>A pear: narrow at the top, round at the bottom.</summary>
    public static void Pear(IconPen p)
    {
        var skin = new Color(0.85f, 0.9f, 0.35f);
        p.Circle(0.5f, 0.64f, 0.28f, skin);
        p.Circle(0.5f, 0.36f, 0.17f, skin);
        p.Circle(0.4f, 0.56f, 0.07f, Shine);
        p.Line(0.5f, 0.22f, 0.54f, 0.06f, 0.05f, new Color(0.45f, 0.28f, 0.12f));
        p.Poly(Leaf, 0.54f, 0.14f, 0.76f, 0.06f, 0.68f, 0.2f);
    }

    /// <summary>A bunch of two bananas, each a crescent with a brown stalk and tip.</summary>
    public static void Bananas(IconPen p)
    {
        var yellow = new Color(1f, 0.85f, 0.2f);
        Banana(p, 0.92f, 0.04f, Shade(yellow, 0.88f));
        Banana(p, 0.8f, 0.16f, yellow);
        p.Rect(0.1f, 0.02f, 0.14f, 0.12f, 0.03f, new Color(0.45f, 0.3f, 0.12f));
    }

    /// <summary>One banana round the centre (x, y): thick in the middle, pointed at both ends.</summary>
    private static void Banana(IconPen p, float x, float y, Color skin)
    {
        const int steps = 12;
        const float radius = 0.64f, thickness = 0.26f, from = 95f, to = 188f;
        Span<float> xy = stackalloc float[4 * (steps + 1)];
        for (var k = 0; k <= steps; k++)
        {
            var u = k / (float)steps;
            var a = (from + (to - from) * u) * MathF.PI / 180f;
            var inner = radius - thickness * MathF.Sin(MathF.PI * MathF.Min(1f, 0.08f + u));
            xy[2 * k] = x + MathF.Cos(a) * radius;
            xy[2 * k + 1] = y + MathF.Sin(a) * radius;
            var back = 2 * (2 * steps + 1 - k);
            xy[back] = x + MathF.Cos(a) * inner;
            xy[back + 1] = y + MathF.Sin(a) * inner;
        }
        p.Poly(skin, xy);
        var tip = from * MathF.PI / 180f;
        p.Circle(x + MathF.Cos(tip) * (radius - 0.03f), y + MathF.Sin(tip) * (radius - 0.03f), 0.035f, new Color(0.45f, 0.3f, 0.12f));
    }

    /// <summary>A bunch of violet grapes with a leaf.</summary>
    public static void Grapes(IconPen p)
    {
        var grape = new Color(0.55f, 0.3f, 0.78f);
        ReadOnlySpan<(float X, float Y)> berries = [(0.34f, 0.36f), (0.5f, 0.36f), (0.66f, 0.36f), (0.42f, 0.52f), (0.58f, 0.52f), (0.5f, 0.68f)];
        foreach (var (x, y) in berries)
        {
            p.Circle(x, y, 0.1f, grape);
            p.Circle(x - 0.03f, y - 0.03f, 0.03f, Shine);
        }
        p.Poly(Leaf, 0.5f, 0.24f, 0.7f, 0.06f, 0.74f, 0.2f);
        p.Line(0.5f, 0.26f, 0.46f, 0.1f, 0.04f, new Color(0.45f, 0.28f, 0.12f));
    }

    /// <summary>A ginseng root: a pale body with arms and legs and a green top.</summary>
    public static void Ginseng(IconPen p)
    {
        var root = new Color(0.96f, 0.84f, 0.6f);
        p.Poly(Leaf, 0.5f, 0.26f, 0.3f, 0.08f, 0.46f, 0.12f, 0.5f, 0.02f, 0.56f, 0.12f, 0.7f, 0.08f);
        p.Line(0.5f, 0.5f, 0.26f, 0.62f, 0.07f, root);
        p.Line(0.5f, 0.5f, 0.76f, 0.6f, 0.07f, root);
        p.Line(0.48f, 0.66f, 0.34f, 0.92f, 0.08f, root);
        p.Line(0.52f, 0.66f, 0.64f, 0.92f, 0.08f, root);
        p.Rect(0.38f, 0.26f, 0.24f, 0.48f, 0.12f, p.Vertical(0.26f, 0.74f, Tint(root, 0.4f), root));
        p.Line(0.42f, 0.42f, 0.58f, 0.42f, 0.02f, Shade(root, 0.7f));
        p.Line(0.42f, 0.54f, 0.58f, 0.54f, 0.02f, Shade(root, 0.7f));
    }

    /// <summary>A glossy brown lingzhi cap with its gold edge on a short stem.</summary>
    public static void Lingzhi(IconPen p)
    {
        p.Rect(0.44f, 0.48f, 0.12f, 0.4f, 0.05f, new Color(0.5f, 0.26f, 0.12f));
        p.Poly(p.Radial(0.5f, 0.3f, 0.5f, new Color(0.8f, 0.42f, 0.2f), new Color(0.42f, 0.16f, 0.08f)),
            0.08f, 0.54f, 0.16f, 0.32f, 0.34f, 0.18f, 0.5f, 0.16f, 0.66f, 0.18f, 0.84f, 0.32f, 0.92f, 0.54f, 0.5f, 0.6f);
        p.Line(0.12f, 0.54f, 0.5f, 0.6f, 0.05f, Gold);
        p.Line(0.5f, 0.6f, 0.88f, 0.54f, 0.05f, Gold);
        p.Ring(0.5f, 0.42f, 0.14f, 0.03f, new Color(0.9f, 0.55f, 0.3f));
    }

    /// <summary>A horseshoe magnet, red with steel poles.</summary>
    public static void Magnet(IconPen p)
    {
        p.Ring(0.5f, 0.5f, 0.24f, 0.16f, Red);
        p.Rect(0.18f, 0.12f, 0.16f, 0.4f, 0f, Red);
        p.Rect(0.66f, 0.12f, 0.16f, 0.4f, 0f, Red);
        p.Rect(0.18f, 0.08f, 0.16f, 0.14f, 0.02f, Steel);
        p.Rect(0.66f, 0.08f, 0.16f, 0.14f, 0.02f, Steel);
        p.Rect(0.2f, 0.52f, 0.12f, 0.04f, 0f, Shine);
    }

    /// <summary>A glowing star with rays: the extra power.</summary>
    public static void PowerStar(IconPen p)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            p.Line(0.5f + MathF.Cos(a) * 0.3f, 0.5f + MathF.Sin(a) * 0.3f, 0.5f + MathF.Cos(a) * 0.44f, 0.5f + MathF.Sin(a) * 0.44f, 0.05f, LightGold);
        }
        p.Star(0.5f, 0.52f, 0.34f, p.Radial(0.5f, 0.5f, 0.34f, Color.White, Gold));
    }

    /// <summary>A painted egg with a zigzag band and dots.</summary>
    public static void ColourEgg(IconPen p)
    {
        p.Circle(0.5f, 0.6f, 0.3f, new Color(1f, 0.6f, 0.8f));
        p.Circle(0.5f, 0.4f, 0.24f, new Color(1f, 0.6f, 0.8f));
        p.Rect(0.26f, 0.46f, 0.48f, 0.12f, 0f, new Color(0.4f, 0.75f, 1f));
        for (var i = 0; i < 4; i++) p.Line(0.24f + i * 0.14f, 0.46f, 0.31f + i * 0.14f, 0.58f, 0.04f, Color.White);
        p.Circle(0.5f, 0.3f, 0.05f, LightGold);
        p.Circle(0.38f, 0.72f, 0.05f, LightGold);
        p.Circle(0.62f, 0.72f, 0.05f, LightGold);
        p.Circle(0.4f, 0.3f, 0.05f, Shine);
    }

    /// <summary>A trophy cup: the score.</summary>
    public static void Trophy(IconPen p, Color metal)
    {
        p.Ring(0.22f, 0.36f, 0.1f, 0.05f, metal);
        p.Ring(0.78f, 0.36f, 0.1f, 0.05f, metal);
        p.Poly(p.Vertical(0.16f, 0.62f, Tint(metal, 0.5f), Shade(metal, 0.85f)), 0.22f, 0.16f, 0.78f, 0.16f, 0.7f, 0.46f, 0.56f, 0.62f, 0.44f, 0.62f, 0.3f, 0.46f);
        p.Rect(0.44f, 0.6f, 0.12f, 0.14f, 0f, Shade(metal, 0.8f));
        p.Rect(0.28f, 0.72f, 0.44f, 0.14f, 0.04f, Shade(metal, 0.7f));
        p.Star(0.5f, 0.36f, 0.12f, Color.White);
    }

    /// <summary>A small car from the side in a muted blue, with windows and two wheels.</summary>
    public static void Car(IconPen p, Color body)
    {
        p.Poly(Tint(body, 0.6f), 0.28f, 0.46f, 0.36f, 0.26f, 0.64f, 0.26f, 0.76f, 0.46f);
        p.Rect(0.08f, 0.44f, 0.84f, 0.26f, 0.1f, p.Vertical(0.44f, 0.7f, Tint(body, 0.2f), Shade(body, 0.8f)));
        p.Poly(new Color(0.75f, 0.9f, 1f), 0.34f, 0.44f, 0.4f, 0.31f, 0.49f, 0.31f, 0.49f, 0.44f);
        p.Poly(new Color(0.75f, 0.9f, 1f), 0.53f, 0.44f, 0.53f, 0.31f, 0.62f, 0.31f, 0.7f, 0.44f);
        p.Rect(0.84f, 0.5f, 0.08f, 0.06f, 0.02f, LightGold);
        foreach (var x in (ReadOnlySpan<float>)[0.28f, 0.72f])
        {
            p.Circle(x, 0.72f, 0.12f, new Color(0.12f, 0.12f, 0.15f));
            p.Circle(x, 0.72f, 0.05f, Steel);
        }
    }

    /// <summary>A gift box with a gold ribbon and bow.</summary>
    public static void GiftBox(IconPen p)
    {
        p.Rect(0.14f, 0.44f, 0.72f, 0.46f, 0.06f, p.Vertical(0.44f, 0.9f, new Color(0.95f, 0.3f, 0.32f), new Color(0.78f, 0.14f, 0.2f)));
        p.Rect(0.1f, 0.32f, 0.8f, 0.18f, 0.06f, new Color(1f, 0.42f, 0.42f));
        p.Rect(0.44f, 0.32f, 0.12f, 0.58f, 0f, Gold);
        p.Circle(0.38f, 0.24f, 0.1f, Gold);
        p.Circle(0.62f, 0.24f, 0.1f, Gold);
        p.Circle(0.5f, 0.3f, 0.06f, DeepGold);
    }
}
