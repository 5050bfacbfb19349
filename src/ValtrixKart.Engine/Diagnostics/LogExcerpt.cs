using System.Globalization;
using System.Text;

namespace ValtrixKart.Engine.Diagnostics;

/// <summary>
/// Text from outside (a web reply) as it may go into the log: its first <see cref="MaxCharacters"/> characters, with
/// control, escape and direction characters written as \u escapes, so a reply can neither flood the log nor drive
/// the terminal that shows it; a longer text says how long it was.
/// </summary>
public static class LogExcerpt
{
    public const int MaxCharacters = 200;

    public static string Of(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var shown = Math.Min(text.Length, MaxCharacters);
        // A character made of two halves is shown whole or not at all.
        if (shown < text.Length && char.IsHighSurrogate(text[shown - 1])) shown--;
        var result = new StringBuilder(shown + 32);
        for (var i = 0; i < shown; i++)
        {
            var c = text[i];
            if (IsUnsafe(c)) result.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else result.Append(c);
        }
        if (text.Length > shown) result.Append(CultureInfo.InvariantCulture, $"... ({text.Length} characters)");
        return result.ToString();
    }

    // Controls (C0, DEL, C1), the line and paragraph separators, and the marks that reorder text on screen.
    private static bool IsUnsafe(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' || (c >= '\u200e' && c <= '\u200f') || (c >= '\u202a' && c <= '\u202e')
        || (c >= '\u2066' && c <= '\u2069');
}
