/*
 * Checks the polygon drawn around a sprite's paint in place of its full square. Painted makes the
 * test sprites, and SpriteOutline.Of returns a polygon in coordinates from 0 to 1 across the
 * sprite, or null when there is none. Two demands pull against each other: the outline must leave
 * out no paint, which dense sampling checks, and it must be clearly smaller than the square, which
 * Area checks. Loosening either one alone lets a useless outline pass.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Engine.Tests.Painting;

public class SpriteOutlineTests
{
    public static TheoryData<string> Shapes => ["disc", "puffs", "diamond", "corner dot", "half"];

    /// <summary>
    /// A name without a case, such as "clear", returns the untouched canvas. The diamond's canvas
    /// is 16 by 32, so mixing up width and height would show.
    /// </summary>
    private static PaintCanvas Painted(string shape)
    {
        var c = new PaintCanvas(shape == "diamond" ? 16 : 32, 32);
        switch (shape)
        {
            case "disc": c.FillCircle(new Vector2(16f), 15f, Color.White); break;
            case "puffs":
                c.FillCircle(new Vector2(13f, 17f), 10f, Color.White);
                c.FillCircle(new Vector2(20f, 14f), 9f, Color.White);
                break;
            case "diamond": c.FillPolygon([new(8f, 0f), new(13f, 16f), new(8f, 32f), new(3f, 16f)], Color.White); break;
            case "corner dot": c.FillCircle(new Vector2(27f, 5f), 3f, Color.White); break;
            // Alpha 0.01 makes sure that even the faintest paint counts as paint.
            case "half": c.FillPolygon([new(0f, 0f), new(32f, 0f), new(0f, 32f)], Color.White.WithAlpha(0.01f)); break;
            case "faint square": c.Clear(Color.White.WithAlpha(0.01f)); break;
        }
        return c;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void NoBilinearSampleOutsideTheOutlineTakesInAnyPaint(string shape)
    {
        var canvas = Painted(shape);
        var outline = SpriteOutline.Of(canvas);
        // Null passes here, since without an outline there is nothing to cut off; the area test
        // below demands one for most shapes.
        if (outline == null) return;
        Assert.InRange(outline.Length, 3, 8);
        // Sampled as the texture is: texel centres at half steps, clamped to the sprite's edge.
        float Alpha(int x, int y) => canvas.GetPixel(Math.Clamp(x, 0, canvas.Width - 1), Math.Clamp(y, 0, canvas.Height - 1)).A;
        // 257 points along each axis, or eight steps per pixel on a canvas 32 wide.
        const int Steps = 256;
        for (var i = 0; i <= Steps; i++)
            for (var k = 0; k <= Steps; k++)
            {
                var at = new Vector2(i / (float)Steps, k / (float)Steps);
                if (Inside(outline, at)) continue;
                // Moves texel centres onto whole numbers: at X = 0.5 and width 32, u is 15.5, an
                // equal mix of texels 15 and 16. At X = 0 it is -0.5, which needs Floor to give
                // -1, since a plain cast would give 0.
                var (u, v) = (at.X * canvas.Width - 0.5f, at.Y * canvas.Height - 0.5f);
                int x0 = (int)MathF.Floor(u), y0 = (int)MathF.Floor(v);
                var (fx, fy) = (u - x0, v - y0);
                var sample = Alpha(x0, y0) * (1 - fx) * (1 - fy) + Alpha(x0 + 1, y0) * fx * (1 - fy) + Alpha(x0, y0 + 1) * (1 - fx) * fy + Alpha(x0 + 1, y0 + 1) * fx * fy;
                Assert.True(sample == 0f, $"{shape}: paint {sample} sampled at {at}, outside the outline");
            }
    }

    [Theory]
    [InlineData("disc", 0.85f)]
    [InlineData("diamond", 0.7f)]
    [InlineData("corner dot", 0.1f)]
    [InlineData("half", 0.75f)]
    public void ARoundOrPointedSpriteIsOutlinedInLessThanItsSquare(string shape, float mostOfTheSquare)
    {
        var outline = SpriteOutline.Of(Painted(shape));
        Assert.NotNull(outline);
        // The whole sprite has area 1. The disc itself covers about 0.69 and the half 0.5, so the
        // limits leave room for a few straight edges around the paint.
        Assert.InRange(Area(outline), 0.01f, mostOfTheSquare);
    }

    [Theory]
    [InlineData("faint square")]
    [InlineData("clear")]
    public void ASpriteFillingItsSquareOrPaintedClearHasNoOutline(string shape) => Assert.Null(SpriteOutline.Of(Painted(shape)));

    [Fact]
    public void ASpriteLargerThanAParticleHasNoOutline()
    {
        // One pixel over the limit on one side is enough, though the dot is small.
        var c = new PaintCanvas(SpriteOutline.MaxSide + 1, 8);
        c.FillCircle(new Vector2(4f), 2f, Color.White);
        Assert.Null(SpriteOutline.Of(c));
    }

    /// <summary>
    /// Shoelace formula: each edge adds twice a signed triangle area, and the modulo closes the
    /// polygon. The absolute value makes the winding direction irrelevant.
    /// </summary>
    private static float Area(Vector2[] polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) * 0.5f;
    }

    /// <summary>
    /// Holds for convex polygons of either winding: the point is inside if it is on the same side
    /// of every edge. A point nearly on an edge's line gives no sign there, so the border counts as
    /// inside and is not sampled.
    /// </summary>
    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        var sign = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (MathF.Abs(cross) < 1e-6f) continue;
            var s = Math.Sign(cross);
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return true;
    }
}
