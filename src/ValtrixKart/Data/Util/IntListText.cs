using System.Buffers;
using System.Globalization;

namespace ValtrixKart.Data.Util;

/// <summary>
/// A document value that stands for the text of ints joined by '|' ("2|0|5"; no entries is "") and is written as
/// that JSON text, formatted by the writer itself: a list whose entries change often (a count kept in race frames)
/// is changed in place, within the room it was made with, instead of making a new text each time. It reads back
/// from the file as the plain text.
/// </summary>
public sealed class IntListText
{
    private int[] entries;
    private int count;

    public IntListText(ReadOnlySpan<int> values, int room = 0)
    {
        entries = new int[Math.Max(room, values.Length)];
        values.CopyTo(entries);
        count = values.Length;
    }

    public ReadOnlySpan<int> Values => entries.AsSpan(0, count);

    /// <summary>Takes the entries; false when they are the ones held.</summary>
    public bool Set(ReadOnlySpan<int> next)
    {
        if (next.SequenceEqual(Values)) return false;
        if (next.Length > entries.Length) entries = new int[next.Length];
        next.CopyTo(entries);
        count = next.Length;
        return true;
    }

    /// <summary>Appends the text's characters (no quotes) as ASCII.</summary>
    public void WriteTo(ArrayBufferWriter<byte> into)
    {
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
            {
                into.GetSpan(1)[0] = (byte)'|';
                into.Advance(1);
            }
            var span = into.GetSpan(11);
            entries[i].TryFormat(span, out var n, default, CultureInfo.InvariantCulture);
            into.Advance(n);
        }
    }

    public override string ToString() => StringUtil.AnyTypeArrayToString(Values.ToArray(), "|")!;
}
