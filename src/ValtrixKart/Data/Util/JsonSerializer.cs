/*
 * Turns a value tree into JSON bytes by recursion. WriteValue picks a writer by the value's
 * runtime type, and the object and list writers call WriteValue again for what they hold. Output
 * goes straight to the end of the buffer, so a FormatException thrown midway leaves the bytes
 * written so far in it. The nesting count lives in the struct itself, so one instance, not a copy,
 * has to carry a whole document.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;

namespace ValtrixKart.Data.Util;

/// <summary>The compact ASCII writer behind <see cref="JsonCodec.Serialize"/>: no white space, non-ASCII as \u escapes.
/// It writes bytes into the caller's buffer; the game's own documents (maps, lists of values, texts, ints, floats)
/// are written without allocating, so a buffer kept from one save to the next makes a save allocate nothing.</summary>
internal struct JsonSerializer(ArrayBufferWriter<byte> into)
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    /// <summary>
    /// Objects and lists open at this moment: Enter raises it and each closing bracket lowers it.
    /// An exception skips the lowering, so an instance that threw keeps its raised count.
    /// </summary>
    private int depth;

    public void WriteValue(object? value)
    {
        switch (value)
        {
            case null: Append("null"u8); break;
            case string s: WriteString(s); break;
            case IntListText list: WriteIntList(list); break;
            case bool b: Append(b ? "true"u8 : "false"u8); break;
            case JsonMap map: WriteObject(map); break;
            // Maps before lists: an ordered map is also a list of its pairs.
            case IDictionary map: WriteObject(map); break;
            case IList list: WriteArray(list); break;
            case char c: WriteString(c.ToString()); break;
            case float f: WriteFloat(Finite(f)); break;
            case int i: WriteNumber(i); break;
            case sbyte or byte or short or ushort or uint or long or ulong:
                WriteAscii(((IFormattable)value).ToString(null, Invariant));
                break;
            case double or decimal: WriteAscii(ShortestDouble(Finite(Convert.ToDouble(value, Invariant)))); break;
            // Other types become a JSON string of their invariant text. A boxed enum member lands
            // here, not in the int case, and is written by name.
            default: WriteString(Convert.ToString(value, Invariant) ?? ""); break;
        }
    }

    // NaN and the infinities are no JSON: a strict reader would refuse the whole file.
    private static T Finite<T>(T number) where T : System.Numerics.IFloatingPointIeee754<T> =>
        T.IsFinite(number) ? number : throw new FormatException($"{number} is not a number JSON can hold.");

    private void Enter()
    {
        // Counted before the test: the 128th open level passes, the 129th throws. This also ends a
        // map or list that contains itself, which would otherwise recurse until the stack
        // overflows.
        if (++depth > JsonCodec.MaxDepth) throw new FormatException($"The value nests deeper than {JsonCodec.MaxDepth} levels.");
    }

    private void WriteObject(JsonMap map)
    {
        Enter();
        Append((byte)'{');
        var first = true;
        foreach (var (key, value) in map)
        {
            if (!first) Append((byte)',');
            first = false;
            WriteString(key);
            Append((byte)':');
            WriteValue(value);
        }
        Append((byte)'}');
        depth--;
    }

    private void WriteObject(IDictionary map)
    {
        Enter();
        Append((byte)'{');
        var first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (!first) Append((byte)',');
            first = false;
            // JSON names are strings, so a key goes by its invariant text: the int key 5 becomes
            // "5".
            WriteString(Convert.ToString(entry.Key, Invariant) ?? "");
            Append((byte)':');
            WriteValue(entry.Value);
        }
        Append((byte)'}');
        depth--;
    }

    private void WriteArray(IList list)
    {
        Enter();
        Append((byte)'[');
        for (var i = 0; i < list.Count; i++)
        {
            if (i > 0) Append((byte)',');
            WriteValue(list[i]);
        }
        Append((byte)']');
        depth--;
    }

    private void WriteString(string s)
    {
        Append((byte)'"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': Append("\\\""u8); break;
                case '\\': Append("\\\\"u8); break;
                case '\b': Append("\\b"u8); break;
                case '\t': Append("\\t"u8); break;
                case '\n': Append("\\n"u8); break;
                case '\f': Append("\\f"u8); break;
                case '\r': Append("\\r"u8); break;
                default:
                    if (c is >= ' ' and <= '~') Append((byte)c);
                    else
                    {
                        Append("\\u"u8);
                        var span = into.GetSpan(4);
                        ((int)c).TryFormat(span, out var n, "x4", Invariant);
                        into.Advance(n);
                    }
                    break;
            }
        }
        Append((byte)'"');
    }

    private void WriteIntList(IntListText list)
    {
        Append((byte)'"');
        // Needs no escaping, as the list's text holds only digits, '-' and '|'.
        list.WriteTo(into);
        Append((byte)'"');
    }

    private void WriteNumber(int i)
    {
        // 11 bytes fit the longest int, -2147483648.
        var span = into.GetSpan(11);
        i.TryFormat(span, out var n, default, Invariant);
        into.Advance(n);
    }

    // The shortest of 7 and 9 significant digits that reads back as the same float.
    private void WriteFloat(float f)
    {
        var span = into.GetSpan(16);
        f.TryFormat(span, out var n, "G7", Invariant);
        // 0.1f stays "0.1" from G7. 16777216f gives "1.677722E+07", which parses to 16777220, so
        // G9 overwrites it in the same span with "16777216".
        if (float.Parse(span[..n], NumberStyles.Float, Invariant) != f) f.TryFormat(span, out n, "G9", Invariant);
        into.Advance(n);
    }

    private static string ShortestDouble(double d)
    {
        // 15 digits if they read back equal, else 17: 0.1 gives "0.1", but 0.1 + 0.2 would shorten
        // to "0.3" and so becomes "0.30000000000000004".
        var text = d.ToString("G15", Invariant);
        return double.Parse(text, Invariant) == d ? text : d.ToString("G17", Invariant);
    }

    private void WriteAscii(string text) => into.Advance(Encoding.ASCII.GetBytes(text, into.GetSpan(text.Length)));

    private void Append(byte b)
    {
        // The byte counts as written only after Advance, and the span is fetched anew each time
        // because growing may move the buffer.
        into.GetSpan(1)[0] = b;
        into.Advance(1);
    }

    private void Append(ReadOnlySpan<byte> bytes) => into.Write(bytes);
}
