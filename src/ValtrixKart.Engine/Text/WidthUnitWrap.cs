using System.Text;

namespace ValtrixKart.Engine.Text;

/// <summary>
/// The game's line wrap by width units: an ideograph (U+4E00 to U+9FA5) and the fifteen listed punctuation
/// characters count 2, everything else 1. A character that no longer fits starts a new line ("\n" inserted
/// before it); words are cut anywhere and nothing is dropped. A character wider than the whole line is put on a
/// line of its own, so the wrap always ends.
/// </summary>
public static class WidthUnitWrap
{
    private const string DoubleWidthPunctuation = "，。；？~！：‘“”’【】（）";

    public static int Width(char c) => c is >= '\u4E00' and <= '\u9FA5' || DoubleWidthPunctuation.Contains(c) ? 2 : 1;

    /// <summary>Wraps <paramref name="text"/> to lines of at most <paramref name="lineWidth"/> units; below 1 it is returned as it is.
    /// With <paramref name="richText"/>, a "&lt;" up to its "&gt;" is a tag: copied whole, without width or break.</summary>
    public static string Wrap(string text, int lineWidth, bool richText = false)
    {
        if (lineWidth < 1 || text.Length == 0) return text;
        var result = new StringBuilder(text.Length + text.Length / Math.Max(1, lineWidth) + 1);
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (richText && c == '<')
            {
                var close = text.IndexOf('>', i);
                var end = close < 0 ? text.Length - 1 : close;
                result.Append(text, i, end - i + 1);
                i = end;
                continue;
            }
            var w = Width(c);
            if (count + w > lineWidth && count > 0)
            {
                result.Append('\n');
                count = 0;
            }
            result.Append(c);
            count += w;
        }
        return result.ToString();
    }
}
