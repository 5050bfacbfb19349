using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ValtrixKart.Engine.Content;

/// <summary>
/// The preference file's JSON, written by hand: the library's writer builds its text encoder and its converters the
/// first time it writes a string, which costs the first frame that sets a preference more than the write itself.
/// Names and texts escape quotes, backslashes, control characters and everything past ASCII, so the file is ASCII.
/// </summary>
internal static class PreferenceText
{
    public static void Write(IBufferWriter<byte> output, IEnumerable<KeyValuePair<string, object?>> values)
    {
        var text = new StringBuilder("{");
        foreach (var (key, value) in values)
        {
            if (text.Length > 1) text.Append(',');
            AppendString(text, key);
            text.Append(':');
            AppendValue(text, value);
        }
        text.Append('}');
        Encoding.UTF8.GetBytes(text.ToString(), output);
    }

    /// <summary>A value set since the load (an int, a float or a string) or one read from the file (its node).</summary>
    private static void AppendValue(StringBuilder text, object? value)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case string s:
                AppendString(text, s);
                break;
            case int i:
                text.Append(i.ToString(CultureInfo.InvariantCulture));
                break;
            case float f:
                // JSON has no such number, as the library's writer says too.
                if (!float.IsFinite(f)) throw new ArgumentException($"{f} is not a valid JSON number.");
                text.Append(f.ToString("R", CultureInfo.InvariantCulture));
                break;
            case JsonValue read when read.TryGetValue(out JsonElement element):
                text.Append(element.GetRawText());
                break;
            case JsonNode read:
                text.Append(read.ToJsonString());
                break;
        }
    }

    private static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case < ' ' or > '~': text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: text.Append(c); break;
            }
        }
        text.Append('"');
    }
}
