using System.Text;

namespace ValtrixKart.Engine.Text;

/// <summary>
/// Places the characters of a text in lines. "\n" always breaks; with a maximum width, a line that would grow
/// past it breaks after its last space (spaces at the break are dropped) or before a full-width character, and
/// a single word longer than the line is cut where it no longer fits. Lines then line up by the alignment.
/// </summary>
public static class TextLayout
{
    /// <summary>Appends the glyphs to <paramref name="output"/> (which is not cleared) and returns the block's measures.</summary>
    public static TextBlock Layout(ReadOnlySpan<char> text, in TextLayoutSettings settings, IFontMetrics metrics, List<TextGlyph> output)
    {
        var first = output.Count;
        var pitch = metrics.LineHeight(settings.FontSize) * settings.LineSpacing + settings.SpacingY;
        var wrap = settings.MaxWidth > 0f;
        var line = 0;
        var lineStart = first;
        var penX = 0f;
        var breakAt = -1; // output index where a wrapped line may start
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            i += used;
            var c = rune.Value;
            if (c == '\r') continue;
            var advance = c == '\n' ? 0f : metrics.Advance(c, settings.FontSize) + settings.SpacingX;
            var overflows = wrap && penX + advance > settings.MaxWidth && output.Count > lineStart;
            if (c == '\n' || (c == ' ' && overflows))
            {
                line++;
                lineStart = output.Count;
                penX = 0f;
                breakAt = -1;
                continue;
            }
            var full = DefaultFontMetrics.IsFullWidth(c);
            if (overflows)
            {
                var from = full || breakAt <= lineStart ? output.Count : breakAt;
                line++;
                (lineStart, penX) = MoveToNextLine(output, from, line, -pitch * line);
                breakAt = -1;
            }
            output.Add(new TextGlyph(c, penX, -pitch * line, advance, line));
            penX += advance;
            if (c == ' ' || full) breakAt = output.Count;
        }
        return Finish(output, first, line + 1, pitch, metrics.LineHeight(settings.FontSize), settings.Alignment);
    }

    /// <summary>Drops the spaces just before <paramref name="from"/>, then moves the glyphs from there on to the
    /// start of the new line; returns where that line starts in the output and the pen position after it.</summary>
    private static (int Start, float Pen) MoveToNextLine(List<TextGlyph> output, int from, int line, float y)
    {
        while (from > 0 && output[from - 1].CodePoint == ' ' && output[from - 1].Line == line - 1)
        {
            output.RemoveAt(from - 1);
            from--;
        }
        var shift = from < output.Count ? output[from].X : 0f;
        var pen = 0f;
        for (var k = from; k < output.Count; k++)
        {
            var g = output[k];
            output[k] = g with { X = g.X - shift, Y = y, Line = line };
            pen = g.X - shift + g.Advance;
        }
        return (from, pen);
    }

    private static TextBlock Finish(List<TextGlyph> output, int first, int lines, float pitch, float lineHeight, TextAlignment alignment)
    {
        var width = 0f;
        for (var k = first; k < output.Count;)
        {
            var end = LineEnd(output, k, out var lineWidth);
            width = MathF.Max(width, lineWidth);
            k = end;
        }
        if (alignment != TextAlignment.Left)
        {
            for (var k = first; k < output.Count;)
            {
                var end = LineEnd(output, k, out var lineWidth);
                var shift = alignment == TextAlignment.Center ? (width - lineWidth) * 0.5f : width - lineWidth;
                for (var j = k; j < end; j++) output[j] = output[j] with { X = output[j].X + shift };
                k = end;
            }
        }
        return new TextBlock(width, pitch * (lines - 1) + lineHeight, lines);
    }

    /// <summary>The index after the line that starts at <paramref name="start"/>, and its width without trailing spaces.</summary>
    private static int LineEnd(List<TextGlyph> output, int start, out float width)
    {
        width = 0f;
        var end = start;
        while (end < output.Count && output[end].Line == output[start].Line)
        {
            if (output[end].CodePoint != ' ') width = output[end].X + output[end].Advance;
            end++;
        }
        return end;
    }
}
