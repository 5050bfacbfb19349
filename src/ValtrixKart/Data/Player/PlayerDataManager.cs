using System.Buffers;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Content;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Data.Player;

/// <summary>
/// The player's saved state: one live JSON document overlaid on the defaults resource "Data/PlayerData".
/// A key the live document lacks is copied from the defaults when first read. A change marks the document
/// (<see cref="HasUnsavedChanges"/>) for the save that follows changes (<c>SaveSoon</c>) until a save point or
/// that save calls <see cref="SaveInBackground"/>, and for the save points <see cref="SaveData"/>, which returns once the
/// document is on disk. Both write it as one line, whole or not at all, through one writer off the main thread, so the
/// newest document always wins; serialising it allocates nothing once the writer's buffers have grown to its size.
/// </summary>
public sealed partial class PlayerDataManager : SingletonBase<PlayerDataManager>
{
    public const string ResourceFolder = "Data/";

    /// <summary>The one writer of the save: a reset of the game's state (a new run in the process) waits for it first.</summary>
    private static readonly WriteBehindFile Writer = ClosedAtReset(new WriteBehindFile());

    private JsonMap liveData = new();
    private string savePath = "";
    private string savePathRoot = "";
    private JsonMap defaultData = new();

    public PlayerDataManager() => InitData("PlayerData");

    /// <summary>The save file's name, also the defaults resource's name under "Data/".</summary>
    public string DataFileName { get; private set; } = "PlayerData";

    /// <summary>
    /// Loads the defaults and the save file. A save that is missing, empty, unreadable or not a JSON object
    /// is kept aside (when there is one) and replaced at once by the defaults text.
    /// </summary>
    public void InitData(string fileName)
    {
        Writer.Flush();
        DataFileName = fileName;
        savePathRoot = "";
        var defaultsText = DefaultsText(fileName);
        defaultData = ParseObject(defaultsText, out var why)
                      ?? throw new InvalidDataException($"The defaults resource '{fileName}' is unusable: {why}");
        if (FileHelper.ReadJsonObject(fileName, true) is { } live)
        {
            liveData = live;
            return;
        }
        FileHelper.createORwriteFile(fileName, defaultsText);
        liveData = ParseObject(defaultsText, out _)!;
    }

    /// <summary>The top-level value; a key the live document lacks is copied from the defaults.</summary>
    public object? GetProperty(string keyName)
    {
        if (liveData.TryGetValue(keyName, out var value)) return value;
        if (!defaultData.TryGetValue(keyName, out var fallback))
            throw new KeyNotFoundException($"'{keyName}' is in neither the save nor the defaults.");
        value = Copy(fallback);
        liveData[keyName] = value;
        return value;
    }

    /// <summary>The value of a sub-key (a list held for the writer as its text); a missing sub-key (or object) is
    /// copied from the defaults.</summary>
    public object? GetProperty(string keyName, string secondKeyName)
    {
        var value = LiveValue(keyName, secondKeyName);
        return value is IntListText held ? held.ToString() : value;
    }

    private object? LiveValue(string keyName, string secondKeyName)
    {
        var live = LiveObject(keyName);
        if (live.TryGetValue(secondKeyName, out var value)) return value;
        value = DefaultValue(keyName, secondKeyName);
        live[secondKeyName] = value;
        return value;
    }

    public void SetProperty(string keyName, object? value) => Store(liveData, keyName, value);

    public void SetProperty(string keyName, string secondKeyName, object? value) => Store(LiveObject(keyName), secondKeyName, value);

    /// <summary>Whether a setter changed the document since it was last written.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Writes the live document as one line to the save file and waits until it is on disk; a failed write
    /// is logged and tried again by the writer.</summary>
    public void SaveData()
    {
        SaveInBackground();
        FlushSave();
    }

    /// <summary>Waits until the newest document handed to the writer is on disk (one that failed is tried again at
    /// once); returns whether it is.</summary>
    public static bool FlushSave() => Writer.Flush();

    /// <summary>Hands the live document to the save's writer and returns at once; nothing is allocated on the way.
    /// The writer tries a failed write again until it succeeds or a newer document replaces it.</summary>
    public void SaveInBackground()
    {
        HasUnsavedChanges = false;
        ReplaceNonFinite(liveData, defaultData);
        var buffer = Writer.Rent();
        try
        {
            JsonCodec.SerializeInto(liveData, buffer);
        }
        catch (FormatException e)
        {
            Writer.Return(buffer);
            Log.Error($"'{DataFileName}' not written: {e.Message}");
            return;
        }
        buffer.Write("\n"u8);
        Writer.Post(SavePath(), buffer);
    }

