/*
 * Paints the pictures that emitters and materials name by string. Register gives Runtime.Sprites a
 * name, a pixel size and a painting callback for each one, and users such as InkOverlay pass on
 * only the name. Simple shapes are painted inline; the two busy ones have their own methods, which
 * draw from fixed random seeds so that the same picture comes out on each run.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// The particle and overlay sprites of the race's effects, painted white (the particle's colour tints them)
/// except where a picture needs its own colours (the speed lines, the ink blot).
/// </summary>
public static class EffectSprites
{
    public const string Flame = "fx_flame", Spark = "fx_spark", Star = "fx_star", Ring = "fx_ring", Smoke = "fx_smoke",
        Debris = "fx_debris", Glow = "fx_glow", SpeedLines = "fx_speedlines", Flash = "fx_flash", InkBlot = "fx_inkblot";

    /// <summary>
    /// White at alpha 0, so a gradient towards it loses only opacity and its edge does not turn
    /// grey.
    /// </summary>
    private static readonly Color Clear = Color.White.WithAlpha(0f);

    public static void Register()
    {
        var sprites = Runtime.Sprites;
        // Flame stands for the whole set: once it is known, a repeated call registers nothing.
        if (sprites.Contains(Flame)) return;
        sprites.Register(Flame, 32, 32, c => c.FillCircle(new Vector2(16f), 15f,
            new RadialGradient(new Vector2(16f), 15f, new GradientStop(0f, Color.White), new GradientStop(0.35f, Color.White.WithAlpha(0.9f)), new GradientStop(1f, Clear))));
        sprites.Register(Glow, 32, 32, c => c.FillCircle(new Vector2(16f), 15f,
            new RadialGradient(new Vector2(16f), 15f, new GradientStop(0f, Color.White.WithAlpha(0.8f)), new GradientStop(1f, Clear))));
        sprites.Register(Spark, 16, 32, c =>
        {
            c.FillPolygon([new(8f, 0f), new(13f, 16f), new(8f, 32f), new(3f, 16f)], Color.White.WithAlpha(0.7f));
            c.FillPolygon([new(8f, 4f), new(10f, 16f), new(8f, 28f), new(6f, 16f)], Color.White);
        });
        sprites.Register(Star, 32, 32, c =>
        {
            Span<Vector2> points = stackalloc Vector2[10];
            // Ten corners 36 degrees apart, alternating between radius 15 and 6.5. Corner 0 lies
            // at (16, 1), a tip, and corner 5 opposite at (16, 22.5), a notch.
            for (var i = 0; i < 10; i++)
            {
                var a = -MathF.PI / 2f + i * MathF.PI / 5f;
                var r = i % 2 == 0 ? 15f : 6.5f;
                points[i] = new Vector2(16f + r * MathF.Cos(a), 16f + r * MathF.Sin(a));
            }
            c.FillPolygon(points, Color.White);
        });
        // The gradient peaks at 0.85 of 31, about radius 26, inside the stroke, so the ring is
        // soft on both sides.
        sprites.Register(Ring, 64, 64, c => c.StrokeCircle(new Vector2(32f), 27f, 6f,
            new RadialGradient(new Vector2(32f), 31f, new GradientStop(0.7f, Clear), new GradientStop(0.85f, Color.White), new GradientStop(1f, Clear))));
        sprites.Register(Smoke, 32, 32, c =>
        {
            // Three overlapping puffs make a lumpy cloud rather than a perfect disc.
            foreach (var (x, y, r) in new[] { (13f, 17f, 10f), (20f, 14f, 9f), (17f, 20f, 9f) })
                c.FillCircle(new Vector2(x, y), r, new RadialGradient(new Vector2(x, y), r, Color.White.WithAlpha(0.75f), Clear));
        });
        sprites.Register(Debris, 16, 16, c => c.FillPolygon([new(2f, 4f), new(12f, 1f), new(15f, 11f), new(5f, 15f)], Color.White));
        sprites.Register(Flash, 16, 16, c => c.Clear(Color.White));
        sprites.Register(SpeedLines, 256, 256, PaintSpeedLines);
        sprites.Register(InkBlot, 128, 128, PaintInkBlot);
    }

    /// <summary>White streaks pointing at the middle, thick at the rim and gone well before the centre.</summary>
    private static void PaintSpeedLines(PaintCanvas c)
    {
        var random = new Engine.Randomness.GameRandom(7);
        var centre = new Vector2(128f);
        for (var i = 0; i < 70; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var inner = random.Range(70f, 110f);
            var width = random.Range(2f, 5f);
            // Half the picture's diagonal is about 181, so a streak starting at 182 has its base
            // beyond even the corners. Its tip stops 70 to 110 from the middle, which leaves the
            // centre clear.
            var from = centre + dir * 182f;
            var to = centre + dir * inner;
            var side = new Vector2(-dir.Y, dir.X) * width;
            c.FillPolygon([from + side, from - side, to], new LinearGradient(from, to, Color.White.WithAlpha(0.85f), Clear));
        }
    }

    private static void PaintInkBlot(PaintCanvas c)
    {
        var ink = new Color(0.08f, 0.06f, 0.12f);
        c.FillCircle(new Vector2(64f), 44f, ink);
        var random = new Engine.Randomness.GameRandom(11);
        for (var i = 0; i < 14; i++)
        {
            // The order of the draws fixes the picture. A drop at distance 56 with radius 5 stands
            // free of the body of radius 44; one at 38 merges with it.
            var a = random.Range(0f, MathF.Tau);
            var d = random.Range(38f, 56f);
            c.FillCircle(new Vector2(64f + MathF.Cos(a) * d, 64f + MathF.Sin(a) * d), random.Range(5f, 12f), ink);
        }
        // Painted last, or the ink would cover this lighter spot.
        c.FillCircle(new Vector2(50f, 50f), 8f, new Color(0.3f, 0.28f, 0.38f));
    }
}
