/*
 * Checks the painting canvas by drawing one thing on a small canvas and reading single pixels
 * back. The probes sit well inside a shape, just outside it, or on an edge that should be soft.
 * Pixel (x, y) has its centre at (x + 0.5, y + 0.5), which decides the expected distances and
 * gradient values. The text tests use BlockGlyphs, whose solid blocks make every glyph edge
 * predictable without a real font.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Engine.Tests.Painting;

public class PaintCanvasTests
{
    /// <summary>
    /// Compares each channel by itself; 0.02 is about five steps of 255.
    /// </summary>
    private static void AssertColor(Color expected, Color actual, float tolerance = 0.02f)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void RoundedRectangleFillsInsideLeavesCornersClearAndSoftensEdges()
    {
        var c = new PaintCanvas(40, 40);
        // The centre of pixel (0, 0) lies about 16.3 from the arc's centre at (12, 12), well past
        // the radius of 12, while (20, 0) is on the straight part of the top edge.
        c.FillRoundedRect(0, 0, 40, 40, 12, Color.Red);
        AssertColor(Color.Red, c.GetPixel(20, 20));
        AssertColor(Color.Red, c.GetPixel(20, 0));
        Assert.Equal(0f, c.GetPixel(0, 0).A);
        // Anti-aliasing: where the corner arc crosses the diagonal a pixel is partly covered.
        var partial = Enumerable.Range(0, 12).Select(i => c.GetPixel(i, i).A).Any(a => a is > 0.05f and < 0.95f);
        Assert.True(partial);
    }

    [Fact]
    public void CircleStrokeCoversTheRingButNotTheCentre()
    {
        var c = new PaintCanvas(32, 32);
        // Pixel (16, 4) is about 11.5 from the centre and so on the ring; (16, 1) is about 14.5
        // away and beyond it.
        c.StrokeCircle(new Vector2(16, 16), 12, 2, Color.Blue);
        Assert.Equal(0f, c.GetPixel(16, 16).A);
        AssertColor(Color.Blue, c.GetPixel(16, 4));
        Assert.Equal(0f, c.GetPixel(16, 1).A);
    }

    [Fact]
    public void ConcavePolygonFillsItsArmsAndNotItsNotch()
    {
        // An L shape: the notch at the top right stays empty.
        var c = new PaintCanvas(20, 20);
        c.FillPolygon([new(0, 0), new(8, 0), new(8, 12), new(20, 12), new(20, 20), new(0, 20)], Color.Green);
        AssertColor(Color.Green, c.GetPixel(3, 3));
        AssertColor(Color.Green, c.GetPixel(16, 16));
        Assert.Equal(0f, c.GetPixel(15, 5).A);
    }

    [Fact]
    public void LineHasItsWidthAndRoundCaps()
    {
        var c = new PaintCanvas(30, 30);
        // The line covers y 13 to 17. The centre of pixel (3, 15) is about 1.6 from the line's
        // end, within the cap's radius of 2.
        c.DrawLine(new Vector2(5, 15), new Vector2(25, 15), 4, Color.White);
        AssertColor(Color.White, c.GetPixel(15, 14));
        Assert.Equal(0f, c.GetPixel(15, 19).A);
        Assert.True(c.GetPixel(3, 15).A > 0.5f, "round cap reaches half the width past the end");
    }

    [Fact]
    public void LinearGradientRunsFromStartToEndColour()
    {
        var c = new PaintCanvas(10, 101);
        // The gradient is as long as the canvas is high, so row 50, with its centre at 50.5 of
        // 101, gets exactly the middle grey.
        c.FillRect(0, 0, 10, 101, LinearGradient.Vertical(0, 101, Color.Black, Color.White));
        Assert.True(c.GetPixel(5, 0).R < 0.02f);
        AssertColor(new Color(0.5f, 0.5f, 0.5f), c.GetPixel(5, 50));
        Assert.True(c.GetPixel(5, 100).R > 0.98f);
    }

    [Fact]
    public void RadialGradientUsesStopsByDistanceAndClampsBeyondTheRadius()
    {
        // The stops are given out of order, so the paint has to order them by offset itself. (70,
        // 50) is 20 of 40 from the centre and hits the stop at 0.5; (99, 99) is about 69 away and
        // takes the last colour.
        var paint = new RadialGradient(new Vector2(50, 50), 40,
            new GradientStop(1f, Color.Blue), new GradientStop(0f, Color.Red), new GradientStop(0.5f, Color.Green));
        AssertColor(Color.Red, paint.ColorAt(new Vector2(50, 50)));
        AssertColor(Color.Green, paint.ColorAt(new Vector2(70, 50)));
        AssertColor(Color.Blue, paint.ColorAt(new Vector2(99, 99)));
    }

    [Fact]
    public void TranslucentPaintBlendsOverWhatIsThere()
    {
        var c = new PaintCanvas(4, 4);
        c.Clear(Color.Blue);
        // Half red over opaque blue leaves half of each, and alpha comes to 0.5 + 1 * 0.5 = 1.
        c.FillRect(0, 0, 4, 4, Color.Red.WithAlpha(0.5f));
        AssertColor(new Color(0.5f, 0f, 0.5f, 1f), c.GetPixel(1, 1));
    }

    [Fact]
    public void TextIsPaintedThroughTheRasterizerAtItsPivot()
    {
        var c = new PaintCanvas(64, 32) { Glyphs = new BlockGlyphs() };
        // Each block is 16 / 2 = 8 wide and advances by 9, so three characters measure 27.
        Assert.Equal(new Vector2(3 * 9, 16), c.MeasureText("abc", 16));
        c.DrawText("ab", new Vector2(32, 16), 16, Color.Yellow, pivot: new Vector2(0.5f, 0.5f));
        // The box is 18 wide (two advances of 9) and 16 high, so it starts at (23, 8): blocks at x 23-30 and 32-39.
        AssertColor(Color.Yellow, c.GetPixel(23, 8));
        // The last pixel of the second block. The clear probes below are the column before the
        // text, the gap between the blocks and the first row under them.
        AssertColor(Color.Yellow, c.GetPixel(39, 23));
        Assert.Equal(0f, c.GetPixel(22, 16).A);
        Assert.Equal(0f, c.GetPixel(31, 16).A);
        Assert.Equal(0f, c.GetPixel(30, 24).A);
    }

    [Fact]
    public void TextWithoutARasterizerPaintsNothing()
    {
        var c = new PaintCanvas(16, 16);
        c.DrawText("x", Vector2.Zero, 12, Color.White);
        Assert.All(Enumerable.Range(0, 256), i => Assert.Equal(0f, c.GetPixel(i % 16, i / 16).A));
    }

    [Fact]
    public void BleedingColoursTransparentPixelsNearPaintAndKeepsThemTransparent()
    {
        var c = new PaintCanvas(8, 8);
        c.FillRect(0, 0, 2, 8, Color.Red);
        // Two rounds reach columns 2 and 3 but not 5. Only the colour spreads while alpha stays 0,
        // so that filtered sampling at an edge mixes in red rather than black.
        c.BleedEdges(2);
        Assert.Equal((255, 0, 0, 0), c.GetPixel(2, 4).ToBytes());
        Assert.Equal((255, 0, 0, 0), c.GetPixel(3, 4).ToBytes());
        Assert.Equal((0, 0, 0, 0), c.GetPixel(5, 4).ToBytes());
        Assert.Equal(Color.Red.ToBytes(), c.GetPixel(1, 4).ToBytes());
    }
}