    /// <summary>The save's full path, made again only when the data folder changes.</summary>
    private string SavePath()
    {
        var root = Runtime.Data.Root;
        if (!ReferenceEquals(root, savePathRoot))
        {
            savePath = FileHelper.FullPath(DataFileName);
            savePathRoot = root;
        }
        return savePath;
    }

    private static WriteBehindFile ClosedAtReset(WriteBehindFile writer)
    {
        SingletonRegistry.Register(writer.Close);
        return writer;
    }

    private void Store(JsonMap map, string key, object? value)
    {
        if (map.TryGetValue(key, out var old) && Equals(old, value)) return;
        map[key] = value;
        HasUnsavedChanges = true;
    }

    /// <summary>Stores a '|' list of a sub-key as a list the writer formats, changed in place once it is held so,
    /// so a list that changes in race frames makes no new text; the file holds the same text either way.</summary>
    private void StoreHeldIntList(string keyName, string secondKeyName, int[] list)
    {
        var map = LiveObject(keyName);
        if (map.TryGetValue(secondKeyName, out var old) && old is IntListText held)
        {
            if (held.Set(list)) HasUnsavedChanges = true;
            return;
        }
        map[secondKeyName] = new IntListText(list);
        if (old as string != StoredForm.Join(list)) HasUnsavedChanges = true;
    }

    /// <summary>Holds a stored '|' list of a sub-key as a list the writer formats, with room for
    /// <paramref name="room"/> entries, changing nothing it reads or writes: a later change of it within that room
    /// then allocates nothing.</summary>
    private void HoldIntList(string keyName, string secondKeyName, int room)
    {
        var map = LiveObject(keyName);
        if (map.TryGetValue(secondKeyName, out var value) && value is IntListText) return;
        var list = GetIntList(keyName, secondKeyName);
        map[secondKeyName] = new IntListText(list ?? [], room);
    }

    /// <summary>
    /// A typed read. A live value of the wrong kind is logged and replaced by the defaults' value; a wrong
    /// value in the defaults themselves is a fault of the build and reaches the caller.
    /// </summary>
    internal T Read<T>(string keyName, Func<object?, T> form)
    {
        var value = GetProperty(keyName);
        try
        {
            return form(value);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            if (!defaultData.TryGetValue(keyName, out var fallback)) throw;
            var result = form(fallback);
            Log.Warning($"Save key '{keyName}' was unusable ({e.Message}); the default is used.");
            liveData[keyName] = Copy(fallback);
            return result;
        }
    }

    internal T Read<T>(string keyName, string secondKeyName, Func<object?, T> form)
    {
        var value = LiveValue(keyName, secondKeyName);
        try
        {
            return form(value);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            var fallback = DefaultValue(keyName, secondKeyName);
            var result = form(fallback);
            Log.Warning($"Save key '{keyName}/{secondKeyName}' was unusable ({e.Message}); the default is used.");
            LiveObject(keyName)[secondKeyName] = fallback;
            return result;
        }
    }

    /// <summary>The live object under the key; one missing or of another kind is first copied from the defaults.</summary>
    private JsonMap LiveObject(string keyName)
    {
        if (liveData.TryGetValue(keyName, out var value) && value is JsonMap live) return live;
        if (!defaultData.TryGetValue(keyName, out var fallback) || fallback is not JsonMap defaults)
            throw new KeyNotFoundException($"'{keyName}' is no object in the defaults.");
        live = new JsonMap(defaults);
        liveData[keyName] = live;
        return live;
    }

    private object? DefaultValue(string keyName, string secondKeyName)
    {
        if (defaultData.TryGetValue(keyName, out var d) && d is JsonMap defaults && defaults.TryGetValue(secondKeyName, out var v))
            return v;
        throw new KeyNotFoundException($"'{keyName}/{secondKeyName}' is in neither the save nor the defaults.");
    }

    private static object? Copy(object? value) => value is JsonMap map ? new JsonMap(map) : value;

    private static string DefaultsText(string fileName)
    {
        var text = Runtime.Resources.LoadText(ResourceFolder + fileName)
                   ?? throw new FileNotFoundException($"The defaults resource '{ResourceFolder}{fileName}' is missing.");
        return text.TrimEnd('\r', '\n');
    }

    private static JsonMap? ParseObject(string? text, out string why)
    {
        why = "";
        if (string.IsNullOrEmpty(text))
        {
            why = "empty";
            return null;
        }
        try
        {
            if (JsonCodec.Deserialize(text) is JsonMap map) return map;
            why = "not a JSON object";
        }
        catch (FormatException e)
        {
            why = e.Message;
        }
        return null;
    }
}
