using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Content;

/// <summary>
/// Small key-value settings kept in "prefs.json" in the data folder, readable by the player's account only
/// (it holds a login token). Every change is written at once, whole; setting a value the store holds writes nothing.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    private readonly Dictionary<string, JsonNode?> values = new(StringComparer.Ordinal);
    private readonly string? path;

    /// <summary>A store backed by the file in the folder; null keeps it in memory only.</summary>
    public PreferenceStore(string? folder)
    {
        if (folder == null) return;
        path = Path.Combine(folder, FileName);
        Load();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue(out string? s) ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue(out int i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue(out float f) ? f : defaultValue;

    public void SetString(string key, string value)
    {
        if (!Holds(key, value)) Set(key, JsonValue.Create(value));
    }

    public void SetInt(string key, int value)
    {
        if (!Holds(key, value)) Set(key, JsonValue.Create(value));
    }

    public void SetFloat(string key, float value)
    {
        if (!Holds(key, value)) Set(key, JsonValue.Create(value));
    }

    /// <summary>Whether the key holds that value already, as that type: setting it again writes nothing.</summary>
    private bool Holds<T>(string key, T value) =>
        values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue(out T? held) && EqualityComparer<T>.Default.Equals(held, value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    private void Set(string key, JsonNode? value)
    {
        values[key] = value;
        Save();
    }

    private void Load()
    {
        if (path == null || SafeFile.ReadContent(path, Parse) is not { } root) return;
        foreach (var (k, v) in root) values[k] = v?.DeepClone();
    }

    // A key given twice is a format error, as in the game's own JSON reader.
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowDuplicateProperties = false };

    private static JsonObject Parse(string text)
    {
        var root = JsonNode.Parse(text, documentOptions: ReadOptions) as JsonObject ?? throw new JsonException("not an object");
        foreach (var (key, value) in root)
            if (value is JsonValue { } v && v.GetValueKind() == JsonValueKind.Number && !double.IsFinite(v.GetValue<double>()))
                throw new JsonException($"'{key}' holds a number no setting can take");
        return root;
    }

    private void Save()
    {
        if (path == null) return;
        var root = new JsonObject();
        foreach (var (k, v) in values) root[k] = v?.DeepClone();
        try { SafeFile.WriteAllText(path, root.ToJsonString(), ownerOnly: true); }
        catch (Exception e) when (SafeFile.IsFileError(e)) { Log.Error($"Preferences not saved: {e.Message}"); }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"PreferenceStore({values.Count} keys)");
}
