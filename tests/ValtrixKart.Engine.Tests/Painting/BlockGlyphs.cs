using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Engine.Tests.Painting;

/// <summary>A stand-in font: every character is a solid block half the size wide, with a one pixel gap after it.</summary>
internal sealed class BlockGlyphs : IGlyphRasterizer
{
    public GlyphBitmap? Rasterize(int codepoint, int pixelSize)
    {
        if (codepoint == ' ') return new GlyphBitmap(0, 0, [], 0, 0, pixelSize / 2 + 1);
        var w = pixelSize / 2;
        var coverage = Enumerable.Repeat((byte)255, w * pixelSize).ToArray();
        return new GlyphBitmap(w, pixelSize, coverage, 0, 0, w + 1);
    }
}
