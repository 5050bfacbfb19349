using System.Numerics;

namespace ValtrixKart.Engine.Painting;

/// <summary>Where a sprite lies on the atlas page, in pixels, with its slicing border.</summary>
public readonly record struct SpriteRegion(string Name, int X, int Y, int Width, int Height, SpriteBorder Border)
{
    /// <summary>The polygon outside which the sprite shows nothing (<see cref="SpriteOutline"/>); null: its square.</summary>
    public Vector2[]? Outline { get; init; }
}
