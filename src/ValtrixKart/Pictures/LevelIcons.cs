/*
 * Builds the level map's icons, each a named picture with a painter that lays a sky badge, then
 * the ground, then the scenery. Small helpers for trees, houses and towers take positions in the
 * badge's unit box, so the scenes share one horizon. Nothing clips the scenery to the round face:
 * a point further from the centre than the face's radius paints over the white ring.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using static ValtrixKart.Pictures.IconPalette;

namespace ValtrixKart.Pictures;

/// <summary>The level map's icons of the level table: a round window onto each scenery, 64 pixels (shown at 58).</summary>
public static class LevelIcons
{
    private const int Size = 64;
    /// <summary>
    /// Must equal the radius of the face that IconFaces.Badge fills, or the ground no longer meets
    /// the ring.
    /// </summary>
    private const float Radius = 0.41f;

    /// <summary>
    /// Each read builds the pictures anew.
    /// </summary>
    public static IEnumerable<Picture> All =>
    [
        Scene("level_forest", new(0.55f, 0.82f, 1f), new(0.36f, 0.7f, 0.3f), p =>
        {
            Pine(p, 0.34f, 0.7f, 0.3f, new Color(0.12f, 0.45f, 0.2f));
            Pine(p, 0.62f, 0.72f, 0.38f, new Color(0.16f, 0.55f, 0.22f));
        }),
        Scene("level_town", new(0.6f, 0.85f, 1f), new(0.55f, 0.75f, 0.4f), p =>
        {
            House(p, 0.2f, 0.44f, 0.28f, new Color(1f, 0.9f, 0.7f), Red);
            House(p, 0.5f, 0.38f, 0.3f, new Color(0.85f, 0.92f, 1f), new Color(0.3f, 0.45f, 0.8f));
        }),
        Scene("level_canyon", new(1f, 0.78f, 0.45f), new(0.9f, 0.6f, 0.3f), p =>
        {
            p.Poly(new Color(0.78f, 0.36f, 0.18f), 0.12f, 0.7f, 0.2f, 0.4f, 0.42f, 0.4f, 0.48f, 0.7f);
            p.Poly(new Color(0.88f, 0.46f, 0.22f), 0.46f, 0.72f, 0.54f, 0.3f, 0.76f, 0.3f, 0.86f, 0.72f);
            // The light ledge repeats the right mesa's top edge, from 0.54 to 0.76 at height 0.3.
            p.Rect(0.54f, 0.3f, 0.22f, 0.05f, 0f, new Color(1f, 0.7f, 0.45f));
            p.Circle(0.3f, 0.26f, 0.07f, new Color(1f, 0.95f, 0.7f));
        }),
        Scene("level_seaside", new(0.5f, 0.82f, 1f), new(0.98f, 0.88f, 0.6f), p =>
        {
            // The sea ends at 0.7, lapping 0.02 over the sand that starts at 0.68, so no sky shows
            // between them.
            p.Poly(new Color(0.15f, 0.55f, 0.9f), 0.09f, 0.58f, 0.91f, 0.58f, 0.9f, 0.7f, 0.1f, 0.7f);
            p.Line(0.2f, 0.62f, 0.34f, 0.62f, 0.025f, Color.White);
            p.Circle(0.72f, 0.28f, 0.09f, new Color(1f, 0.9f, 0.3f));
            p.Line(0.4f, 0.76f, 0.46f, 0.34f, 0.05f, new Color(0.55f, 0.36f, 0.18f));
            // The fronds are offsets from (0.46, 0.34), the top of the trunk.
            foreach (var (dx, dy) in (ReadOnlySpan<(float, float)>)[(-0.16f, 0.06f), (0.16f, 0.06f), (-0.1f, -0.06f), (0.12f, -0.06f)])
                p.Line(0.46f, 0.34f, 0.46f + dx, 0.34f + dy, 0.05f, Leaf);
        }),
        Scene("level_snowfield", new(0.7f, 0.85f, 1f), new(0.95f, 0.97f, 1f), p =>
        {
            p.Poly(new Color(0.55f, 0.62f, 0.78f), 0.14f, 0.66f, 0.44f, 0.22f, 0.74f, 0.66f);
            // The cap shares the mountain's peak (0.44, 0.22) and follows its slopes down to 0.36.
            p.Poly(Color.White, 0.34f, 0.36f, 0.44f, 0.22f, 0.54f, 0.36f, 0.48f, 0.34f, 0.44f, 0.4f, 0.4f, 0.34f);
            Pine(p, 0.68f, 0.74f, 0.3f, new Color(0.12f, 0.42f, 0.3f));
            // Snow for the pine's top tier, which spans about 0.39 to 0.52; it has to move with
            // the tree.
            p.Poly(Color.White, 0.62f, 0.5f, 0.68f, 0.44f, 0.74f, 0.5f);
        }),
        Scene("level_citynight", new(0.1f, 0.12f, 0.32f), new(0.2f, 0.2f, 0.3f), p =>
        {
            p.Circle(0.7f, 0.24f, 0.07f, new Color(1f, 0.95f, 0.75f));
            // A disc in the scene's base sky colour covers part of the moon and leaves a crescent.
            p.Circle(0.73f, 0.22f, 0.06f, new Color(0.1f, 0.12f, 0.32f));
            Tower(p, 0.2f, 0.36f, 0.18f);
            Tower(p, 0.42f, 0.24f, 0.18f);
            Tower(p, 0.64f, 0.42f, 0.16f);
        }),
    ];

    /// <summary>A badge with sky above and ground below the horizon, the scenery painted inside the ring.</summary>
    private static Picture Scene(string name, Color sky, Color ground, Action<IconPen> scenery) =>
        Picture.Square(name, Size, p => IconFaces.Badge(p, p.Vertical(0.1f, 0.7f, Tint(sky, 0.35f), sky), b =>
        {
            // The ground goes first so that the scenery stands on it.
            Below(b, 0.68f, ground);
            scenery(b);
        }));

    /// <summary>The part of the badge's face below the height <paramref name="top"/>.</summary>
    private static void Below(IconPen p, float top, Paint paint)
    {
        // Room for 25 points as x, y pairs, matching the 24 steps of the loop.
        Span<float> xy = stackalloc float[2 * 25];
        // The angle where the horizon cuts the circle's right side. A top of 0.68 gives asin(0.18
        // / 0.41), about 26 degrees; a top outside 0.09 to 0.91 would give NaN.
        var a0 = MathF.Asin((top - 0.5f) / Radius);
        for (var i = 0; i <= 24; i++)
        {
            // Runs from the right end through the lowest point, as y grows downwards, to the left
            // end; for 0.68 that is x 0.87 to 0.13. Closing the polygon draws the horizon.
            var a = a0 + (MathF.PI - 2f * a0) * i / 24f;
            xy[2 * i] = 0.5f + MathF.Cos(a) * Radius;
            xy[2 * i + 1] = 0.5f + MathF.Sin(a) * Radius;
        }
        p.Poly(paint, xy);
    }

    private static void Pine(IconPen p, float x, float bottom, float height, Color colour)
    {
        p.Rect(x - 0.025f, bottom - 0.06f, 0.05f, 0.08f, 0f, new Color(0.45f, 0.28f, 0.12f));
        // Tiers go from low to high, each narrower, lighter and lapping over the one below: they
        // rise by 0.28 of the height but are 0.45 tall. A height of 0.3 gives half-widths 0.126,
        // 0.096 and 0.066.
        for (var i = 0; i < 3; i++)
        {
            var y = bottom - 0.05f - i * height * 0.28f;
            var w = height * (0.42f - i * 0.1f);
            p.Poly(Tint(colour, i * 0.08f), x - w, y, x, y - height * 0.45f, x + w, y);
        }
    }

    private static void House(IconPen p, float x, float y, float w, Color wall, Color roof)
    {
        p.Rect(x, y + w * 0.4f, w, w * 0.8f, 0f, wall);
        // The roof reaches 0.02 of the width below the wall's top, which closes the seam, and its
        // eaves stick out 0.03 on both sides.
        p.Poly(roof, x - 0.03f, y + w * 0.42f, x + w / 2f, y, x + w + 0.03f, y + w * 0.42f);
        p.Rect(x + w * 0.38f, y + w * 0.8f, w * 0.24f, w * 0.4f, 0f, Shade(roof, 0.8f));
    }

    private static void Tower(IconPen p, float x, float top, float w)
    {
        // The foot is fixed at 0.7, just below the horizon, so top must be smaller than that.
        p.Rect(x, top, w, 0.7f - top, 0f, new Color(0.3f, 0.32f, 0.48f));
        // Rows stop before 0.64 to keep the 0.04 high windows above the foot: a top of 0.36 gives
        // rows at 0.41, 0.49 and 0.57.
        for (var y = top + 0.05f; y < 0.64f; y += 0.08f)
        for (var i = 0; i < 2; i++)
            p.Rect(x + 0.03f + i * w * 0.45f, y, 0.04f, 0.04f, 0f, new Color(1f, 0.88f, 0.4f));
    }
}
