using System.Numerics;

namespace ValtrixKart.Engine.Painting;

/// <summary>
/// Packs rectangles into one page along a skyline (tallest first, each at the lowest place it fits, leftmost on
/// a tie). The page's width is a power of two and its height the rows the packing uses, rounded up to a multiple
/// of four (the software renderer's block of rows): the page is drawn without mipmaps and clamped at its edges, so
/// a height of any other size samples as fast, while the software renderer holds every row in memory (the game's
/// sprites fill a little over half of the power-of-two page). Every rectangle keeps the padding from the page's
/// edges too. Of the widths up to the maximum side, the page of least area wins (the squarer one on a tie). A
/// rectangle that cannot fit even then is left unplaced.
/// </summary>
public static class AtlasPacker
{
    /// <summary>Page heights are rounded up to a multiple of this.</summary>
    public const int HeightStep = 4;

    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding = 2, int maxSize = 4096)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var widest = 1;
        foreach (var (w, h) in sizes)
            if (w + 2 * padding <= maxSize && h + 2 * padding <= maxSize) widest = Math.Max(widest, w);
        AtlasLayout? best = null;
        for (var width = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, widest + 2 * padding)); width <= maxSize; width *= 2)
        {
            var slots = Place(sizes, order, padding, width, maxSize, out var usedHeight, out var all);
            if (!all) continue;
            var layout = new AtlasLayout(width, PageHeight(usedHeight, maxSize), slots);
            if (best == null || Score(layout).CompareTo(Score(best)) < 0) best = layout;
        }
        if (best != null) return best;
        var partial = Place(sizes, order, padding, maxSize, maxSize, out var height, out _);
        return new AtlasLayout(maxSize, PageHeight(height, maxSize), partial);
    }

    /// <summary>Skyline placement at a fixed width; a rectangle that would pass the maximum side is left out
    /// (<paramref name="all"/> then says so, unless it is too big for any page).</summary>
    private static AtlasSlot[] Place(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int padding,
        int width, int maxSize, out int usedHeight, out bool all)
    {
        var slots = new AtlasSlot[sizes.Count];
        // Each segment is a run of columns and the row below which the page is taken; a rectangle takes its
        // padding to the right and below, and the page's left and top margins start the skyline.
        var skyline = new List<(int X, int Y, int Width)> { (padding, padding, width - padding) };
        usedHeight = padding;
        all = true;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w <= 0 || h <= 0 || w + 2 * padding > maxSize || h + 2 * padding > maxSize) continue;
            var footprint = w + padding;
            int bestX = -1, bestY = int.MaxValue, bestAt = -1;
            for (var s = 0; s < skyline.Count && skyline[s].X + footprint <= width; s++)
            {
                var y = TopOver(skyline, s, footprint);
                if (y < bestY) (bestX, bestY, bestAt) = (skyline[s].X, y, s);
            }
            if (bestAt < 0 || bestY + h + padding > maxSize)
            {
                all = false;
                continue;
            }
            slots[i] = new AtlasSlot(bestX, bestY, true);
            Raise(skyline, bestAt, footprint, bestY + h + padding);
            usedHeight = Math.Max(usedHeight, bestY + h + padding);
        }
        return slots;
    }

    /// <summary>The highest row the segments from <paramref name="start"/> reach over <paramref name="span"/> columns.</summary>
    private static int TopOver(List<(int X, int Y, int Width)> skyline, int start, int span)
    {
        var end = skyline[start].X + span;
        var top = 0;
        for (var s = start; s < skyline.Count && skyline[s].X < end; s++) top = Math.Max(top, skyline[s].Y);
        return top;
    }

    /// <summary>Lays a new segment over <paramref name="span"/> columns from segment <paramref name="start"/>'s left
    /// edge, cutting the segments it covers, and joins it with level neighbours.</summary>
    private static void Raise(List<(int X, int Y, int Width)> skyline, int start, int span, int top)
    {
        var x = skyline[start].X;
        var end = x + span;
        var s = start;
        while (s < skyline.Count && skyline[s].X < end)
        {
            var segmentEnd = skyline[s].X + skyline[s].Width;
            if (segmentEnd <= end) skyline.RemoveAt(s);
            else
            {
                skyline[s] = (end, skyline[s].Y, segmentEnd - end);
                break;
            }
        }
        skyline.Insert(start, (x, top, span));
        if (start + 1 < skyline.Count && skyline[start + 1].Y == top)
        {
            skyline[start] = (x, top, span + skyline[start + 1].Width);
            skyline.RemoveAt(start + 1);
        }
        if (start > 0 && skyline[start - 1].Y == top)
        {
            skyline[start - 1] = (skyline[start - 1].X, top, skyline[start - 1].Width + skyline[start].Width);
            skyline.RemoveAt(start);
        }
    }

    private static int PageHeight(int usedHeight, int maxSize) =>
        Math.Min(maxSize, (usedHeight + HeightStep - 1) / HeightStep * HeightStep);

    private static (long Area, int Side) Score(AtlasLayout l) => ((long)l.Width * l.Height, Math.Max(l.Width, l.Height));
}
