namespace ValtrixKart.Data.Util;

/// <summary>
/// A JSON resource "Data/" + name held class-wide, its live map and its loaded copy one map; a sub-key the
/// document lacks reads as the empty text. Before <see cref="InitData"/> the document is empty.
/// </summary>
public static class StaticJsonData
{
    private static JsonDocument document = new();

    static StaticJsonData() => SingletonRegistry.Register(() => document = new JsonDocument());

    public static void InitData(string name) => document = JsonDocument.FromResource("Data/" + name);

    public static object? GetProperty(string key) => document.GetProperty(key);

    public static object? GetProperty(string key, string subKey) => document.GetProperty(key, subKey);

    public static void SetProperty(string key, object? value) => document.SetProperty(key, value);

    public static void SetProperty(string key, string subKey, object? value) => document.SetProperty(key, subKey, value);
}
