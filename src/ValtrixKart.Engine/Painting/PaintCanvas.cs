using System.Numerics;
using System.Text;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Painting;

/// <summary>
/// An RGBA picture painted on the CPU, in pixels with the origin at the top-left and y down. Shapes are drawn
/// from their signed distance, so every edge is anti-aliased over one pixel; paint blends over what is there.
/// </summary>
public sealed class PaintCanvas
{
    private readonly byte[] pixels;

    public PaintCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Draws text; without one, text is skipped.</summary>
    public IGlyphRasterizer? Glyphs { get; set; }
    /// <summary>Straight (not premultiplied) RGBA bytes, row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void Clear(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a;
        }
    }

    public void FillRect(float x, float y, float width, float height, Paint paint) =>
        FillRoundedRect(x, y, width, height, 0f, paint);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint) =>
        Fill(new RoundedRectShape(x, y, width, height, radius), 0f, paint);

    /// <summary>An outline centred on the rounded rectangle's edge.</summary>
    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Paint paint) =>
        Fill(new RoundedRectShape(x, y, width, height, radius), thickness, paint);

    public void FillCircle(Vector2 center, float radius, Paint paint) => Fill(new CircleShape(center, radius), 0f, paint);

    public void StrokeCircle(Vector2 center, float radius, float thickness, Paint paint) =>
        Fill(new CircleShape(center, radius), thickness, paint);

    /// <summary>A filled polygon (non-zero winding, so stars and concave outlines work).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        if (points.Length < 3) return;
        Fill(new PolygonShape(points.ToArray()), 0f, paint);
    }

    /// <summary>A line with round caps.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Paint paint) =>
        Fill(new CapsuleShape(from, to, width * 0.5f), 0f, paint);

    /// <summary>
    /// Text at <paramref name="position"/>; <paramref name="pivot"/> is the point of the text's box placed there
    /// ((0, 0) top-left, (0.5, 0.5) centre). Lines break at '\n'.
    /// </summary>
    public void DrawText(string text, Vector2 position, int pixelSize, Paint paint, Vector2 pivot = default)
    {
        if (Glyphs == null || pixelSize <= 0) return;
        var size = MeasureText(text, pixelSize);
        var origin = position - size * pivot;
        var pen = origin;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                pen = new Vector2(origin.X, pen.Y + pixelSize);
                continue;
            }
            var glyph = Glyphs.Rasterize(rune.Value, pixelSize);
            if (glyph == null) continue;
            DrawGlyph(glyph, (int)MathF.Round(pen.X) + glyph.OffsetX, (int)MathF.Round(pen.Y) + glyph.OffsetY, paint);
            pen.X += glyph.Advance;
        }
    }

    /// <summary>Width of the widest line and height of all lines, in pixels (zero without glyphs).</summary>
    public Vector2 MeasureText(string text, int pixelSize)
    {
        if (Glyphs == null) return Vector2.Zero;
        float width = 0f, line = 0f;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n') { lines++; line = 0f; continue; }
            line += Glyphs.Rasterize(rune.Value, pixelSize)?.Advance ?? 0f;
            width = MathF.Max(width, line);
        }
        return new Vector2(width, lines * pixelSize);
    }

    /// <summary>Copies another canvas's pixels here unblended, its top-left at (x, y).</summary>
    public void CopyFrom(PaintCanvas source, int x, int y) => Blit(source.pixels, source.Width, source.Height, x, y);

    /// <summary>
    /// Copies a picture of straight RGBA bytes (rows from the top) here unblended, its top-left at (x, y);
    /// what falls outside the canvas is cut off.
    /// </summary>
    public void Blit(ReadOnlySpan<byte> rgba, int width, int height, int x, int y)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Fewer pixels than the size says.", nameof(rgba));
        var x0 = Math.Max(0, x);
        var x1 = Math.Min(Width, x + width);
        if (x1 <= x0) return;
        for (var row = 0; row < height; row++)
        {
            var ty = y + row;
            if (ty < 0 || ty >= Height) continue;
            rgba.Slice((row * width + x0 - x) * 4, (x1 - x0) * 4).CopyTo(pixels.AsSpan((ty * Width + x0) * 4));
        }
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their painted neighbours (alpha stays 0), growing out by
    /// <paramref name="passes"/> pixels, so that filtering at a sprite's edge blends towards its own colour, not black.
    /// Only the given rectangle changes (the whole canvas by default).
    /// </summary>
    public void BleedEdges(int passes, int x = 0, int y = 0, int width = int.MaxValue, int height = int.MaxValue)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = (int)Math.Min(Width, (long)x + width);
        var y1 = (int)Math.Min(Height, (long)y + height);
        if (x1 <= x0 || y1 <= y0) return;
        var w = x1 - x0;
        var coloured = new bool[w * (y1 - y0)];
        for (var py = y0; py < y1; py++)
        for (var px = x0; px < x1; px++)
            coloured[(py - y0) * w + px - x0] = pixels[(py * Width + px) * 4 + 3] > 0;
        bool Coloured(int px, int py) =>
            px >= x0 && px < x1 && py >= y0 && py < y1 ? coloured[(py - y0) * w + px - x0] : pixels[(py * Width + px) * 4 + 3] > 0;

        var grown = new List<(int X, int Y, int Rgb)>();
        for (var pass = 0; pass < passes; pass++)
        {
            grown.Clear();
            for (var py = y0; py < y1; py++)
            for (var px = x0; px < x1; px++)
            {
                if (coloured[(py - y0) * w + px - x0]) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (var ny = Math.Max(0, py - 1); ny <= Math.Min(Height - 1, py + 1); ny++)
                for (var nx = Math.Max(0, px - 1); nx <= Math.Min(Width - 1, px + 1); nx++)
                {
                    if ((nx == px && ny == py) || !Coloured(nx, ny)) continue;
                    var j = (ny * Width + nx) * 4;
                    r += pixels[j]; g += pixels[j + 1]; b += pixels[j + 2];
                    n++;
                }
                if (n > 0) grown.Add((px, py, (r / n) | (g / n) << 8 | (b / n) << 16));
            }
            if (grown.Count == 0) return;
            foreach (var (px, py, rgb) in grown)
            {
                var i = (py * Width + px) * 4;
                pixels[i] = (byte)rgb; pixels[i + 1] = (byte)(rgb >> 8); pixels[i + 2] = (byte)(rgb >> 16);
                coloured[(py - y0) * w + px - x0] = true;
            }
        }
    }

    private void Fill<TShape>(TShape shape, float strokeWidth, Paint paint) where TShape : struct, IShape
    {
        var (minX, minY, maxX, maxY) = shape.Bounds(strokeWidth * 0.5f + 1f);
        var x0 = Math.Max(0, (int)MathF.Floor(minX));
        var y0 = Math.Max(0, (int)MathF.Floor(minY));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(maxX));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(maxY));
        var solid = (paint as SolidPaint)?.Color;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = shape.Distance(p);
                if (strokeWidth > 0f) d = MathF.Abs(d) - strokeWidth * 0.5f;
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage <= 0f) continue;
                Blend(x, y, solid ?? paint.ColorAt(p), coverage);
            }
        }
    }

    private void DrawGlyph(GlyphBitmap glyph, int left, int top, Paint paint)
    {
        for (var gy = 0; gy < glyph.Height; gy++)
        {
            var y = top + gy;
            if (y < 0 || y >= Height) continue;
            for (var gx = 0; gx < glyph.Width; gx++)
            {
                var x = left + gx;
                if (x < 0 || x >= Width) continue;
                var coverage = glyph.Coverage[gy * glyph.Width + gx];
                if (coverage == 0) continue;
                Blend(x, y, paint.ColorAt(new Vector2(x + 0.5f, y + 0.5f)), coverage / 255f);
            }
        }
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        var i = (y * Width + x) * 4;
        var sa = color.A * coverage;
        if (sa <= 0f) return;
        var da = pixels[i + 3] / 255f;
        var outA = sa + da * (1f - sa);
        var keep = da * (1f - sa);
        pixels[i] = ToByte((color.R * sa + pixels[i] / 255f * keep) / outA);
        pixels[i + 1] = ToByte((color.G * sa + pixels[i + 1] / 255f * keep) / outA);
        pixels[i + 2] = ToByte((color.B * sa + pixels[i + 2] / 255f * keep) / outA);
        pixels[i + 3] = ToByte(outA);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
