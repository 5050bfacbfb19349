using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Data.Util;

/// <summary>Typed lookups in parsed JSON objects: a value is returned only when it already has the type asked.</summary>
public static class DictionaryUtil
{
    /// <summary>
    /// The value under the key as T; default(T) for a null map, a missing key (with a warning), a null value,
    /// or a value of another exact type (with the warning "Invalid type").
    /// </summary>
    public static T? Get<T>(IReadOnlyDictionary<string, object?>? h, string key, bool useDefaultIfNotExist = false)
    {
        if (h == null) return default;
        if (!h.TryGetValue(key, out var value))
        {
            Log.Warning("Can't find key <" + key + ">");
            return default;
        }
        if (value == null) return default;
        if (value.GetType() != typeof(T))
        {
            Log.Warning("Invalid type");
            return default;
        }
        return (T)value;
    }

    public static bool ToBool(int value) => value == 1;

    /// <summary>Exactly "true"; "True" is false.</summary>
    public static bool ToBool(string value) => value == "true";
}
