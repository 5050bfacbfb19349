using System.Numerics;

namespace ValtrixKart.Engine.Painting;

/// <summary>
/// The convex polygon (at most eight corners) outside which a sprite drawn with bilinear filtering shows nothing:
/// its box and its four diagonals pulled in to the reach of the texels that are not fully clear. A round or
/// pointed sprite drawn as that polygon fills fewer pixels than its square and gives the same picture.
/// </summary>
public static class SpriteOutline
{
    /// <summary>Sprites at most this many pixels on a side get an outline: the particle-sized ones.</summary>
    public const int MaxSide = 64;

    /// <summary>The corners in sprite coordinates (0 to 1, y down) turning one way; null when the sprite is wholly
    /// clear or the polygon would cover nearly all of its square.</summary>
    public static Vector2[]? Of(PaintCanvas canvas)
    {
        int w = canvas.Width, h = canvas.Height;
        if (w > MaxSide || h > MaxSide) return null;
        var pixels = canvas.Pixels;
        int minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue;
        int minSum = int.MaxValue, maxSum = int.MinValue, minDiff = int.MaxValue, maxDiff = int.MinValue;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (pixels[(y * w + x) * 4 + 3] == 0) continue;
                (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
                (minSum, maxSum) = (Math.Min(minSum, x + y), Math.Max(maxSum, x + y));
                (minDiff, maxDiff) = (Math.Min(minDiff, x - y), Math.Max(maxDiff, x - y));
            }
        if (minX == int.MaxValue) return null;
        // A texel at (x, y) covers x..x+1; a bilinear sample takes it in up to a texel past its centre on each axis.
        var polygon = new List<Vector2>
        {
            new(Math.Max(0f, minX - 0.5f), Math.Max(0f, minY - 0.5f)),
            new(Math.Min(w, maxX + 1.5f), Math.Max(0f, minY - 0.5f)),
            new(Math.Min(w, maxX + 1.5f), Math.Min(h, maxY + 1.5f)),
            new(Math.Max(0f, minX - 0.5f), Math.Min(h, maxY + 1.5f)),
        };
        polygon = Clip(polygon, new Vector2(1f, 1f), minSum - 1f);
        polygon = Clip(polygon, new Vector2(-1f, -1f), -(maxSum + 3f));
        polygon = Clip(polygon, new Vector2(1f, -1f), minDiff - 2f);
        polygon = Clip(polygon, new Vector2(-1f, 1f), -(maxDiff + 2f));
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            area += a.X * b.Y - b.X * a.Y;
        }
        // Below a tenth saved, the extra triangles cost more than the pixels.
        if (MathF.Abs(area) * 0.5f > 0.9f * w * h) return null;
        return [.. polygon.Select(p => new Vector2(p.X / w, p.Y / h))];
    }

    /// <summary>The part of a convex polygon where dot(normal, p) is at least <paramref name="least"/>.</summary>
    private static List<Vector2> Clip(List<Vector2> polygon, Vector2 normal, float least)
    {
        var kept = new List<Vector2>(polygon.Count + 1);
        for (var i = 0; i < polygon.Count; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            float da = Vector2.Dot(normal, a) - least, db = Vector2.Dot(normal, b) - least;
            if (da >= 0f) kept.Add(a);
            if ((da >= 0f) != (db >= 0f)) kept.Add(a + (b - a) * (da / (da - db)));
        }
        return kept;
    }
}
