/*
 * Checks where the atlas packer puts rectangles and how tightly it fills the page. The sets range
 * from four equal squares to a mix of large pictures, strips and icons. One test proves the layout
 * valid by comparing every pair of rectangles, another measures how full the rows are, and the
 * rest cover a small page and a page with a size limit. RowsUsed gives the height really taken,
 * which the page height rounds up.
 */
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Engine.Tests.Painting;

public class AtlasPackerTests
{
    /// <summary>
    /// Each set is a flat list of width, height, width, height, which the test pairs up again; an
    /// odd count would lose its last number.
    /// </summary>
    public static TheoryData<int[]> Sets => new()
    {
        new[] { 64, 64, 64, 64 },
        new[] { 200, 30, 30, 200, 16, 16, 128, 64, 10, 300 },
        Enumerable.Range(1, 120).SelectMany(i => new[] { 8 + i * 7 % 90, 8 + i * 13 % 70 }).ToArray(),
        SpriteLike.SelectMany(s => new[] { s.Width, s.Height }).ToArray(),
    };

    /// <summary>A mix like the game's: a few large pictures, many middling ones, strips and small icons.</summary>
    private static (int Width, int Height)[] SpriteLike =>
    [
        .. Enumerable.Repeat((256, 256), 6), .. Enumerable.Repeat((128, 128), 10), .. Enumerable.Repeat((200, 60), 20),
        .. Enumerable.Repeat((64, 64), 30), .. Enumerable.Repeat((96, 32), 30), .. Enumerable.Range(0, 20).Select(i => (40 + i * 9, 24 + i * 5)),
    ];

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryRectangleIsPlacedInsideThePageWithoutOverlap(int[] flat)
    {
        var sizes = Enumerable.Range(0, flat.Length / 2).Select(i => (flat[2 * i], flat[2 * i + 1])).ToArray();
        var layout = AtlasPacker.Pack(sizes, padding: 2);
        Assert.True(IsPowerOfTwo(layout.Width), $"width {layout.Width}");
        // The page is as tall as the rows the packing used, rounded up to the next multiple of four.
        var rows = RowsUsed(layout, sizes);
        // Integer division rounds up to the step: with a step of 4, 101 rows give a page 104 high.
        Assert.Equal((rows + AtlasPacker.HeightStep - 1) / AtlasPacker.HeightStep * AtlasPacker.HeightStep, layout.Height);
        var rects = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < sizes.Length; i++)
        {
            var s = layout.Slots[i];
            Assert.True(s.Placed);
            // The padding from the page's edges too: the page is sampled clamped there.
            Assert.InRange(s.X, 2, layout.Width - sizes[i].Item1 - 2);
            Assert.InRange(s.Y, 2, layout.Height - sizes[i].Item2 - 2);
            rects.Add((s.X, s.Y, sizes[i].Item1, sizes[i].Item2));
        }
        for (var a = 0; a < rects.Count; a++)
        for (var b = a + 1; b < rects.Count; b++)
        {
            var (p, q) = (rects[a], rects[b]);
            // Growing each rectangle by 2 makes a gap below the padding count as overlap. After a
            // rectangle at x 0 and 10 wide, the next may start at 12 but not at 11.
            var overlap = p.X < q.X + q.W + 2 && q.X < p.X + p.W + 2 && p.Y < q.Y + q.H + 2 && q.Y < p.Y + p.H + 2;
            Assert.False(overlap, $"{p} and {q} are closer than the padding");
        }
    }

    [Fact]
    public void PageStaysSmallForSmallSprites()
    {
        var layout = AtlasPacker.Pack([(30, 30), (30, 30), (30, 30), (30, 30)]);
        Assert.True(layout.Width * layout.Height <= 128 * 128, $"{layout.Width}x{layout.Height}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void PackedRowsAreMostlySprites(int set)
    {
        (int Width, int Height)[] sizes = set == 0 ? SpriteLike : [.. Enumerable.Range(1, 120).Select(i => (8 + i * 7 % 90, 8 + i * 13 % 70))];
        var layout = AtlasPacker.Pack(sizes, padding: 2);
        // Each sprite counts with one padding to its right and below. The sum is compared with the
        // rows used, not the page height, so the rounding does not spoil the measure.
        var padded = sizes.Sum(s => (long)(s.Width + 2) * (s.Height + 2));
        var rows = RowsUsed(layout, sizes);
        Assert.True(padded >= 0.85 * layout.Width * rows, $"{padded} sprite pixels in {layout.Width}x{rows} rows");
    }

    /// <summary>
    /// The 2 is the padding below the lowest sprite and must match the padding the callers pass to
    /// Pack.
    /// </summary>
    private static int RowsUsed(AtlasLayout layout, (int Width, int Height)[] sizes) =>
        Enumerable.Range(0, sizes.Length).Where(i => layout.Slots[i].Placed).Max(i => layout.Slots[i].Y + sizes[i].Height) + 2;

    [Fact]
    public void RectanglesBeyondTheMaximumPageAreLeftUnplaced()
    {
        // 300 is wider than the page. Beside or below the 100 x 100 square at most 28 pixels
        // remain, too few for a 60 x 60 one.
        var layout = AtlasPacker.Pack([(100, 100), (300, 20), (60, 60), (60, 60), (60, 60), (60, 60)], maxSize: 128);
        Assert.False(layout.Slots[1].Placed);
        Assert.True(layout.Slots[0].Placed);
        Assert.True(layout.Width <= 128 && layout.Height <= 128);
        Assert.Contains(layout.Slots.Skip(2), s => !s.Placed);
    }

    /// <summary>
    /// Clearing the lowest set bit leaves zero only for a power of two: 128 &amp; 127 is 0, but 96
    /// &amp; 95 is 64.
    /// </summary>
    private static bool IsPowerOfTwo(int v) => v > 0 && (v & (v - 1)) == 0;
}
