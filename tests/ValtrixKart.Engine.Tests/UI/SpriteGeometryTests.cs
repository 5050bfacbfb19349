/*
 * Checks the triangles that SpriteGeometry appends to a vertex list for sliced, filled, clipped
 * and tiled sprites, and the mirrored uvs of a flipped Sprite. Tests call one shape method on an
 * empty list, then measure the result through Area and Quads instead of comparing raw vertices.
 * Area shows how much surface is covered, while Quads shows where the pieces lie and which part of
 * the texture they take.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Tests.UI;

public class SpriteGeometryTests
{
    /// <summary>
    /// Centred and 100 wide, so the full area is 10000, a quadrant 2500, and u equals (x + 50) /
    /// 100.
    /// </summary>
    private static readonly Rect Box = new(-50f, -50f, 100f, 100f);

    /// <summary>
    /// Sums half the cross product of two edges per triangle. The absolute value makes winding
    /// irrelevant; overlapping triangles would count twice, so a doubled piece shows up as too much
    /// area.
    /// </summary>
    private static float Area(List<UiVertex> v)
    {
        var area = 0f;
        for (var i = 0; i < v.Count; i += 3)
        {
            var (a, b, c) = (v[i].Position, v[i + 1].Position, v[i + 2].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    /// <summary>The distinct quads of a triangle list (two triangles each) as position and uv bounds.</summary>
    private static List<(Rect Pos, Rect Uv)> Quads(List<UiVertex> v)
    {
        var quads = new List<(Rect, Rect)>();
        // Relies on six vertices in a row per quad. Taking minimum and maximum hides a mirrored
        // uv, which is why the flip test looks at single vertices.
        for (var i = 0; i < v.Count; i += 6)
        {
            var pMin = new Vector2(float.MaxValue); var pMax = new Vector2(float.MinValue);
            var uMin = new Vector2(float.MaxValue); var uMax = new Vector2(float.MinValue);
            for (var k = i; k < i + 6; k++)
            {
                pMin = Vector2.Min(pMin, v[k].Position); pMax = Vector2.Max(pMax, v[k].Position);
                uMin = Vector2.Min(uMin, v[k].Uv); uMax = Vector2.Max(uMax, v[k].Uv);
            }
            quads.Add((Rect.FromMinMax(pMin, pMax), Rect.FromMinMax(uMin, uMax)));
        }
        return quads;
    }

    private static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Width, actual.Width, 4);
        Assert.Equal(expected.Height, actual.Height, 4);
    }

    private static void Near((Rect Pos, Rect Uv) expected, (Rect Pos, Rect Uv) actual)
    {
        Near(expected.Pos, actual.Pos);
        Near(expected.Uv, actual.Uv);
    }

    [Fact]
    public void SlicedKeepsTheCornersAndStretchesTheMiddle()
    {
        var v = new List<UiVertex>();
        // The border order is left, bottom, right, top. The middle is 200 - 10 - 30 = 160 by 100 -
        // 20 - 40 = 40, with uvs 0.6 by 0.4.
        SpriteGeometry.Sliced(v, new Rect(0f, 0f, 200f, 100f), new Border(10f, 20f, 30f, 40f),
            new Border(0.1f, 0.2f, 0.3f, 0.4f), Rect.Unit, fillCenter: true, Color.White);

        var quads = Quads(v);
        Assert.Equal(9, quads.Count);
        Near((new Rect(0f, 0f, 10f, 20f), new Rect(0f, 0f, 0.1f, 0.2f)), quads[0]);
        // Quads run row by row from the lower left, so index 4 is the centre and 8 the upper right
        // corner.
        Near((new Rect(10f, 20f, 160f, 40f), new Rect(0.1f, 0.2f, 0.6f, 0.4f)), quads[4]);
        Near((new Rect(170f, 60f, 30f, 40f), new Rect(0.7f, 0.6f, 0.3f, 0.4f)), quads[8]);
        Assert.Equal(200f * 100f, Area(v), 1);
    }

    [Fact]
    public void SlicedBordersLargerThanTheRectangleShrinkAndAHollowCentreIsLeftOut()
    {
        var v = new List<UiVertex>();
        // Left and right need 40 but have 30, so they shrink to 15 each; top and bottom fit and
        // stay 20. The middle column has no width, which drops three of the nine quads and leaves
        // no hole, so the area is still whole.
        SpriteGeometry.Sliced(v, new Rect(0f, 0f, 30f, 100f), new Border(20f), new Border(0.25f), Rect.Unit, fillCenter: false, Color.White);

        var quads = Quads(v);
        Assert.Equal(6, quads.Count); // the empty middle column and the centre are gone
        Near(new Rect(0f, 0f, 15f, 20f), quads[0].Pos);
        Assert.Equal(30f * 100f, Area(v), 1);
    }

    [Theory]
    [InlineData(0.25f, 0, true, -50f, -50f, 0f, 0f)]   // from the bottom, clockwise: the lower-left quadrant
    [InlineData(0.25f, 0, false, 0f, 0f, 50f, -50f)]   // counter-clockwise: the lower-right quadrant
    [InlineData(0.25f, 2, true, 0f, 0f, 50f, 50f)]     // from the top, clockwise: the upper-right quadrant
    public void RadialQuarterFillIsExactlyOneQuadrant(float amount, int origin, bool clockwise, float x0, float y0, float x1, float y1)
    {
        var v = new List<UiVertex>();
        SpriteGeometry.FilledRadial(v, Box, Rect.Unit, amount, origin, clockwise, Color.White);

        Assert.Equal(2500f, Area(v), 1);
        foreach (var p in v)
        {
            // The corners in the data come in either order, hence the Min and Max.
            Assert.InRange(p.Position.X, MathF.Min(x0, x1) - 0.01f, MathF.Max(x0, x1) + 0.01f);
            Assert.InRange(p.Position.Y, MathF.Min(y0, y1) - 0.01f, MathF.Max(y0, y1) + 0.01f);
            // The uv must follow the position, so the picture is cut and not squeezed into the
            // quadrant.
            Assert.Equal((p.Position.X + 50f) / 100f, p.Uv.X, 4);
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 1250f)]
    [InlineData(0.5f, 5000f)]
    [InlineData(0.625f, 6250f)]
    [InlineData(1f, 10000f)]
    [InlineData(1.7f, 10000f)]
    public void RadialFillAreaGrowsWithTheAmountInTheNormalisedSquare(float amount, float area)
    {
        var v = new List<UiVertex>();
        // An eighth is a triangle from the centre with legs of 50 and 50, which is 1250. Amounts
        // above 1 count as 1.
        SpriteGeometry.FilledRadial(v, Box, Rect.Unit, amount, origin: 1, clockwise: true, Color.White);
        Assert.Equal(area, Area(v), 1);
    }

    [Theory]
    [InlineData(true, 0, 0f, 0f, 0.3f, 1f)]
    [InlineData(true, 1, 0.7f, 0f, 0.3f, 1f)]
    [InlineData(false, 0, 0f, 0f, 1f, 0.3f)]
    [InlineData(false, 1, 0f, 0.7f, 1f, 0.3f)]
    public void LinearFillKeepsTheShareNextToItsOriginEdge(bool horizontal, int origin, float x, float y, float w, float h)
    {
        var v = new List<UiVertex>();
        SpriteGeometry.FilledLinear(v, Box, Rect.Unit, 0.3f, horizontal, origin, Color.White);
        var (pos, uv) = Assert.Single(Quads(v));
        // Origin 0 is the left or bottom edge and 1 the right or top, where the kept share starts
        // at 1 - 0.3 = 0.7.
        Near(new Rect(x, y, w, h), uv);
        // Sub maps that share onto the box: 0.7 and 0.3 across become x = 20 and width 30.
        Near(SpriteGeometry.Sub(Box, new Rect(x, y, w, h)), pos);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 100f)]
    [InlineData(0f, -0.25f, 1f, 1f, 75f)] // a cool-down cover three quarters left: the lower part shows
    [InlineData(0f, -1f, 1f, 1f, 0f)]     // fully slid out: nothing shows
    public void ClippedSimpleSpriteShowsThePartInsideItsClip(float cx, float cy, float cw, float ch, float visibleHeight)
    {
        var v = new List<UiVertex>();
        // The clip is given in shares of the sprite: starting at -0.25 with height 1 it ends at
        // 0.75, so the lower 75 units remain.
        SpriteGeometry.Simple(v, Box, Rect.Unit, new Rect(cx, cy, cw, ch), Color.White);
        // With nothing visible there is no quad to read, so the empty list is the whole result.
        if (visibleHeight == 0f)
        {
            Assert.Empty(v);
            return;
        }
        var (pos, uv) = Assert.Single(Quads(v));
        Near(new Rect(-50f, -50f, 100f, visibleHeight), pos);
        Assert.Equal(visibleHeight / 100f, uv.Height, 4);
    }

    [Fact]
    public void TilesRepeatFromTheLowerLeftAndTheLastOnesAreCutWithTheirUvs()
    {
        var v = new List<UiVertex>();
        // 100 / 40 needs three columns and 30 / 20 two rows. The last tile keeps 20 of 40 and 10
        // of 20, so its uvs end at 0.5 both ways.
        SpriteGeometry.Tiled(v, new Rect(0f, 0f, 100f, 30f), new Vector2(40f, 20f), Rect.Unit, Color.White);

        var quads = Quads(v);
        Assert.Equal(6, quads.Count);
        Near((new Rect(80f, 20f, 20f, 10f), new Rect(0f, 0f, 0.5f, 0.5f)), quads[^1]);
        Assert.Equal(3000f, Area(v), 1);
    }

    [Fact]
    public void FlippedSpriteMirrorsItsUvs()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var sprite = new GameObject("S", ui.Panel("Root").Transform).AddComponent<Sprite>();
        sprite.Flip = SpriteFlip.Horizontally;

        var list = ui.Ui.BuildDrawList();
        // The sprite is the only thing drawn and is centred on the origin, so a negative x marks
        // its left edge, which must now show the texture's right side.
        foreach (var vertex in list.Vertices)
            Assert.Equal(vertex.Position.X < 0f ? 1f : 0f, vertex.Uv.X);
    }
}
