using ValtrixKart.Engine.Core;
using static ValtrixKart.Pictures.IconPalette;

namespace ValtrixKart.Pictures;

/// <summary>
/// The race props drawn in a unit box, as the props look on the road: the prop slot icons, the items that are
/// props, the race-bonus tiles and the missions draw these.
/// </summary>
public static class PropMarks
{
    /// <summary>A missile flying up and to the right: white body, red nose and fins, a flame behind.</summary>
    public static void Missile(IconPen p)
    {
        p.Poly(Flame, 0.3f, 0.58f, 0.1f, 0.9f, 0.42f, 0.7f);
        p.Poly(LightGold, 0.3f, 0.62f, 0.18f, 0.82f, 0.38f, 0.7f);
        p.Poly(Red, 0.3f, 0.5f, 0.16f, 0.56f, 0.2f, 0.68f, 0.36f, 0.58f);
        p.Poly(Red, 0.5f, 0.7f, 0.44f, 0.84f, 0.32f, 0.8f, 0.42f, 0.64f);
        p.Line(0.32f, 0.68f, 0.66f, 0.34f, 0.2f, p.Vertical(0.3f, 0.75f, Color.White, Steel));
        p.Poly(Red, 0.6f, 0.26f, 0.86f, 0.14f, 0.74f, 0.4f);
        p.Line(0.4f, 0.52f, 0.5f, 0.62f, 0.05f, DarkSteel);
    }

    /// <summary>A turtle shell seen from the side: a plated dome over a pale rim.</summary>
    public static void Shell(IconPen p, Color dome)
    {
        p = p.Box(-0.15f, -0.19f, 1.3f);
        p.Rect(0.12f, 0.58f, 0.76f, 0.18f, 0.09f, Cream);
        p.Poly(p.Radial(0.4f, 0.3f, 0.55f, Tint(dome, 0.35f), Shade(dome, 0.75f)),
            0.16f, 0.64f, 0.2f, 0.42f, 0.34f, 0.27f, 0.5f, 0.22f, 0.66f, 0.27f, 0.8f, 0.42f, 0.84f, 0.64f);
        p.Poly(Tint(dome, 0.5f), 0.42f, 0.34f, 0.58f, 0.34f, 0.62f, 0.48f, 0.5f, 0.58f, 0.38f, 0.48f);
        p.Line(0.26f, 0.5f, 0.38f, 0.48f, 0.04f, Tint(dome, 0.5f));
        p.Line(0.62f, 0.48f, 0.74f, 0.5f, 0.04f, Tint(dome, 0.5f));
        p.Circle(0.36f, 0.34f, 0.05f, Shine);
    }

    /// <summary>A banana peel lying open: three yellow flaps with brown tips round the stalk.</summary>
    public static void BananaPeel(IconPen p)
    {
        var yellow = new Color(1f, 0.86f, 0.2f);
        var inner = new Color(1f, 0.96f, 0.72f);
        var brown = new Color(0.45f, 0.3f, 0.12f);
        p.Poly(yellow, 0.44f, 0.44f, 0.2f, 0.5f, 0.06f, 0.72f, 0.1f, 0.84f, 0.22f, 0.78f, 0.36f, 0.64f, 0.5f, 0.6f);
        p.Poly(yellow, 0.56f, 0.44f, 0.8f, 0.5f, 0.94f, 0.72f, 0.9f, 0.84f, 0.78f, 0.78f, 0.64f, 0.64f, 0.5f, 0.6f);
        p.Poly(inner, 0.42f, 0.5f, 0.22f, 0.56f, 0.12f, 0.74f, 0.34f, 0.6f);
        p.Poly(inner, 0.58f, 0.5f, 0.78f, 0.56f, 0.88f, 0.74f, 0.66f, 0.6f);
        p.Circle(0.09f, 0.79f, 0.04f, brown);
        p.Circle(0.91f, 0.79f, 0.04f, brown);
        p.Poly(yellow, 0.38f, 0.48f, 0.34f, 0.74f, 0.42f, 0.9f, 0.5f, 0.94f, 0.58f, 0.9f, 0.66f, 0.74f, 0.62f, 0.48f);
        p.Poly(inner, 0.44f, 0.52f, 0.42f, 0.74f, 0.5f, 0.86f, 0.58f, 0.74f, 0.56f, 0.52f);
        p.Circle(0.5f, 0.91f, 0.04f, brown);
        p.Rect(0.37f, 0.26f, 0.26f, 0.3f, 0.12f, p.Vertical(0.26f, 0.56f, new Color(1f, 0.92f, 0.45f), yellow));
        p.Line(0.5f, 0.28f, 0.54f, 0.1f, 0.08f, brown);
    }

