namespace ValtrixKart.Engine.Painting;

/// <summary>The edges of a sprite, in pixels, that a sliced sprite keeps unstretched.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    public static SpriteBorder All(int pixels) => new(pixels, pixels, pixels, pixels);
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
