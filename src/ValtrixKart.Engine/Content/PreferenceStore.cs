using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Content;

/// <summary>
/// Small key-value settings kept in "prefs.json" in the data folder, readable by the player's account only
/// (it holds a login token). Every change is handed at once, whole, to a writer off the frame, as the save is (a
/// frame never waits for the disk); setting a value the store holds writes nothing. A float that is not finite is
/// refused, as the save's setters refuse one (the stored value stays, the first refusal of each key is logged):
/// JSON cannot hold it, and once held it would stop every later write of the file.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    // The process's stores share one writer, made at the first change. It writes the newest content, so content
    // for another folder is flushed before a store posts its own.
    private static readonly Lazy<WriteBehindFile> Writer = new(() => new WriteBehindFile(ownerOnly: true));
    private static readonly object PostGate = new();
    private static string postedPath = "";

    // A value read from the file is its node (or null); one set since is the int, float or string itself: the
    // library's own values build its converters at their first use, which cost the first race milliseconds.
    private readonly Dictionary<string, object?> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> refusedKeys = new(StringComparer.Ordinal);
    private readonly string? path;

    /// <summary>A store backed by the file in the folder; null keeps it in memory only.</summary>
    public PreferenceStore(string? folder)
    {
        if (folder == null) return;
        path = Path.Combine(folder, FileName);
        // A store of the same folder may still have its last change in the writer.
        Flush();
        Load();
    }

    /// <summary>Waits until the last change of every store is on disk; says whether it was written (a failure is logged
    /// and tried again).</summary>
    public bool Flush() => !Writer.IsValueCreated || Writer.Value.Flush();

    /// <summary>The end of a run: flushes, then gives up (with a log line) a change that still could not be written.</summary>
    public void Close()
    {
        if (Writer.IsValueCreated) Writer.Value.Close();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && Read(v, out string? s) ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && Read(v, out int i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && Read(v, out float f) ? f : defaultValue;

    public void SetString(string key, string value)
    {
        if (!Holds(key, value)) Set(key, value);
    }

    public void SetInt(string key, int value)
    {
        if (!Holds(key, value)) Set(key, value);
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            if (refusedKeys.Add(key)) Log.Warning($"Preference '{key}': a number that is not finite was refused; the stored value stays.");
            return;
        }
        if (!Holds(key, value)) Set(key, value);
    }

    /// <summary>Whether the key holds that value already, as that type: setting it again writes nothing.</summary>
    private bool Holds<T>(string key, T value) =>
        values.TryGetValue(key, out var v) && Read(v, out T? held) && EqualityComparer<T>.Default.Equals(held, value);

    /// <summary>A held value as that type: a value set since the load is read only as the type it was set as, as the
    /// library's own values are, and one read from the file as the library converts it.</summary>
    private static bool Read<T>(object? held, [NotNullWhen(true)] out T? value)
    {
        if (held is T made)
        {
            value = made;
            return true;
        }
        if (held is JsonValue read) return read.TryGetValue(out value);
        value = default;
        return false;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    private void Set(string key, object? value)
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
        var writer = Writer.Value;
        var buffer = writer.Rent();
        try
        {
            PreferenceText.Write(buffer, values);
        }
        catch (ArgumentException)
        {
            writer.Return(buffer);
            throw;
        }
        lock (PostGate)
        {
            if (postedPath != path) writer.Flush();
            postedPath = path;
            writer.Post(path, buffer);
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"PreferenceStore({values.Count} keys)");
}
