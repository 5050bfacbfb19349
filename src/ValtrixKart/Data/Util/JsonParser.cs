using System.Globalization;
using System.Text;

namespace ValtrixKart.Data.Util;

/// <summary>
/// The reader behind <see cref="JsonCodec.Deserialize"/>. Missing or doubled separators are tolerated, unknown
/// escapes vanish and whatever follows the first value is ignored; everything else that is not JSON is a
/// <see cref="FormatException"/> wherever it stands: a text that ends too early, an object or list that is
/// not closed, a word or number that is no value, a member name given twice. So one damaged value makes the
/// whole text unreadable, never a quiet null or 0 inside a document that looks whole.
/// </summary>
internal sealed class JsonParser
{
    private readonly string text;
    private int position;
    private int depth;

    public JsonParser(string text) => this.text = text;

    /// <summary>The first value; a text that starts no value (white space, a stray word) gives null.</summary>
    public object? ParseValue()
    {
        var token = NextToken();
        return token == JsonToken.NONE ? null : ValueOf(token);
    }

    private FormatException Malformed(string what) => new($"The JSON text holds {what} at character {position}.");

    private bool Ended => position >= text.Length;

    private char Peek() => !Ended ? text[position] : throw new FormatException("The JSON text ended too early.");

    private char Read() => !Ended ? text[position++] : throw new FormatException("The JSON text ended too early.");

    private void Skip()
    {
        if (!Ended) position++;
    }

    private static bool IsWordBreak(char c) =>
        c is '{' or '}' or '[' or ']' or ',' or ':' or '"' || char.IsWhiteSpace(c);

    private void PassWhiteSpace()
    {
        while (char.IsWhiteSpace(Peek()))
        {
            position++;
            if (Ended) return;
        }
    }

    private string ReadWord()
    {
        var start = position;
        while (!Ended && !IsWordBreak(text[position])) position++;
        return text[start..position];
    }

    private JsonToken NextToken()
    {
        PassWhiteSpace();
        if (Ended) return JsonToken.NONE;
        var c = text[position];
        switch (c)
        {
            case ',': position++; return JsonToken.COMMA;
            case ':': return JsonToken.COLON;
            case '"': return JsonToken.STRING;
            case '[': return JsonToken.SQUARED_OPEN;
            case ']': position++; return JsonToken.SQUARED_CLOSE;
            case '{': return JsonToken.CURLY_OPEN;
            case '}': position++; return JsonToken.CURLY_CLOSE;
        }
        if (c == '-' || c is >= '0' and <= '9') return JsonToken.NUMBER;
        return ReadWord() switch
        {
            "true" => JsonToken.TRUE,
            "false" => JsonToken.FALSE,
            "null" => JsonToken.NULL,
            _ => JsonToken.NONE,
        };
    }

    private object? ValueOf(JsonToken token) => token switch
    {
        JsonToken.STRING => ReadString(),
        JsonToken.NUMBER => ReadNumber(),
        JsonToken.TRUE => true,
        JsonToken.FALSE => false,
        JsonToken.NULL => null,
        JsonToken.CURLY_OPEN => ReadObject(),
        JsonToken.SQUARED_OPEN => ReadArray(),
        _ => throw Malformed("no value"),
    };

    private void Enter()
    {
        if (++depth > JsonCodec.MaxDepth) throw new FormatException($"The JSON text nests deeper than {JsonCodec.MaxDepth} levels.");
    }

    private JsonMap ReadObject()
    {
        Enter();
        Skip();
        var map = new JsonMap();
        while (true)
        {
            switch (NextToken())
            {
                case JsonToken.CURLY_CLOSE: depth--; return map;
                case JsonToken.COMMA: continue;
                case JsonToken.STRING: break;
                default: throw Malformed("no member name");
            }
            var name = ReadString();
            if (NextToken() != JsonToken.COLON) throw Malformed($"no ':' after the member \"{name}\"");
            Skip();
            // Which of two values a reader would take is anybody's guess, so a name given twice is no JSON here.
            if (!map.TryAdd(name, ValueOf(NextToken()))) throw Malformed($"the member \"{name}\" twice");
        }
    }

    private List<object?> ReadArray()
    {
        Enter();
        Skip();
        var list = new List<object?>();
        while (true)
        {
            var token = NextToken();
            switch (token)
            {
                case JsonToken.SQUARED_CLOSE: depth--; return list;
                case JsonToken.COMMA: continue;
                default: list.Add(ValueOf(token)); break;
            }
        }
    }

    private string ReadString()
    {
        Skip();
        // Most texts hold no escape: they are cut out of the document as they stand.
        var start = position;
        var plain = text.AsSpan(start).IndexOfAny('"', '\\');
        if (plain < 0)
        {
            position = text.Length;
            return text[start..];
        }
        position = start + plain;
        if (text[position] == '"')
        {
            position++;
            return text.Substring(start, plain);
        }
        var sb = new StringBuilder().Append(text, start, plain);
        while (!Ended)
        {
            var c = Read();
            if (c == '"') break;
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            if (Ended) break;
            var e = Read();
            switch (e)
            {
                case '"' or '\\' or '/': sb.Append(e); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u': sb.Append(ReadHexUnit()); break;
            }
        }
        return sb.ToString();
    }

    private static string Shortened(string word) => word.Length <= 24 ? word : word[..24] + "...";

    private char ReadHexUnit()
    {
        Span<char> hex = stackalloc char[4];
        for (var i = 0; i < 4; i++) hex[i] = Read();
        if (!int.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit))
            throw new FormatException($"'\\u{hex}' is not a hexadecimal escape.");
        return (char)unit;
    }

    private object ReadNumber()
    {
        var word = ReadWord();
        if (word.AsSpan().IndexOfAny('.', 'e', 'E') >= 0)
        {
            var ok = float.TryParse(word, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
                CultureInfo.InvariantCulture, out var f);
            return ok && float.IsFinite(f) ? f : throw Malformed($"no float '{Shortened(word)}'");
        }
        return int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)
            ? i
            : throw Malformed($"no 32-bit integer '{Shortened(word)}'");
    }
}
