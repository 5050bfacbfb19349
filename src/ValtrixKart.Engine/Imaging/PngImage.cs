namespace ValtrixKart.Engine.Imaging;

/// <summary>A decoded picture: straight RGBA bytes, row by row from the top.</summary>
public sealed record PngImage(int Width, int Height, byte[] Rgba);
