using System.Numerics;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using EngineColor = ValtrixKart.Engine.Core.Color;

namespace ValtrixKart.Engine.Raylib.Ui;

/// <summary>
/// The triangles of each text on screen: its shadow, its outline (one quad per glyph, grown by the outline's
/// width, sampling the font's outline field) and its glyphs with the vertical gradient, in window pixels. They are kept per widget and made again only when the glyphs, the effects, the
/// letterbox or the font atlas change, so a still text costs a comparison and a copy per frame.
/// </summary>
internal sealed class TextQuads
{
    /// <summary>How a text's points divide: the shadow's first, then the outline's (drawn from the outline
    /// field, <see cref="OutlineWidth"/> window pixels wide), then the glyphs'.</summary>
    public readonly record struct Layers(int Shadow, int Outline, float OutlineWidth);

    /// <summary>The glyphs a text has room for from the start, so a counter that gains a digit (the speed, a score)
    /// makes nothing in a race frame; a longer text makes room for twice as many.</summary>
    public const int GlyphRoom = 8;
    /// <summary>The most points a glyph takes: two triangles each for its shadow, its outline and itself.</summary>
    private const int MostPointsPerGlyph = 3 * 6;

    private sealed class Entry
    {
        public UiGlyph[] Glyphs = new UiGlyph[GlyphRoom];
        public int GlyphCount;
        public TextEffects Effects;
        public Letterbox Box;
        /// <summary>The atlas the points were made for; null until made.</summary>
        public IFontMetrics? Font;
        public UiPoint[] Points = new UiPoint[GlyphRoom * MostPointsPerGlyph];
        public int PointCount;
        public Layers Layers;
    }

    private readonly GameFont font;
    private readonly bool outlines;
    private readonly DrawCache<Widget, Entry> entries;
    // Entries of texts gone from the screen, with their arrays, for the next text that appears: a label shown now and
    // then (a race's flying numbers, its tips) makes nothing once the screen has shown as many texts at once.
    private readonly Stack<Entry> spare = new();
    private const int MostSpare = 256;

    /// <param name="outlines">False leaves outlines out (their shader is missing).</param>
    public TextQuads(GameFont font, bool outlines = true)
    {
        this.font = font;
        this.outlines = outlines;
        entries = new DrawCache<Widget, Entry>(unusedFramesBeforeRelease: 120, Spare);
    }

    private void Spare(Entry entry)
    {
        entry.Font = null;
        entry.GlyphCount = 0;
        if (spare.Count < MostSpare) spare.Push(entry);
    }

    /// <summary>How many texts were laid into triangles since start (for tests: a still text is made once).</summary>
    public int Builds { get; private set; }

    /// <summary>The triangles of one text item, made again only when something they depend on changed.</summary>
    public ReadOnlySpan<UiPoint> Get(Widget widget, ReadOnlySpan<UiGlyph> glyphs, in TextEffects effects, Letterbox box, out Layers layers)
    {
        if (!entries.TryGet(widget, out var entry)) entries.Add(widget, entry = spare.TryPop(out var kept) ? kept : new Entry());
        if (!ReferenceEquals(entry.Font, font.Metrics) || entry.Box != box || entry.Effects != effects
            || !glyphs.SequenceEqual(entry.Glyphs.AsSpan(0, entry.GlyphCount)))
            Remake(entry, glyphs, effects, box);
        layers = entry.Layers;
        return entry.Points.AsSpan(0, entry.PointCount);
    }

    private void Remake(Entry entry, ReadOnlySpan<UiGlyph> glyphs, in TextEffects effects, Letterbox box)
    {
        if (entry.Glyphs.Length < glyphs.Length) entry.Glyphs = new UiGlyph[Math.Max(glyphs.Length, entry.Glyphs.Length * 2)];
        glyphs.CopyTo(entry.Glyphs);
        entry.GlyphCount = glyphs.Length;
        entry.Effects = effects;
        entry.Box = box;
        entry.Font = font.Metrics;
        Build(entry, glyphs, effects, box);
        Builds++;
    }

