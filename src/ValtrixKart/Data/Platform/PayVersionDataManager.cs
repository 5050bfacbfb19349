using System.Text;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Data.Platform;

/// <summary>
/// The gift layout document of the current edition, keyed by gift kind, with a local copy in the data folder
/// named after the edition. A member missing from the live document is logged and repaired from the resource
/// copy. Updates from the platform side are validated and merged into a local copy; they take effect at the
/// next load.
/// </summary>
public sealed partial class PayVersionDataManager : SingletonBase<PayVersionDataManager>
{
    public const string ResourceFolder = "Data/PayVersionData/";

    private JsonDocument document = new();

    public PayVersionDataManager() => InitData(CurrentVersionName());

    /// <summary>The edition whose document is loaded.</summary>
    public string LoadedVersion { get; private set; } = "";

    /// <summary>Loads the document of the edition the player data names now.</summary>
    public void RefreshJsonData() => InitData(CurrentVersionName());

    // Read as a member, never as raw text: the name is also a file name. Named from the names made once per process:
    // the runtime's own, behind ToString, are held only weakly and were made again at each race's load after a
    // full collection.
    private static string CurrentVersionName() =>
        EnumText.NameOf(EnumText.Parse<PayVersionType>(PlayerDataManager.Instance.GetPayVersionType()));

    private void InitData(string version)
    {
        var local = ReadableLocalCopy(version);
        if (local != null)
        {
            document = new JsonDocument(local, ResourceDocument(version));
        }
        else
        {
            var copy = ResourceCopy(version);
            // The copy is the resource's own text: one lost or torn in a crash is kept aside and made again.
            FileHelper.WriteBytes(version, copy.Bytes, durable: false);
            document = new JsonDocument(JsonDocument.ObjectOf(ResourceFolder + version, copy.Text), null);
        }
        LoadedVersion = version;
    }

    /// <summary>The member of a gift kind; a missing one is logged and copied from the resource copy.</summary>
    public object? GetProperty(string keyName, string secondKeyName)
    {
        if (document.TryGetLive(keyName, secondKeyName, out var value)) return value;
        Log.Error("===> keyName:" + keyName + "|secondKeyName:" + secondKeyName);
        return document.GetProperty(keyName, secondKeyName);
    }

    /// <summary>A top-level member; a missing one is copied from the resource copy.</summary>
    public object? GetProperty(string keyName) => document.GetProperty(keyName);

    public void SetProperty(string keyName, string secondKeyName, object? value) => document.SetProperty(keyName, secondKeyName, value);

    public void SetProperty(string keyName, object? value) => document.SetProperty(keyName, value);

    /// <summary>Writes the live document to the local copy of the loaded edition.</summary>
    public void SaveData() => FileHelper.WriteJson(LoadedVersion, document.Live);

    /// <summary>
    /// Validates an update and merges it into the local copy of the edition it names: only values already
    /// present there (and not null) are replaced, and only when their text differs.
    /// </summary>
    public void UpdateJsonData(string? json)
    {
        var update = IsValidJsonData(json);
        if (update == null) return;
        var version = TextValue.OfJson(update["Version"]);
        Log.Info(version);
        var target = ReadableLocalCopy(version) ?? ResourceDocument(version);
        foreach (var (key, u) in update)
        {
            if (u is JsonMap { Count: > 0 } members)
            {
                if (target.TryGetValue(key, out var t) && t is JsonMap targetKind)
                    foreach (var (sub, v) in members) ReplaceIfChanged(targetKind, sub, v);
            }
            else
            {
                ReplaceIfChanged(target, key, u);
            }
        }
        FileHelper.WriteJson(version, target);
    }

    /// <summary>The parsed update when it is usable, else null after logging why.</summary>
    public static JsonMap? IsValidJsonData(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        JsonMap? update;
        try { update = JsonCodec.Deserialize(json) as JsonMap; }
        catch (FormatException) { return null; }
        if (update == null || update.Count == 0) return null;
        if (ShapeFault(update) is { } fault)
        {
            Log.Info(fault);
            return null;
        }
        if (!update.TryGetValue("Version", out var version) || version == null)
        {
            Log.Info("缺少版本字段");
            return null;
        }
        return update;
    }

    /// <summary>
    /// The first member of a gift layout document (an update or a local copy) that its getter could not read,
    /// as the line that names it, or null. An edition named in it must be a known one: it becomes a file name.
    /// </summary>
    internal static string? ShapeFault(JsonMap document)
    {
        foreach (var (key, value) in document)
        {
            // A gift kind's entry is an object of members; anything else would leave its dialog unreadable.
            if (Enum.GetNames<PayType>().Contains(key) && value is not JsonMap { Count: > 0 }) return key + "格式错误";
            if (value is JsonMap { Count: > 0 } members)
            {
                foreach (var (sub, v) in members)
                    if (v == null || !PayMemberKind.Converts(sub, v)) return key + ":" + sub + "格式错误";
            }
            else if (value == null || !PayMemberKind.Converts(key, value))
            {
                return key + "格式错误";
            }
        }
        if (document.TryGetValue("Version", out var version) && version != null
            && !Enum.GetNames<PayVersionType>().Contains(TextValue.OfJson(version)))
            return "Version " + TextValue.OfJson(version) + " 格式错误";
        return null;
    }

    private static void ReplaceIfChanged(JsonMap target, string key, object? value)
    {
        if (target.TryGetValue(key, out var old) && old != null && TextForm(old) != TextForm(value)) target[key] = value;
    }

    private static string TextForm(object? value) =>
        value is JsonMap or List<object?> ? JsonCodec.Serialize(value) : TextValue.OfJson(value);

    /// <summary>
    /// The local copy of the edition; one that cannot be read, is no JSON object or holds a member its getter
    /// could not read is kept aside (and logged) like the save.
    /// </summary>
    private static JsonMap? ReadableLocalCopy(string version) => FileHelper.ReadJsonObject(version, true, ShapeFault);

    /// <summary>The text of the edition's local copy, the resource's text ending in one line end, and its bytes: made
    /// once while the resource's text stays the same, since every first load of a data folder writes it.</summary>
    private sealed record LocalCopy(string Resource, string Text, byte[] Bytes);

    private static LocalCopy? lastCopy;

    private static LocalCopy ResourceCopy(string version)
    {
        var resource = Runtime.Resources.LoadText(ResourceFolder + version)
            ?? throw new FileNotFoundException($"The gift layout '{ResourceFolder}{version}' is missing.");
        if (lastCopy is { } kept && ReferenceEquals(kept.Resource, resource)) return kept;
        var body = resource.AsSpan().TrimEnd("\r\n");
        // A resource that already ends in one line end is its own copy, and parses as the resource document does.
        var text = body.Length == resource.Length - 1 && resource[^1] == '\n' ? resource : string.Concat(body, "\n");
        var copy = new LocalCopy(resource, text, Encoding.UTF8.GetBytes(text));
        lastCopy = copy;
        return copy;
    }

    private static JsonMap ResourceDocument(string version) => JsonDocument.ResourceObject(ResourceFolder + version);
}
