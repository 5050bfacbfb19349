using System.Collections;
using System.Globalization;
using System.Text;

namespace ValtrixKart.Data.Util;

/// <summary>The compact ASCII writer behind <see cref="JsonCodec.Serialize"/>: no white space, non-ASCII as \u escapes.</summary>
internal sealed class JsonSerializer
{
    private readonly StringBuilder builder = new();
    private int depth;

    public override string ToString() => builder.ToString();

    public void WriteValue(object? value)
    {
        switch (value)
        {
            case null: builder.Append("null"); break;
            case string s: WriteString(s); break;
            case bool b: builder.Append(b ? "true" : "false"); break;
            // Maps before lists: an ordered map is also a list of its pairs.
            case IDictionary map: WriteObject(map); break;
            case IList list: WriteArray(list); break;
            case char c: WriteString(c.ToString()); break;
            case float f: builder.Append(ShortestFloat(Finite(f))); break;
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                builder.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case double or decimal: builder.Append(ShortestDouble(Finite(Convert.ToDouble(value, CultureInfo.InvariantCulture)))); break;
            default: WriteString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""); break;
        }
    }

    // NaN and the infinities are no JSON: a strict reader would refuse the whole file.
    private static T Finite<T>(T number) where T : System.Numerics.IFloatingPointIeee754<T> =>
        T.IsFinite(number) ? number : throw new FormatException($"{number} is not a number JSON can hold.");

    private void Enter()
    {
        if (++depth > JsonCodec.MaxDepth) throw new FormatException($"The value nests deeper than {JsonCodec.MaxDepth} levels.");
    }

    private void WriteObject(IDictionary map)
    {
        Enter();
        builder.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (!first) builder.Append(',');
            first = false;
            WriteString(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
            builder.Append(':');
            WriteValue(entry.Value);
        }
        builder.Append('}');
        depth--;
    }

    private void WriteArray(IList list)
    {
        Enter();
        builder.Append('[');
        for (var i = 0; i < list.Count; i++)
        {
            if (i > 0) builder.Append(',');
            WriteValue(list[i]);
        }
        builder.Append(']');
        depth--;
    }

    private void WriteString(string s)
    {
        builder.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\b': builder.Append("\\b"); break;
                case '\t': builder.Append("\\t"); break;
                case '\n': builder.Append("\\n"); break;
                case '\f': builder.Append("\\f"); break;
                case '\r': builder.Append("\\r"); break;
                default:
                    if (c is >= ' ' and <= '~') builder.Append(c);
                    else builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        builder.Append('"');
    }

    private static string ShortestFloat(float f)
    {
        var text = f.ToString("G7", CultureInfo.InvariantCulture);
        return float.Parse(text, CultureInfo.InvariantCulture) == f ? text : f.ToString("G9", CultureInfo.InvariantCulture);
    }

    private static string ShortestDouble(double d)
    {
        var text = d.ToString("G15", CultureInfo.InvariantCulture);
        return double.Parse(text, CultureInfo.InvariantCulture) == d ? text : d.ToString("G17", CultureInfo.InvariantCulture);
    }
}