    /// <summary>Called once per drawn frame: forgets texts nobody drew lately.</summary>
    public void EndFrame() => entries.EndFrame();

    private void Build(Entry entry, ReadOnlySpan<UiGlyph> glyphs, in TextEffects effects, Letterbox box)
    {
        var outline = outlines && effects.Outline && effects.OutlineWidth > 0f;
        var needed = glyphs.Length * (1 + (effects.Shadow ? 1 : 0) + (outline ? 1 : 0)) * 6;
        if (entry.Points.Length < needed) entry.Points = new UiPoint[Math.Max(needed, entry.Points.Length * 2)];
        entry.PointCount = 0;
        if (effects.Shadow)
        {
            var offset = new Vector2(effects.ShadowOffset.X, -effects.ShadowOffset.Y) * box.Scale;
            foreach (ref readonly var g in glyphs) Glyph(entry, g, box, offset, effects.ShadowColor, effects.ShadowColor, 0f);
        }
        var shadow = entry.PointCount;
        var width = MathF.Max(1f, effects.OutlineWidth * box.Scale);
        if (outline)
            foreach (ref readonly var g in glyphs) Glyph(entry, g, box, Vector2.Zero, effects.OutlineColor, effects.OutlineColor, width + 1f);
        entry.Layers = new Layers(shadow, entry.PointCount - shadow, width);
        foreach (ref readonly var g in glyphs) Glyph(entry, g, box, Vector2.Zero, g.Top, g.Bottom, 0f);
    }

    /// <summary>One character's two triangles, grown by <paramref name="grow"/> window pixels on each side (as far
    /// as the atlas's padding allows); the colour runs from the top of its cell to the bottom.</summary>
    private void Glyph(Entry entry, in UiGlyph g, Letterbox box, Vector2 offset, EngineColor top, EngineColor bottom, float grow)
    {
        if (!font.TryGetGlyph(g.CodePoint, out var rec, out var info)) return;
        var cell = box.CanvasToWindow(g.Position) + offset;
        var cellHeight = g.Size * box.Scale;
        var scale = cellHeight / font.BaseSize;
        var margin = MathF.Min(font.GlyphPadding, grow / scale);
        var x0 = cell.X + (info.OffsetX - margin) * scale;
        var y0 = cell.Y + (info.OffsetY - margin) * scale;
        var x1 = x0 + (rec.Width + 2f * margin) * scale;
        var y1 = y0 + (rec.Height + 2f * margin) * scale;
        float tw = font.Texture.Width, th = font.Texture.Height;
        var u0 = (rec.X - margin) / tw;
        var v0 = (rec.Y - margin) / th;
        var u1 = (rec.X + rec.Width + margin) / tw;
        var v1 = (rec.Y + rec.Height + margin) / th;
        var colorTop = UiPoint.Pack(EngineColor.Lerp(top, bottom, (y0 - cell.Y) / cellHeight));
        var colorBottom = UiPoint.Pack(EngineColor.Lerp(top, bottom, (y1 - cell.Y) / cellHeight));
        var topLeft = new UiPoint(new Vector2(x0, y0), new Vector2(u0, v0), colorTop);
        var bottomRight = new UiPoint(new Vector2(x1, y1), new Vector2(u1, v1), colorBottom);
        var points = entry.Points;
        var at = entry.PointCount;
        points[at] = topLeft;
        points[at + 1] = new UiPoint(new Vector2(x0, y1), new Vector2(u0, v1), colorBottom);
        points[at + 2] = bottomRight;
        points[at + 3] = topLeft;
        points[at + 4] = bottomRight;
        points[at + 5] = new UiPoint(new Vector2(x1, y0), new Vector2(u1, v0), colorTop);
        entry.PointCount = at + 6;
    }
}
