using System.Numerics;
using System.Runtime.InteropServices;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// What the UI draws this frame, rebuilt by <see cref="UiSystem.BuildDrawList"/> into the same buffers each time:
/// for each UI camera from the lowest depth up a pass, whose items come in draw order (panels by sorting order
/// and depth, widgets by depth and tree order). Positions are canvas units; the backend maps them through the
/// <see cref="Letterbox"/>.
/// </summary>
public sealed class UiDrawList
{
    /// <summary>Room for the widgets of a busy screen (a race's HUD with a dialog over it), here and in the lists
    /// that walk them, so that a widget shown in a race frame makes no bigger list. Most are plain sprites or short texts.</summary>
    public const int WidgetRoom = 256;
    private const int PassRoom = 8;
    /// <summary>A sprite sliced into nine quads, the most a sprite of the race screens makes.</summary>
    private const int SlicedSpriteVertices = 9 * 6;
    private const int VertexRoom = WidgetRoom * 24;
    private const int GlyphRoom = WidgetRoom * 8;
    private readonly List<UiCameraPass> passes = new(PassRoom);
    private readonly List<UiDrawItem> items = new(WidgetRoom);
    private readonly List<UiVertex> vertices = new(VertexRoom);
    private readonly List<UiGlyph> glyphs = new(GlyphRoom);
    private bool hasClip;
    private Rect clip;
    private int passStart;

    public ReadOnlySpan<UiCameraPass> Passes => CollectionsMarshal.AsSpan(passes);
    public ReadOnlySpan<UiDrawItem> Items => CollectionsMarshal.AsSpan(items);
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<UiGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public ReadOnlySpan<UiDrawItem> ItemsOf(in UiCameraPass pass) => Items.Slice(pass.FirstItem, pass.ItemCount);
    public ReadOnlySpan<UiVertex> VerticesOf(in UiDrawItem item) => Vertices.Slice(item.FirstVertex, item.VertexCount);
    public ReadOnlySpan<UiGlyph> GlyphsOf(in UiDrawItem item) => Glyphs.Slice(item.FirstGlyph, item.GlyphCount);

    internal void Clear()
    {
        passes.Clear();
        items.Clear();
        vertices.Clear();
        glyphs.Clear();
    }

    internal void BeginPass() => passStart = items.Count;

    internal void EndPass(UiCamera camera) => passes.Add(new UiCameraPass(camera, passStart, items.Count - passStart));

    internal void SetClip(bool enabled, Rect rect)
    {
        hasClip = enabled;
        clip = rect;
    }

    /// <summary>Scratch space for geometry in a widget's own units: filled, then moved onto the canvas by <see cref="AddTriangles"/>.</summary>
    internal List<UiVertex> Scratch { get; } = new(SlicedSpriteVertices);

    /// <summary>Adds the scratch triangles as one item, carried onto the canvas; an empty scratch adds nothing.</summary>
    internal void AddTriangles(Widget widget, string? sprite, in Matrix3x2 toCanvas)
    {
        if (Scratch.Count == 0) return;
        var first = vertices.Count;
        foreach (var v in Scratch) vertices.Add(v with { Position = Vector2.Transform(v.Position, toCanvas) });
        Scratch.Clear();
        items.Add(new UiDrawItem
        {
            Kind = UiDrawKind.Triangles, Widget = widget, Bounds = UiSpace.Bounds(widget.LocalRect, toCanvas), Sprite = sprite, HasClip = hasClip, Clip = clip,
            FirstVertex = first, VertexCount = vertices.Count - first,
        });
    }

    /// <summary>Adds the scratch triangles as a camera's picture; the backend samples what the camera drew.</summary>
    internal void AddCameraPicture(Widget widget, Camera camera, in Matrix3x2 toCanvas)
    {
        var count = items.Count;
        AddTriangles(widget, null, toCanvas);
        if (items.Count == count) return;
        items[^1] = items[^1] with { Kind = UiDrawKind.CameraPicture, Camera = camera };
    }

    internal void AddGlyph(in UiGlyph glyph) => glyphs.Add(glyph);

    internal int GlyphCount => glyphs.Count;

    internal void AddText(Widget widget, in Matrix3x2 toCanvas, int firstGlyph, in TextEffects effects)
    {
        if (glyphs.Count == firstGlyph) return;
        items.Add(new UiDrawItem
        {
            Kind = UiDrawKind.Text, Widget = widget, Bounds = UiSpace.Bounds(widget.LocalRect, toCanvas), HasClip = hasClip, Clip = clip,
            FirstGlyph = firstGlyph, GlyphCount = glyphs.Count - firstGlyph, Effects = effects,
        });
    }
}
