using System.Text;

namespace ValtrixKart.Tests.Content;

/// <summary>
/// The characters beyond ASCII that a C# source writes outside its comments. Names in the code are ASCII, so
/// these are what its string and character literals can show. Literals are followed only far enough to know
/// where a comment really starts (a "//" inside a string is text).
/// </summary>
public static class SourceLiterals
{
    public static HashSet<int> NonAscii(string source)
    {
        var found = new HashSet<int>();
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            var next = i + 1 < source.Length ? source[i + 1] : '\0';
            if (c == '/' && next == '/') i = SkipPast(source, i, "\n");
            else if (c == '/' && next == '*') i = SkipPast(source, i + 2, "*/");
            else if (c == '"' && source.AsSpan(i).StartsWith("\"\"\"")) i = RawStringEnd(source, i, found);
            else if (c == '"' || c == '\'') i = QuotedEnd(source, i, c, c == '"' && IsVerbatim(source, i), found);
            else
            {
                Note(source, i, found);
                i++;
            }
        }
        return found;
    }

    // @"..", @$".." or $@"..": the prefix sits right before the quote.
    private static bool IsVerbatim(string source, int quote) =>
        (quote >= 1 && source[quote - 1] == '@') || (quote >= 2 && source[quote - 2] == '@' && source[quote - 1] == '$');

    private static int SkipPast(string source, int from, string end)
    {
        var at = source.IndexOf(end, from, StringComparison.Ordinal);
        return at < 0 ? source.Length : at + end.Length;
    }

    // A regular literal ends at its line's end at the latest; a verbatim string may go on over several lines.
    private static int QuotedEnd(string source, int open, char quote, bool verbatim, HashSet<int> found)
    {
        var i = open + 1;
        while (i < source.Length && (verbatim || source[i] != '\n'))
        {
            if (source[i] == quote)
            {
                if (!verbatim || i + 1 >= source.Length || source[i + 1] != quote) return i + 1;
                i += 2;
                continue;
            }
            if (!verbatim && source[i] == '\\') i++;
            else Note(source, i, found);
            i++;
        }
        return i;
    }

    private static int RawStringEnd(string source, int open, HashSet<int> found)
    {
        var quotes = 0;
        while (open + quotes < source.Length && source[open + quotes] == '"') quotes++;
        var fence = new string('"', quotes);
        var end = source.IndexOf(fence, open + quotes, StringComparison.Ordinal);
        if (end < 0) end = source.Length;
        for (var i = open + quotes; i < end; i++) Note(source, i, found);
        return Math.Min(source.Length, end + quotes);
    }

    private static void Note(string source, int at, HashSet<int> found)
    {
        if (source[at] < 128 || char.IsLowSurrogate(source[at])) return;
        if (!Rune.TryGetRuneAt(source, at, out var rune) || Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)) return;
        found.Add(rune.Value);
    }
}
