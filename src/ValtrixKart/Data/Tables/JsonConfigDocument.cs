using ValtrixKart.Data.Util;
using ValtrixKart.Engine;

namespace ValtrixKart.Data.Tables;

/// <summary>
/// A JSON configuration document "Data/" + name, loaded once. The live map and the loaded copy are one
/// map, so a key the document lacks is a fault of the build and fails.
/// </summary>
public abstract class JsonConfigDocument<T> : SingletonBase<T> where T : JsonConfigDocument<T>, new()
{
    private JsonMap liveData = new();

    protected JsonConfigDocument(string name)
    {
        DataFileName = name;
        var text = Runtime.Resources.LoadText("Data/" + name) ?? throw new FileNotFoundException($"The document 'Data/{name}' is missing.");
        liveData = JsonCodec.Deserialize(text) as JsonMap ?? throw new InvalidDataException($"'Data/{name}' is no JSON object.");
    }

    public string DataFileName { get; }

    public object? GetProperty(string key) =>
        liveData.TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"'{key}' is not in '{DataFileName}'.");
}
