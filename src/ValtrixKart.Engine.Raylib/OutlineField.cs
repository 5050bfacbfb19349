using Raylib_cs;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// How far each atlas pixel lies outside its glyph, for drawing a text's outline as one quad per glyph: a byte
/// per pixel, 255 on and inside the glyph's edge, falling by <c>255 / range</c> per pixel to 0 at
/// <c>range</c> pixels out. Each glyph is measured only within its own cell (its rectangle and the padding
/// around it), so a neighbour never shows through.
/// </summary>
internal static class OutlineField
{
    private const float Diagonal = 1.41421356f;

    /// <param name="coverage">The atlas's coverage, a byte per pixel, row by row.</param>
    /// <param name="cells">Each glyph's rectangle; padding pixels around it belong to it too.</param>
    public static byte[] Build(byte[] coverage, int width, int height, ReadOnlySpan<Rectangle> cells, int padding, float range)
    {
        var field = new byte[width * height];
        var rects = cells.ToArray();
        Parallel.For(0, rects.Length, () => Array.Empty<float>(), (i, _, distances) =>
        {
            var r = rects[i];
            var x0 = Math.Max(0, (int)r.X - padding);
            var y0 = Math.Max(0, (int)r.Y - padding);
            var x1 = Math.Min(width, (int)(r.X + r.Width) + padding);
            var y1 = Math.Min(height, (int)(r.Y + r.Height) + padding);
            if (x1 <= x0 || y1 <= y0) return distances;
            var w = x1 - x0;
            var h = y1 - y0;
            if (distances.Length < w * h) distances = new float[w * h];
            Measure(coverage, width, x0, y0, w, h, distances);
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                field[(y0 + y) * width + x0 + x] = (byte)(255f * Math.Clamp(1f - distances[y * w + x] / range, 0f, 1f));
            return distances;
        }, _ => { });
        return field;
    }

    /// <summary>Distances of one cell by two chamfer sweeps. A partly covered pixel starts at its coverage's
    /// distance from the half-covered edge, which keeps the outline's edge smooth.</summary>
    private static void Measure(byte[] coverage, int stride, int x0, int y0, int w, int h, float[] d)
    {
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var c = coverage[(y0 + y) * stride + x0 + x] / 255f;
            d[y * w + x] = c > 0f ? MathF.Max(0f, 0.5f - c) : float.MaxValue;
        }
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            ref var v = ref d[y * w + x];
            if (x > 0) v = MathF.Min(v, d[y * w + x - 1] + 1f);
            if (y > 0)
            {
                v = MathF.Min(v, d[(y - 1) * w + x] + 1f);
                if (x > 0) v = MathF.Min(v, d[(y - 1) * w + x - 1] + Diagonal);
                if (x < w - 1) v = MathF.Min(v, d[(y - 1) * w + x + 1] + Diagonal);
            }
        }
        for (var y = h - 1; y >= 0; y--)
        for (var x = w - 1; x >= 0; x--)
        {
            ref var v = ref d[y * w + x];
            if (x < w - 1) v = MathF.Min(v, d[y * w + x + 1] + 1f);
            if (y < h - 1)
            {
                v = MathF.Min(v, d[(y + 1) * w + x] + 1f);
                if (x < w - 1) v = MathF.Min(v, d[(y + 1) * w + x + 1] + Diagonal);
                if (x > 0) v = MathF.Min(v, d[(y + 1) * w + x - 1] + Diagonal);
            }
        }
    }
}
