using System.Collections.Concurrent;

namespace ValtrixKart.Data.Util;

/// <summary>
/// JSON objects of resource texts, parsed once per process while a path's text stays the same: every race loads
/// the same gift layout and activity documents, and a copy is far cheaper than a parse. Each caller gets its own
/// deep copy, since documents are changed in place; the kept parse is never handed out.
/// </summary>
public static class ParsedJsonObjects
{
    private static readonly ConcurrentDictionary<string, (string Text, JsonMap Parsed)> Kept = new(StringComparer.Ordinal);

    /// <summary>A fresh copy of the object the text holds; text holding no object fails.</summary>
    public static JsonMap Of(string path, string text)
    {
        if (!Kept.TryGetValue(path, out var kept) || !string.Equals(kept.Text, text, StringComparison.Ordinal))
        {
            kept = (text, JsonCodec.Deserialize(text) as JsonMap ?? throw new InvalidDataException($"'{path}' is no JSON object."));
            Kept[path] = kept;
        }
        return Copy(kept.Parsed);
    }

    private static JsonMap Copy(JsonMap map)
    {
        var copy = new JsonMap(map.Count);
        foreach (var (key, value) in map) copy.Add(key, CopyOf(value));
        return copy;
    }

    // Texts, numbers and booleans are immutable and shared; only maps and lists are copied.
    private static object? CopyOf(object? value) => value switch
    {
        JsonMap map => Copy(map),
        List<object?> list => CopyList(list),
        _ => value,
    };

    private static List<object?> CopyList(List<object?> list)
    {
        var copy = new List<object?>(list.Count);
        foreach (var item in list) copy.Add(CopyOf(item));
        return copy;
    }
}
