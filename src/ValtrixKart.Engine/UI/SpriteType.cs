namespace ValtrixKart.Engine.UI;

public enum SpriteType
{
    /// <summary>The picture stretched over the rectangle (or the part of it the clip rectangle keeps).</summary>
    Simple,
    /// <summary>Nine parts: corners kept at their size, edges and centre stretched.</summary>
    Sliced,
    /// <summary>The picture repeated at its own size from the lower-left corner.</summary>
    Tiled,
    /// <summary>Only a share of the picture, by <see cref="FillMethod"/> and fill amount.</summary>
    Filled,
}
