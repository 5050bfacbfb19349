/*
 * Keeps an image in one byte array, row by row with three bytes per pixel, and encodes it as PNG
 * on request. Line draws through Disc, and Disc and Box draw through Set, which drops pixels
 * outside the raster, so shapes may overlap the edges. Later drawing overwrites earlier drawing,
 * without blending.
 */
using ValtrixKart.Engine.Imaging;

namespace ValtrixKart.RoadTool;

/// <summary>An RGB raster with the few drawing operations a top view needs.</summary>
public sealed class Canvas
{
    public Canvas(int width, int height, (byte R, byte G, byte B) background)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 3];
        for (var i = 0; i < Pixels.Length; i += 3)
        {
            Pixels[i] = background.R;
            Pixels[i + 1] = background.G;
            Pixels[i + 2] = background.B;
        }
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void Set(int x, int y, (byte R, byte G, byte B) colour)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        // With a width of 100, pixel (5, 2) starts at byte (2 * 100 + 5) * 3 = 615.
        var i = (y * Width + x) * 3;
        Pixels[i] = colour.R;
        Pixels[i + 1] = colour.G;
        Pixels[i + 2] = colour.B;
    }

    /// <summary>
    /// The caller must keep x and y inside the raster, as they are not checked here.
    /// </summary>
    public (byte R, byte G, byte B) Get(int x, int y)
    {
        var i = (y * Width + x) * 3;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    public void Disc(float cx, float cy, float radius, (byte R, byte G, byte B) colour)
    {
        var r2 = radius * radius;
        for (var y = (int)MathF.Floor(cy - radius); y <= (int)MathF.Ceiling(cy + radius); y++)
        {
            for (var x = (int)MathF.Floor(cx - radius); x <= (int)MathF.Ceiling(cx + radius); x++)
            {
                var dx = x - cx;
                var dy = y - cy;
                // Comparing squares avoids a root: at radius 1.5 an offset of (1, 1) gives 2 <=
                // 2.25 and is painted, while (2, 0) gives 4 and is not.
                if (dx * dx + dy * dy <= r2) Set(x, y, colour);
            }
        }
    }

    /// <summary>A line of the given width, drawn as discs along it.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, (byte R, byte G, byte B) colour)
    {
        // One step per pixel of the longer axis: (0, 0) to (10, 4) takes 10 steps and 11 discs.
        // The minimum of 1 keeps a zero-length line from dividing by zero.
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0))));
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            Disc(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, width / 2f, colour);
        }
    }

    /// <summary>
    /// Half is the reach from the centre, both ends included: centre 10 and half 2 fill 8 to 12,
    /// five pixels.
    /// </summary>
    public void Box(float cx, float cy, float half, (byte R, byte G, byte B) colour)
    {
        for (var y = (int)(cy - half); y <= (int)(cy + half); y++)
        {
            for (var x = (int)(cx - half); x <= (int)(cx + half); x++) Set(x, y, colour);
        }
    }

    public byte[] ToPng() => PngEncoder.Encode(Width, Height, Pixels);
}
