using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Text;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// The common part of the two text widgets: the text, its font size, spacing, alignment, a vertical colour
/// gradient over each character (multiplied with the colour), an outline and a drop shadow. The layout is kept
/// until something it depends on changes, so an unchanged text costs no layout per frame.
/// </summary>
public abstract class TextWidget : Widget
{
    // Room for a counter's or a label's short text, so that one gaining a character in a race frame grows nothing.
    private readonly List<TextGlyph> glyphs = new(8);
    // The text is a string, or characters written in place (SetText) and made a string only when read.
    private string? text = "";
    private char[] chars = [];
    private const int MinChars = 16;
    private int charCount;
    private float fontSize = 24f;
    private float lineSpacing = 1f;
    private float spacingX;
    private float spacingY;
    private TextAlignment alignment;
    private IFontMetrics? laidOutWith;
    private TextBlock block;

    public string Text
    {
        get => text ??= new string(chars, 0, charCount);
        set
        {
            var prepared = Prepare(value ?? "");
            if (TextSpan.SequenceEqual(prepared)) return;
            text = prepared;
            Invalidate();
        }
    }

    /// <summary>Sets the text from characters (a clock, a counter) without making a string each time: they are
    /// copied into the widget's own buffer. A widget that prepares its text takes it as a string.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (TextSpan.SequenceEqual(value)) return;
        if (PreparesText)
        {
            Text = value.ToString();
            return;
        }
        // The first buffer has room for a counter's or clock's longer values, so counting up grows nothing.
        if (chars.Length < value.Length) chars = new char[Math.Max(Math.Max(value.Length, 2 * chars.Length), MinChars)];
        value.CopyTo(chars);
        charCount = value.Length;
        text = null;
        Invalidate();
    }

    /// <summary>The text as it is laid out.</summary>
    protected ReadOnlySpan<char> TextSpan => text != null ? text.AsSpan() : chars.AsSpan(0, charCount);
    /// <summary>Height of a character in canvas units.</summary>
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    /// <summary>Line pitch as a multiple of the font's line height.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }
    public float SpacingX { get => spacingX; set => Set(ref spacingX, value); }
    public float SpacingY { get => spacingY; set => Set(ref spacingY, value); }
    public TextAlignment Alignment { get => alignment; set { if (alignment == value) return; alignment = value; Invalidate(); } }
    public Color GradientTop { get; set; } = Color.White;
    public Color GradientBottom { get; set; } = Color.White;
    public bool OutlineEnabled { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; } = 1f;
    public bool ShadowEnabled { get; set; }
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    public Vector2 ShadowOffset { get; set; } = new(1f, -1f);

    /// <summary>The size of the laid-out text in the widget's own units.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(block.Width, block.Height);
        }
    }

    /// <summary>The placed characters, relative to the block's top-left corner (x right, y up).</summary>
    public IReadOnlyList<TextGlyph> Glyphs
    {
        get
        {
            EnsureLayout();
            return glyphs;
        }
    }

    /// <summary>Turns a text being set into the text stored; the base keeps it as given.</summary>
    protected virtual string Prepare(string value) => value;

    /// <summary>Whether <see cref="Prepare"/> changes the text, so that it must be given as a string.</summary>
    protected virtual bool PreparesText => false;

    /// <summary>The layout rules for the current settings.</summary>
    protected virtual TextLayoutSettings LayoutSettings(float size) => new(size)
    {
        LineSpacing = lineSpacing, SpacingX = spacingX, SpacingY = spacingY, Alignment = alignment,
    };

    /// <summary>Lays the text out into <paramref name="output"/>; widgets that fit text to a box override it.</summary>
    protected virtual TextBlock LayOut(IFontMetrics metrics, List<TextGlyph> output) =>
        TextLayout.Layout(TextSpan, LayoutSettings(fontSize), metrics, output);

    /// <summary>Where the block's top-left corner sits in the widget's own units.</summary>
    protected abstract Vector2 BlockTopLeft(TextBlock laidOut);

    protected void Invalidate() => laidOutWith = null;

    protected override void OnLayoutChanged() => Invalidate();

    /// <summary>The current layout's measures (lays out first when needed).</summary>
    protected TextBlock Block
    {
        get
        {
            EnsureLayout();
            return block;
        }
    }

    internal override void Build(UiDrawList list, in Matrix3x2 toCanvas, float inheritedAlpha)
    {
        var color = DrawColor(inheritedAlpha);
        if (color.A <= 0f || TextSpan.IsEmpty) return;
        EnsureLayout();
        var origin = BlockTopLeft(block);
        var scale = UiSpace.LengthScale(toCanvas);
        var size = (glyphs.Count > 0 ? GlyphSize() : fontSize) * scale;
        var top = color * GradientTop;
        var bottom = color * GradientBottom;
        var first = list.GlyphCount;
        foreach (var g in glyphs)
        {
            if (g.CodePoint == ' ') continue;
            var at = Vector2.Transform(origin + new Vector2(g.X, g.Y), toCanvas);
            list.AddGlyph(new UiGlyph(g.CodePoint, at, size, g.Advance * scale, top, bottom));
        }
        var effects = new TextEffects(OutlineEnabled, OutlineColor with { A = OutlineColor.A * color.A }, OutlineWidth * scale,
            ShadowEnabled, ShadowColor with { A = ShadowColor.A * color.A }, ShadowOffset * scale);
        list.AddText(this, toCanvas, first, effects);
    }

    /// <summary>The font size the layout ended with (a shrinking label may use less than <see cref="FontSize"/>).</summary>
    protected virtual float GlyphSize() => fontSize;

    private void EnsureLayout()
    {
        var metrics = Runtime.IsRunning ? Runtime.Ui.FontMetrics : DefaultFontMetrics.Instance;
        if (ReferenceEquals(metrics, laidOutWith)) return;
        glyphs.Clear();
        block = LayOut(metrics, glyphs);
        laidOutWith = metrics;
    }

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        Invalidate();
    }
}
