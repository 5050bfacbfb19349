using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// One thing to draw, in draw order within its camera pass: a run of triangles with a sprite or a run of glyphs,
/// cut to <see cref="Clip"/> (canvas units) when <see cref="HasClip"/> is set.
/// </summary>
public readonly record struct UiDrawItem
{
    public UiDrawKind Kind { get; init; }
    public Widget Widget { get; init; }
    /// <summary>The widget's rectangle on the canvas (axis-aligned bounds after rotation and scale).</summary>
    public Rect Bounds { get; init; }
    /// <summary>Sprite to sample for triangles; null draws them in their vertex colours.</summary>
    public string? Sprite { get; init; }
    public bool HasClip { get; init; }
    public Rect Clip { get; init; }
    public int FirstVertex { get; init; }
    public int VertexCount { get; init; }
    public int FirstGlyph { get; init; }
    public int GlyphCount { get; init; }
    public TextEffects Effects { get; init; }
    /// <summary>The camera whose picture a <see cref="UiDrawKind.CameraPicture"/> item shows.</summary>
    public Camera? Camera { get; init; }
}
