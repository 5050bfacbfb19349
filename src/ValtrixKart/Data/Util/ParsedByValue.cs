namespace ValtrixKart.Data.Util;

/// <summary>
/// Parses of stored values by key, each kept while the store holds the same value object: a set or a reload
/// puts another object in, which is parsed afresh. For stores whose values are replaced, never changed in
/// place (texts, numbers). A kept parse is shared: callers read it, never write it.
/// </summary>
public sealed class ParsedByValue<T>
{
    private readonly Dictionary<string, (object? Value, T Parsed)> parsed = new();

    /// <summary>The parse kept for the key, if it was made from this very value.</summary>
    public bool TryGet(string key, object? value, out T result)
    {
        if (parsed.TryGetValue(key, out var kept) && ReferenceEquals(kept.Value, value))
        {
            result = kept.Parsed;
            return true;
        }
        result = default!;
        return false;
    }

    /// <summary>Keeps the parse of the value for the key and returns it.</summary>
    public T Keep(string key, object? value, T result)
    {
        parsed[key] = (value, result);
        return result;
    }
}
