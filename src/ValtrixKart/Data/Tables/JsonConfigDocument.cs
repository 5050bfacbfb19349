using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>
/// A JSON configuration document "Data/" + name, loaded once. The live map and the loaded copy are one
/// map, so a key the document lacks is a fault of the build and fails.
/// </summary>
public abstract class JsonConfigDocument<T> : SingletonBase<T> where T : JsonConfigDocument<T>, new()
{
    private readonly JsonDocument document;
    private readonly bool addsMissingSubKey;

    /// <param name="addsMissingSubKey">Whether a sub-key the document lacks reads as the empty text (else it fails).</param>
    protected JsonConfigDocument(string name, bool addsMissingSubKey)
    {
        DataFileName = name;
        this.addsMissingSubKey = addsMissingSubKey;
        document = JsonDocument.FromResource("Data/" + name);
    }

    public string DataFileName { get; }

    /// <summary>The live map, for a document that is written back.</summary>
    protected JsonMap Live => document.Live;

    public object? GetProperty(string key) => document.GetProperty(key);

    public object? GetProperty(string key, string subKey) => document.GetProperty(key, subKey, addsMissingSubKey);

    public void SetProperty(string key, object? value) => document.SetProperty(key, value);

    public void SetProperty(string key, string subKey, object? value) => document.SetProperty(key, subKey, value);
}
