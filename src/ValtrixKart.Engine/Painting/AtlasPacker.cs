namespace ValtrixKart.Engine.Painting;

/// <summary>
/// Packs rectangles into one page in shelves (tallest first), on the smallest power-of-two page that holds
/// them up to a maximum side. A rectangle that cannot fit even then is left unplaced.
/// </summary>
public static class AtlasPacker
{
    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding = 2, int maxSize = 4096)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            if (w + padding > maxSize || h + padding > maxSize) continue;
            area += (long)(w + padding) * (h + padding);
            widest = Math.Max(widest, w + padding);
        }
        // Try each power-of-two width and keep the page of least area (the squarer one on a tie).
        AtlasLayout? best = null;
        for (var width = NextPowerOfTwo(Math.Max(widest + padding, (int)Math.Sqrt(area))); width <= maxSize; width *= 2)
        {
            var slots = TryPack(sizes, order, padding, width, maxSize, out var usedHeight);
            if (slots == null) continue;
            var layout = new AtlasLayout(width, NextPowerOfTwo(usedHeight), slots);
            if (best == null || Score(layout).CompareTo(Score(best)) < 0) best = layout;
        }
        if (best != null) return best;
        var overflowing = TryPack(sizes, order, padding, maxSize, int.MaxValue, out _)!;
        for (var i = 0; i < overflowing.Length; i++)
            if (overflowing[i].Placed && overflowing[i].Y + sizes[i].Height + padding > maxSize) overflowing[i] = default;
        return new AtlasLayout(maxSize, maxSize, overflowing);
    }

    /// <summary>Shelf placement at a fixed width; null when the pages height would pass the limit.</summary>
    private static AtlasSlot[]? TryPack(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int padding,
        int width, int heightLimit, out int usedHeight)
    {
        var slots = new AtlasSlot[sizes.Count];
        int x = padding, y = padding, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * padding > width || w <= 0 || h <= 0) continue;
            if (x + w + padding > width)
            {
                y += shelf + padding;
                x = padding;
                shelf = 0;
            }
            slots[i] = new AtlasSlot(x, y, true);
            x += w + padding;
            shelf = Math.Max(shelf, h);
        }
        usedHeight = y + shelf + padding;
        return usedHeight > heightLimit ? null : slots;
    }

    private static (long Area, int Side) Score(AtlasLayout l) => ((long)l.Width * l.Height, Math.Max(l.Width, l.Height));

    private static int NextPowerOfTwo(int v)
    {
        var p = 1;
        while (p < v) p *= 2;
        return p;
    }
}
