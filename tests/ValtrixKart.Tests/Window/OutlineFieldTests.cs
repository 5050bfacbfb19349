using Raylib_cs;
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Tests.Window;

public class OutlineFieldTests
{
    private const int Width = 24;
    private const int Height = 8;
    private const int Padding = 3;

    [Fact]
    public void FieldFallsWithTheDistanceFromTheGlyphAndStaysInsideItsCell()
    {
        // Two 2 x 2 glyph cells side by side, 6 pixels apart; only the left one has ink: a full pixel and a half-covered one.
        var coverage = new byte[Width * Height];
        coverage[4 * Width + 4] = 255;
        coverage[4 * Width + 5] = 128;
        Rectangle[] cells = [new(3, 3, 2, 2), new(11, 3, 2, 2)];

        var field = OutlineField.Build(coverage, Width, Height, cells, Padding, 4f);

        Assert.Equal(255, field[4 * Width + 4]);
        Assert.InRange(field[4 * Width + 5], 250, 255);
        // Straight and diagonal steps out of the glyph cost their lengths.
        Assert.InRange(field[4 * Width + 6], 150, 200);
        Assert.InRange(field[2 * Width + 4], 120, 130);
        Assert.InRange(field[3 * Width + 3], 160, 170);
        Assert.True(field[1 * Width + 4] < field[2 * Width + 4], "farther is lower");
        // Past the range, and everything in the empty neighbour's cell, is zero.
        Assert.Equal(0, field[4 * Width]);
        for (var y = 0; y < Height; y++)
        for (var x = 8; x < Width; x++)
            Assert.True(field[y * Width + x] == 0, $"nothing at ({x}, {y}) outside the inked cell");
    }
}
