/*
 * Turns a file's bytes into a damaged copy, one way for each entry of Kinds. The caller draws an
 * entry and passes its Apply a seeded Random, which decides place, length and value, so the same
 * seed and bytes give the same damage. Edits by pattern decode UTF-8, cut by character and encode
 * again, while insertions work on bytes and can split a character. The input array is never
 * written to, because DataFuzzTests reuses it from case to case.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace ValtrixKart.Tests.Fuzz;

/// <summary>Seeded damage to the bytes of a file: what a disk, an editor or a hostile hand does to it.</summary>
internal static partial class Mutator
{
    private static readonly string[] HostileNumbers =
        ["1e12", "-1", "-2147483649", "2147483648", "NaN", "Infinity", "-Infinity", "1e39", "-0.0", "99999999999", "0x10"];

    private static readonly string[] WrongTypes = ["\"x\"", "true", "null", "{}", "[]", "[1,2]", "{\"a\":1}", "-5", "1.5"];

    /// <summary>The kinds of damage, by name.</summary>
    public static readonly IReadOnlyList<(string Name, Func<Random, byte[], byte[]> Apply)> Kinds =
    [
        ("truncation", (r, b) => b[..r.Next(b.Length + 1)]),
        ("flipped bits", FlipBits),
        ("random bytes", RandomBytes),
        ("hostile number", (r, b) => ReplaceMatch(r, b, NumberPattern(), HostileNumbers[r.Next(HostileNumbers.Length)])),
        ("long string", (r, b) => Insert(r, b, new string('A', 100_000 + r.Next(100_000)))),
        ("deep nesting", (r, b) => Insert(r, b, new string(r.Next(2) == 0 ? '[' : '{', 1 + r.Next(20_000)))),
        ("duplicate key", DuplicateKeyOrRow),
        ("wrong type", (r, b) => ReplaceMatch(r, b, ValuePattern(), WrongTypes[r.Next(WrongTypes.Length)])),
        ("invalid UTF-8", (r, b) => InsertBytes(r, b, r.Next(3) switch { 0 => [0xFF], 1 => [0xC3, 0x28], _ => [0xED, 0xA0, 0x80] })),
    ];

    private static byte[] FlipBits(Random r, byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        if (copy.Length == 0) return copy;
        // One to three flips; two that land on the same bit cancel out, so the copy can equal the
        // input.
        for (var n = 1 + r.Next(3); n > 0; n--) copy[r.Next(copy.Length)] ^= (byte)(1 << r.Next(8));
        return copy;
    }

    private static byte[] RandomBytes(Random r, byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        if (copy.Length == 0) return copy;
        var at = r.Next(copy.Length);
        // The length is capped at what is left: from offset 98 of 100 bytes, at most 2 are
        // overwritten.
        var span = copy.AsSpan(at, Math.Min(copy.Length - at, 1 + r.Next(64)));
        r.NextBytes(span);
        return copy;
    }

    // In a JSON file the first member again at the start of its object; in a table a row twice.
    private static byte[] DuplicateKeyOrRow(Random r, byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var member = MemberPattern().Match(text);
        // The match includes its trailing comma, so {"a":1,"b":2} becomes {"a":1,"a":1,"b":2} and
        // stays well formed.
        if (member.Success) return Encoding.UTF8.GetBytes(text.Insert(member.Index, member.Value));
        var lines = text.Split('\r');
        if (lines.Length < 2) return bytes;
        var row = 1 + r.Next(lines.Length - 1);
        return Encoding.UTF8.GetBytes(string.Join('\r', lines[..(row + 1)].Append(lines[row]).Concat(lines[(row + 1)..])));
    }

    private static byte[] ReplaceMatch(Random r, byte[] bytes, Regex pattern, string with)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var matches = pattern.Matches(text);
        // With nothing to replace, the text still goes in at a random offset.
        if (matches.Count == 0) return Insert(r, bytes, with);
        var m = matches[r.Next(matches.Count)];
        return Encoding.UTF8.GetBytes(text[..m.Index] + with + text[(m.Index + m.Length)..]);
    }

    private static byte[] Insert(Random r, byte[] bytes, string text) => InsertBytes(r, bytes, Encoding.UTF8.GetBytes(text));

    private static byte[] InsertBytes(Random r, byte[] bytes, byte[] inserted)
    {
        // The + 1 lets the offset be the end of the file, and gives 0 for an empty one.
        var at = r.Next(bytes.Length + 1);
        return [.. bytes[..at], .. inserted, .. bytes[at..]];
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();

    // A JSON member's value, or a table cell.
    [GeneratedRegex(@"(?<=[:,])(""[^""]*""|-?\d+(\.\d+)?|true|false|[^,\r\n""{}\[\]:]+)")]
    private static partial Regex ValuePattern();

    [GeneratedRegex(@"(?<=\{)""[^""]*"":(""[^""]*""|-?[\d.]+|true|false|null),")]
    private static partial Regex MemberPattern();
}
