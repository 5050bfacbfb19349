using ValtrixKart.Engine;

namespace ValtrixKart.Data.Util;

/// <summary>
/// A parsed JSON document answered from its live map, with misses repaired from the copy as loaded. The two
/// may be one map (a document just taken from its resource), in which case only a missing sub-key can be
/// repaired, as the empty text.
/// </summary>
public sealed class JsonDocument
{
    public JsonDocument() : this(new JsonMap(), null) { }

    public JsonDocument(JsonMap live, JsonMap? loaded)
    {
        Live = live;
        Loaded = loaded ?? live;
    }

    /// <summary>A document read from the JSON text resource at the path, its live map and loaded copy one map.</summary>
    public static JsonDocument FromResource(string path) => new(ResourceObject(path), null);

    /// <summary>The JSON object of a text resource; a missing resource or one holding no object fails.</summary>
    public static JsonMap ResourceObject(string path) =>
        ObjectOf(path, Runtime.Resources.LoadText(path) ?? throw new FileNotFoundException($"The document '{path}' is missing."));

    /// <summary>The JSON object of the text read from the resource at the path, the caller's own to change; text
    /// holding no object fails.</summary>
    public static JsonMap ObjectOf(string path, string text) => ParsedJsonObjects.Of(path, text);

    public JsonMap Live { get; }
    public JsonMap Loaded { get; }

    /// <summary>A top-level value; one the live map lacks is copied from the loaded copy.</summary>
    public object? GetProperty(string key)
    {
        if (Live.TryGetValue(key, out var value)) return value;
        if (!Loaded.TryGetValue(key, out value)) throw new KeyNotFoundException($"'{key}' is not in the document.");
        Live[key] = value;
        return value;
    }

    /// <summary>Whether the live map holds the sub-key of the object under the key.</summary>
    public bool TryGetLive(string key, string subKey, out object? value)
    {
        value = null;
        return Live.TryGetValue(key, out var k) && k is JsonMap member && member.TryGetValue(subKey, out value);
    }

    /// <summary>
    /// A value of the object under the key. A miss takes the loaded copy's object (which must exist), adds the
    /// sub-key to it as the empty text when <paramref name="addMissingSubKey"/> allows, and stores the value
    /// into the live map: the whole object when the live map lacks it, else the one sub-key.
    /// </summary>
    public object? GetProperty(string key, string subKey, bool addMissingSubKey = true)
    {
        if (TryGetLive(key, subKey, out var value)) return value;
        if (!Loaded.TryGetValue(key, out var l) || l is not JsonMap loaded)
            throw new KeyNotFoundException($"'{key}' is no object in the document.");
        if (!loaded.TryGetValue(subKey, out value))
        {
            if (!addMissingSubKey) throw new KeyNotFoundException($"'{key}/{subKey}' is not in the document.");
            value = "";
            loaded[subKey] = value;
        }
        if (!Live.TryGetValue(key, out var k)) Live[key] = loaded;
        else if (k is JsonMap live) live[subKey] = value;
        else throw new InvalidDataException($"'{key}' is no object in the document.");
        return value;
    }

    public void SetProperty(string key, object? value) => Live[key] = value;

    /// <summary>Stores into the live object under the key, which must exist.</summary>
    public void SetProperty(string key, string subKey, object? value)
    {
        if (!Live.TryGetValue(key, out var k) || k is not JsonMap member)
            throw new KeyNotFoundException($"'{key}' is no object in the document.");
        member[subKey] = value;
    }
}
