using System.Globalization;
using System.Text;

namespace ValtrixKart.Data.Util;

/// <summary>
/// The lenient reader behind <see cref="JsonCodec.Deserialize"/>: missing or doubled separators are tolerated,
/// unknown escapes vanish, a malformed number reads as 0, and whatever follows the first value is ignored.
/// Running out of text where a character is needed is an error.
/// </summary>
internal sealed class JsonParser
{
    private readonly string text;
    private int position;
    private int depth;

    public JsonParser(string text) => this.text = text;

    public object? ParseValue() => ValueOf(NextToken());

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
        JsonToken.CURLY_OPEN => ReadObject(),
        JsonToken.SQUARED_OPEN => ReadArray(),
        _ => null,
    };

    private void Enter()
    {
        if (++depth > JsonCodec.MaxDepth) throw new FormatException($"The JSON text nests deeper than {JsonCodec.MaxDepth} levels.");
    }

    private JsonMap? ReadObject()
    {
        Enter();
        Skip();
        var map = new JsonMap();
        while (true)
        {
            switch (NextToken())
            {
                case JsonToken.NONE: return null;
                case JsonToken.CURLY_CLOSE: depth--; return map;
                case JsonToken.COMMA: continue;
            }
            var name = ReadString();
            if (NextToken() != JsonToken.COLON) return null;
            Skip();
            map[name] = ValueOf(NextToken());
        }
    }

    private List<object?>? ReadArray()
    {
        Enter();
        Skip();
        var list = new List<object?>();
        while (true)
        {
            var token = NextToken();
            switch (token)
            {
                case JsonToken.NONE:
                case JsonToken.COLON:
                    return null;
                case JsonToken.SQUARED_CLOSE: depth--; return list;
                case JsonToken.COMMA: continue;
                default: list.Add(ValueOf(token)); break;
            }
        }
    }

    private string ReadString()
    {
        Skip();
        var sb = new StringBuilder();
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
            return ok && float.IsFinite(f) ? f : 0f;
        }
        return int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) ? i : 0;
    }
}