    /// <summary>A spiked mine with a red light on top.</summary>
    public static void Mine(IconPen p)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f + MathF.PI / 8f;
            p.Line(0.5f, 0.56f, 0.5f + MathF.Cos(a) * 0.38f, 0.56f + MathF.Sin(a) * 0.38f, 0.08f, DarkSteel);
        }
        p.Circle(0.5f, 0.56f, 0.27f, p.Radial(0.42f, 0.46f, 0.34f, new Color(0.55f, 0.57f, 0.64f), new Color(0.14f, 0.15f, 0.19f)));
        p.Rect(0.42f, 0.2f, 0.16f, 0.12f, 0.04f, DarkSteel);
        p.Circle(0.5f, 0.2f, 0.08f, new Color(1f, 0.25f, 0.2f));
        p.Circle(0.48f, 0.18f, 0.03f, Color.White);
        p.Circle(0.41f, 0.48f, 0.05f, Shine);
    }

    /// <summary>A red mushroom with white spots on a cream stem.</summary>
    public static void Mushroom(IconPen p, Color cap)
    {
        p.Rect(0.36f, 0.48f, 0.28f, 0.36f, 0.1f, p.Vertical(0.48f, 0.84f, Cream, new Color(0.92f, 0.8f, 0.62f)));
        p.Poly(p.Radial(0.4f, 0.25f, 0.5f, Tint(cap, 0.3f), Shade(cap, 0.8f)),
            0.1f, 0.56f, 0.14f, 0.36f, 0.3f, 0.18f, 0.5f, 0.13f, 0.7f, 0.18f, 0.86f, 0.36f, 0.9f, 0.56f);
        p.Circle(0.34f, 0.36f, 0.07f, Color.White);
        p.Circle(0.6f, 0.28f, 0.06f, Color.White);
        p.Circle(0.72f, 0.46f, 0.05f, Color.White);
        p.Circle(0.5f, 0.48f, 0.045f, Color.White);
        p.Circle(0.44f, 0.66f, 0.03f, Edge);
        p.Circle(0.56f, 0.66f, 0.03f, Edge);
    }

    /// <summary>A crest shield with a gold rim and a star.</summary>
    public static void Shield(IconPen p, Color face)
    {
        ReadOnlySpan<float> outline = [0.16f, 0.22f, 0.5f, 0.1f, 0.84f, 0.22f, 0.8f, 0.56f, 0.5f, 0.9f, 0.2f, 0.56f];
        p.Poly(Gold, outline);
        p.Centred(0.5f, 0.52f, 0.8f).Poly(p.Vertical(0.1f, 0.9f, Tint(face, 0.35f), Shade(face, 0.8f)), outline);
        p.Star(0.5f, 0.46f, 0.15f, Color.White);
        p.Poly(Shine, 0.26f, 0.27f, 0.5f, 0.18f, 0.5f, 0.3f, 0.3f, 0.38f);
    }

    /// <summary>A zigzag lightning bolt.</summary>
    public static void Lightning(IconPen p, Color colour)
    {
        p.Poly(colour, 0.58f, 0.06f, 0.2f, 0.56f, 0.44f, 0.56f, 0.34f, 0.94f, 0.8f, 0.4f, 0.54f, 0.4f, 0.7f, 0.06f);
        p.Poly(Color.White, 0.56f, 0.14f, 0.32f, 0.5f, 0.42f, 0.5f);
    }

    /// <summary>A cuttle-fish in violet squirting a cloud of black ink.</summary>
    public static void Cuttlefish(IconPen p)
    {
        var ink = new Color(0.08f, 0.06f, 0.14f);
        p.Circle(0.26f, 0.74f, 0.16f, ink);
        p.Circle(0.14f, 0.58f, 0.09f, ink);
        p.Circle(0.4f, 0.86f, 0.08f, ink);
        var body = new Color(0.7f, 0.4f, 0.85f);
        for (var i = 0; i < 4; i++)
            p.Line(0.48f + i * 0.06f, 0.6f, 0.38f + i * 0.1f, 0.86f, 0.07f, Shade(body, 0.85f));
        p.Poly(p.Vertical(0.08f, 0.64f, Tint(body, 0.3f), body), 0.6f, 0.06f, 0.84f, 0.38f, 0.8f, 0.62f, 0.44f, 0.64f, 0.38f, 0.42f);
        p.Circle(0.54f, 0.5f, 0.07f, Color.White);
        p.Circle(0.7f, 0.5f, 0.07f, Color.White);
        p.Circle(0.55f, 0.51f, 0.035f, Edge);
        p.Circle(0.71f, 0.51f, 0.035f, Edge);
    }

    /// <summary>A pair of red boxing gloves, one behind the other.</summary>
    public static void Gloves(IconPen p)
    {
        Glove(p.Box(0.2f, -0.04f, 0.8f), new Color(0.75f, 0.12f, 0.1f));
        Glove(p.Box(0f, 0.2f, 0.8f), Red);
    }

    private static void Glove(IconPen p, Color colour)
    {
        p.Rect(0.2f, 0.14f, 0.56f, 0.52f, 0.24f, p.Radial(0.38f, 0.28f, 0.5f, Tint(colour, 0.35f), colour));
        p.Rect(0.1f, 0.34f, 0.26f, 0.22f, 0.1f, Shade(colour, 0.9f));
        p.Rect(0.26f, 0.66f, 0.44f, 0.2f, 0.05f, Color.White);
        p.Line(0.3f, 0.76f, 0.66f, 0.76f, 0.03f, Steel);
        p.Circle(0.42f, 0.26f, 0.06f, Shine);
    }

    /// <summary>A fire ball with its flame streaming behind it.</summary>
    public static void FireBall(IconPen p)
    {
        p.Poly(Red, 0.56f, 0.28f, 0.96f, 0.04f, 0.78f, 0.4f, 0.98f, 0.36f, 0.72f, 0.66f);
        p.Poly(Flame, 0.58f, 0.36f, 0.86f, 0.2f, 0.74f, 0.44f, 0.88f, 0.44f, 0.66f, 0.6f);
        p.Circle(0.44f, 0.56f, 0.3f, p.Radial(0.4f, 0.5f, 0.34f, LightGold, Red));
        p.Circle(0.38f, 0.5f, 0.1f, new Color(1f, 1f, 0.85f));
    }

    /// <summary>A round black bomb with little wings, a fuse and its spark.</summary>
    public static void FlyBomb(IconPen p)
    {
        p.Poly(Color.White, 0.24f, 0.52f, 0.02f, 0.34f, 0.06f, 0.5f, 0.0f, 0.56f, 0.14f, 0.66f);
        p.Poly(Color.White, 0.76f, 0.52f, 0.98f, 0.34f, 0.94f, 0.5f, 1f, 0.56f, 0.86f, 0.66f);
        p.Circle(0.5f, 0.6f, 0.28f, p.Radial(0.42f, 0.5f, 0.36f, new Color(0.45f, 0.47f, 0.55f), new Color(0.08f, 0.08f, 0.12f)));
        p.Rect(0.42f, 0.26f, 0.16f, 0.1f, 0.03f, DarkSteel);
        p.Line(0.5f, 0.27f, 0.62f, 0.12f, 0.04f, new Color(0.6f, 0.45f, 0.25f));
        p.Star(0.66f, 0.1f, 0.1f, LightGold, 0.4f);
        p.Circle(0.42f, 0.52f, 0.06f, Shine);
    }

    /// <summary>The mecha's head: a steel helmet with a glowing visor and an antenna.</summary>
    public static void Mecha(IconPen p, Color armour)
    {
        p.Line(0.5f, 0.22f, 0.5f, 0.06f, 0.05f, DarkSteel);
        p.Circle(0.5f, 0.06f, 0.05f, Red);
        p.Rect(0.1f, 0.42f, 0.14f, 0.26f, 0.05f, Shade(armour, 0.7f));
        p.Rect(0.76f, 0.42f, 0.14f, 0.26f, 0.05f, Shade(armour, 0.7f));
        p.Rect(0.2f, 0.2f, 0.6f, 0.64f, 0.16f, p.Vertical(0.2f, 0.84f, Tint(armour, 0.4f), Shade(armour, 0.8f)));
        p.Rect(0.28f, 0.38f, 0.44f, 0.16f, 0.08f, new Color(0.1f, 0.14f, 0.24f));
        p.Rect(0.32f, 0.42f, 0.36f, 0.08f, 0.04f, new Color(0.4f, 0.95f, 1f));
        p.Rect(0.36f, 0.64f, 0.28f, 0.08f, 0.03f, DarkSteel);
    }

    /// <summary>Two chevrons pointing right with a flame at their back: going faster.</summary>
    public static void SpeedChevrons(IconPen p, Color colour)
    {
        p.Poly(Flame, 0.2f, 0.5f, 0.02f, 0.34f, 0.08f, 0.5f, 0.02f, 0.66f);
        for (var i = 0; i < 2; i++)
        {
            var x = 0.18f + 0.3f * i;
            p.Poly(colour, x, 0.16f, x + 0.18f, 0.16f, x + 0.4f, 0.5f, x + 0.18f, 0.84f, x, 0.84f, x + 0.22f, 0.5f);
        }
    }

    /// <summary>A speedometer with its needle in the red and a green plus.</summary>
    public static void Speedometer(IconPen p)
    {
        p.Circle(0.46f, 0.54f, 0.38f, DarkSteel);
        p.Circle(0.46f, 0.54f, 0.32f, Color.White);
        for (var i = 0; i <= 6; i++)
        {
            var a = MathF.PI * (0.8f + i * 1.4f / 6f);
            p.Line(0.46f + MathF.Cos(a) * 0.24f, 0.54f + MathF.Sin(a) * 0.24f, 0.46f + MathF.Cos(a) * 0.3f, 0.54f + MathF.Sin(a) * 0.3f,
                0.04f, i >= 5 ? Red : DarkSteel);
        }
        p.Line(0.46f, 0.54f, 0.68f, 0.36f, 0.06f, Red);
        p.Circle(0.46f, 0.54f, 0.06f, DarkSteel);
        p.Rect(0.66f, 0.62f, 0.3f, 0.1f, 0.04f, Leaf);
        p.Rect(0.76f, 0.52f, 0.1f, 0.3f, 0.04f, Leaf);
    }
}
