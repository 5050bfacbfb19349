/*
 * Lays out a label's text and resolves overflow by shrinking the font, dropping lines or resizing
 * the widget. LayOut fills the glyph list and returns the block that BlockTopLeft places in the
 * rectangle. It also sets the shrink factor GlyphSize reads, so the size is current only after a
 * layout.
 */
using System.Numerics;
using ValtrixKart.Engine.Text;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// Sprite text: a text laid out in the widget's rectangle, wrapped at its width (by words, or between full-width
/// characters), lined up by <see cref="TextWidget.Alignment"/> across and by the pivot's height down the rectangle.
/// </summary>
public sealed class Label : TextWidget
{
    private const float MinShrink = 0.1f;
    private LabelOverflow overflow;
    private float shrink = 1f;

    public LabelOverflow Overflow { get => overflow; set { if (overflow == value) return; overflow = value; Invalidate(); } }

    protected override TextBlock LayOut(IFontMetrics metrics, List<TextGlyph> output)
    {
        // Starts from full size again, or a factor from an earlier layout would still scale the
        // glyphs.
        shrink = 1f;
        var wrapWidth = overflow == LabelOverflow.ResizeFreely ? 0f : Width;
        var block = TextLayout.Layout(TextSpan, LayoutSettings(FontSize) with { MaxWidth = wrapWidth }, metrics, output);
        switch (overflow)
        {
            case LabelOverflow.ResizeFreely:
                Size = new Vector2(block.Width, block.Height);
                break;
            case LabelOverflow.ResizeHeight:
                Height = block.Height;
                break;
            case LabelOverflow.ShrinkContent:
                // Each pass wraps anew at the smaller size. The floor is tested before the cut, so
                // text that never fits stops after 22 passes at about 0.098.
                while (!Fits(block) && shrink > MinShrink)
                {
                    shrink *= 0.9f;
                    output.Clear();
                    block = TextLayout.Layout(TextSpan, LayoutSettings(FontSize * shrink) with { MaxWidth = wrapWidth }, metrics, output);
                }
                break;
            case LabelOverflow.ClampContent:
                block = Clamp(block, metrics.LineHeight(FontSize), output);
                break;
        }
        return block;
    }

    protected override float GlyphSize() => FontSize * shrink;

    protected override Vector2 BlockTopLeft(TextBlock laidOut)
    {
        var rect = LocalRect;
        var x = Alignment switch
        {
            TextAlignment.Center => rect.X + (rect.Width - laidOut.Width) * 0.5f,
            TextAlignment.Right => rect.XMax - laidOut.Width,
            _ => rect.X,
        };
        // With y up, a block 40 high in a rectangle 100 high at pivot 0.5 has its top 70 above the
        // bottom edge.
        return new Vector2(x, rect.Y + Pivot.Y * (rect.Height - laidOut.Height) + laidOut.Height);
    }

    private bool Fits(TextBlock block) => block.Width <= Width + 0.01f && block.Height <= Height + 0.01f;

    /// <summary>Leaves out the lines whose bottom falls below the rectangle.</summary>
    private TextBlock Clamp(TextBlock block, float lineHeight, List<TextGlyph> output)
    {
        // Glyph Y falls down the block: with height 50 and line height 20, glyphs at 0 and -20
        // stay, -40 goes.
        output.RemoveAll(g => -g.Y + lineHeight > Height + 0.01f);
        if (output.Count == 0) return new TextBlock(0f, 0f, 0);
        var lines = output[^1].Line + 1;
        var height = -output[^1].Y + lineHeight;
        // The width still counts the dropped lines.
        return new TextBlock(block.Width, height, lines);
    }
}
