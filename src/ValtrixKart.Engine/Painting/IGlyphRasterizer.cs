namespace ValtrixKart.Engine.Painting;

/// <summary>Turns characters into coverage bitmaps; the desktop backend implements it over the game's font.</summary>
public interface IGlyphRasterizer
{
    /// <summary>The glyph at this pixel size, or null when the font has none.</summary>
    GlyphBitmap? Rasterize(int codepoint, int pixelSize);
}
