/*
 * Builds the list of mission badge pictures that TablePictures gathers and registers as sprites.
 * Each entry pairs a name and a base colour with a mark, which is either a private painter here or
 * one borrowed from ItemMarks or PropMarks. Reading the list only creates Picture records; the
 * drawing runs later, when a picture's Paint is invoked. Marks draw in fractions of a unit box, so
 * shapes painted later cover earlier ones and the call order matters.
 */
using ValtrixKart.Engine.Core;
using static ValtrixKart.Pictures.IconPalette;

namespace ValtrixKart.Pictures;

/// <summary>The race missions' icons of the mission table: a round badge per mission kind, 48 pixels (a board row's height).</summary>
public static class MissionIcons
{
    private const int Size = 48;

    public static IEnumerable<Picture> All =>
    [
        Mission("mission_time", new(0.25f, 0.72f, 0.78f), Stopwatch),
        Mission("mission_rank", new(0.3f, 0.5f, 0.9f), Podium),
        Mission("mission_coin", new(0.95f, 0.62f, 0.15f), ItemMarks.Coin),
        Mission("mission_crash", new(0.55f, 0.55f, 0.62f), Burst),
        Mission("mission_prop", new(0.6f, 0.4f, 0.95f), QuestionBox),
        Mission("mission_behit", new(0.3f, 0.62f, 0.45f), p => PropMarks.Shield(p, new Color(0.25f, 0.55f, 1f))),
        Mission("mission_speedup", new(0.95f, 0.45f, 0.15f), p => PropMarks.SpeedChevrons(p, LightGold)),
        Mission("mission_crashcar", new(0.85f, 0.3f, 0.3f), p =>
        {
            // The burst goes first so that the car, whose box overlaps it, stays in front.
            Burst(p.Box(0.4f, 0f, 0.6f));
            ItemMarks.Car(p.Box(0f, 0.2f, 0.8f), new Color(0.35f, 0.5f, 0.75f));
        }),
    ];

    private static Picture Mission(string name, Color colour, Action<IconPen> mark) =>
        Picture.Square(name, Size, p => IconFaces.Badge(p, p.Radial(0.4f, 0.3f, 0.6f, Tint(colour, 0.4f), colour),
            b => b.Centred(0.5f, 0.5f, 0.64f).Sticker(mark, Edge, 0.05f, 0.03f)));

    private static void Stopwatch(IconPen p)
    {
        p.Rect(0.42f, 0.04f, 0.16f, 0.12f, 0.03f, DarkSteel);
        p.Circle(0.5f, 0.56f, 0.38f, Color.White);
        p.Ring(0.5f, 0.56f, 0.33f, 0.06f, DarkSteel);
        p.Line(0.5f, 0.56f, 0.5f, 0.32f, 0.07f, Red);
        p.Line(0.5f, 0.56f, 0.66f, 0.62f, 0.07f, Edge);
    }

    private static void Podium(IconPen p)
    {
        // The three steps share a floor at y 0.9 (0.58 + 0.32, 0.66 + 0.24, 0.44 + 0.46) and meet
        // at x 0.34 and 0.66; keep those sums when changing a height or width.
        p.Rect(0.06f, 0.58f, 0.28f, 0.32f, 0.02f, Steel);
        p.Rect(0.66f, 0.66f, 0.28f, 0.24f, 0.02f, new Color(0.85f, 0.55f, 0.3f));
        p.Rect(0.34f, 0.44f, 0.32f, 0.46f, 0.02f, Gold);
        p.Star(0.5f, 0.24f, 0.18f, Gold);
    }

    /// <summary>A crash: a jagged burst in red and yellow.</summary>
    private static void Burst(IconPen p)
    {
        // Sixteen points stored as x, y pairs need 32 floats.
        Span<float> outer = stackalloc float[32];
        Span<float> inner = stackalloc float[32];
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            // Even points lie on the outer radius and odd ones on the inner, giving eight spikes
            // 45 degrees apart: i = 0 lands at (0.96, 0.5), i = 1 at about (0.74, 0.6).
            var r = i % 2 == 0 ? 0.46f : 0.26f;
            outer[2 * i] = 0.5f + MathF.Cos(a) * r;
            outer[2 * i + 1] = 0.5f + MathF.Sin(a) * r;
            inner[2 * i] = 0.5f + MathF.Cos(a) * r * 0.6f;
            inner[2 * i + 1] = 0.5f + MathF.Sin(a) * r * 0.6f;
        }
        p.Poly(Red, outer);
        p.Poly(LightGold, inner);
    }

    /// <summary>The road's question box.</summary>
    private static void QuestionBox(IconPen p)
    {
        p.Rect(0.1f, 0.1f, 0.8f, 0.8f, 0.14f, p.Vertical(0.1f, 0.9f, LightGold, DeepGold));
        p.Ring(0.5f, 0.38f, 0.14f, 0.09f, Color.White);
        // Covers the ring's lower left with the box's own gradient over the same 0.1 to 0.9 range,
        // leaving the hook of the question mark. It must follow the ring and precede the stem,
        // which it would partly hide.
        p.Rect(0.28f, 0.39f, 0.22f, 0.16f, 0f, p.Vertical(0.1f, 0.9f, LightGold, DeepGold));
        p.Line(0.5f, 0.52f, 0.5f, 0.6f, 0.09f, Color.White);
        p.Circle(0.5f, 0.74f, 0.06f, Color.White);
    }
}
