namespace ValtrixKart.Engine.Painting;

/// <summary>
/// One rasterised character: coverage bytes (0 to 255) row by row, where to put them relative to the pen
/// (the top-left of the line box), and how far the pen then moves.
/// </summary>
public sealed record GlyphBitmap(int Width, int Height, byte[] Coverage, int OffsetX, int OffsetY, float Advance);
