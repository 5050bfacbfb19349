namespace ValtrixKart.Engine.UI;

/// <summary>The widths of the four edges of a sliced sprite, in canvas units (a pixel of the sprite at scale 1).</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public static readonly Border Zero = default;

    public Border(float all) : this(all, all, all, all) { }
}
