using System.Numerics;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using EngineColor = ValtrixKart.Engine.Core.Color;

namespace ValtrixKart.Engine.Raylib.Ui;

/// <summary>
/// The triangles of each text on screen: its shadow, its outline copies and its glyphs with the vertical
/// gradient, in window pixels. They are kept per widget and made again only when the glyphs, the effects, the
/// letterbox or the font atlas change, so a still text costs a comparison and a copy per frame.
/// </summary>
internal sealed class TextQuads
{
    /// <summary>Copies of the glyph behind it make the outline: four diagonal ones do for a thin outline, eight round out a wide one.</summary>
    private static readonly Vector2[] OutlineDirections =
    {
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
    };
    private const float WideOutline = 2f;
    private const int UnusedFramesBeforeRelease = 120;

    private sealed class Entry
    {
        public UiGlyph[] Glyphs = [];
        public int GlyphCount;
        public TextEffects Effects;
        public Letterbox Box;
        /// <summary>The atlas the points were made for; null until made.</summary>
        public IFontMetrics? Font;
        public UiPoint[] Points = new UiPoint[64];
        public int PointCount;
        public int LastUsed;
    }

    private readonly GameFont font;
    private readonly Dictionary<Widget, Entry> entries = new();
    private readonly List<Widget> stale = new();
    private int frame;

    public TextQuads(GameFont font) => this.font = font;

    /// <summary>How many texts were laid into triangles since start (for tests: a still text is made once).</summary>
    public int Builds { get; private set; }

    /// <summary>The triangles of one text item, made again only when something they depend on changed.</summary>
    public ReadOnlySpan<UiPoint> Get(Widget widget, ReadOnlySpan<UiGlyph> glyphs, in TextEffects effects, Letterbox box)
    {
        if (!entries.TryGetValue(widget, out var entry)) entries[widget] = entry = new Entry();
        entry.LastUsed = frame;
        if (ReferenceEquals(entry.Font, font.Metrics) && entry.Box == box && entry.Effects == effects
            && glyphs.SequenceEqual(entry.Glyphs.AsSpan(0, entry.GlyphCount)))
            return entry.Points.AsSpan(0, entry.PointCount);
        if (entry.Glyphs.Length < glyphs.Length) entry.Glyphs = new UiGlyph[glyphs.Length];
        glyphs.CopyTo(entry.Glyphs);
        entry.GlyphCount = glyphs.Length;
        entry.Effects = effects;
        entry.Box = box;
        entry.Font = font.Metrics;
        Build(entry, glyphs, effects, box);
        Builds++;
        return entry.Points.AsSpan(0, entry.PointCount);
    }

    /// <summary>Called once per drawn frame: forgets texts nobody drew lately.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        stale.Clear();
        foreach (var (widget, e) in entries)
            if (frame - e.LastUsed > UnusedFramesBeforeRelease) stale.Add(widget);
        foreach (var w in stale) entries.Remove(w);
    }

    private void Build(Entry entry, ReadOnlySpan<UiGlyph> glyphs, in TextEffects effects, Letterbox box)
    {
        var copies = 1;
        if (effects.Shadow) copies++;
        var outline = effects.Outline && effects.OutlineWidth > 0f;
        var width = MathF.Max(1f, effects.OutlineWidth * box.Scale);
        var outlineCopies = width < WideOutline ? 4 : OutlineDirections.Length;
        if (outline) copies += outlineCopies;
        var needed = glyphs.Length * copies * 6;
        if (entry.Points.Length < needed) entry.Points = new UiPoint[Math.Max(needed, entry.Points.Length * 2)];
        entry.PointCount = 0;
        if (effects.Shadow)
        {
            var offset = new Vector2(effects.ShadowOffset.X, -effects.ShadowOffset.Y) * box.Scale;
            foreach (ref readonly var g in glyphs) Glyph(entry, g, box, offset, effects.ShadowColor, effects.ShadowColor);
        }
        if (outline)
            for (var d = 0; d < outlineCopies; d++)
                foreach (ref readonly var g in glyphs) Glyph(entry, g, box, OutlineDirections[d] * width, effects.OutlineColor, effects.OutlineColor);
        foreach (ref readonly var g in glyphs) Glyph(entry, g, box, Vector2.Zero, g.Top, g.Bottom);
    }

    /// <summary>One character's two triangles; the colour runs from the top of its cell to the bottom.</summary>
    private void Glyph(Entry entry, in UiGlyph g, Letterbox box, Vector2 offset, EngineColor top, EngineColor bottom)
    {
        if (!font.TryGetGlyph(g.CodePoint, out var rec, out var info)) return;
        var cell = box.CanvasToWindow(g.Position) + offset;
        var cellHeight = g.Size * box.Scale;
        var scale = cellHeight / font.BaseSize;
        var x0 = cell.X + info.OffsetX * scale;
        var y0 = cell.Y + info.OffsetY * scale;
        var x1 = x0 + rec.Width * scale;
        var y1 = y0 + rec.Height * scale;
        float tw = font.Texture.Width, th = font.Texture.Height;
        var u0 = rec.X / tw;
        var v0 = rec.Y / th;
        var u1 = (rec.X + rec.Width) / tw;
        var v1 = (rec.Y + rec.Height) / th;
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
