/*
 * Checks how a 1280 x 720 canvas, centred on its origin with y up, maps to a window measured from
 * its top left with y down, and back again. The smaller of the two window-to-canvas ratios sets
 * the scale, and half the space left over becomes the offset.
 */
using System.Numerics;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Tests.UI;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280f, 720f, 1f, 0f, 0f)]
    [InlineData(1920f, 1080f, 1.5f, 0f, 0f)]
    [InlineData(1600f, 720f, 1f, 160f, 0f)] // wider: bars at the sides
    [InlineData(640f, 720f, 0.5f, 0f, 180f)] // taller: bars above and below
    public void CanvasFitsWholeAndCentred(float w, float h, float scale, float offsetX, float offsetY)
    {
        var box = new Letterbox(w, h);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
        Assert.Equal(new Vector2(w / 2f, h / 2f), box.CanvasToWindow(Vector2.Zero));
        // (-640, 360) is the canvas's top left corner, so it must land where the bars end.
        Assert.Equal(new Vector2(offsetX, offsetY), box.CanvasToWindow(new Vector2(-640f, 360f)));
        var p = new Vector2(-321.5f, 100.25f);
        var back = box.WindowToCanvas(box.CanvasToWindow(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    [Fact]
    public void CanvasRectanglesBecomeWindowBoxesFromTheirTopLeft()
    {
        var box = new Letterbox(1600f, 720f);
        Assert.Equal((160f + 640f, 360f - 50f, 100f, 50f), box.CanvasToWindow(new Rect(0f, 0f, 100f, 50f)));
    }
}
