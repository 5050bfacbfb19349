using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>
/// A table class loaded on its first use through <see cref="Instance"/> from "Data/" + its resource name.
/// A load that fails stores nothing, so the next use tries again.
/// </summary>
public abstract class ConfigTable<T> : ConfigTable where T : ConfigTable<T>, new()
{
    // Not registered in a static constructor: see SingletonRegistry.Registered.
    private static T? instance = SingletonRegistry.Registered<T?>(null, _ => instance = null);

    protected ConfigTable(string resourceName)
    {
        ResourcePath = "Data/" + resourceName;
        InitData(ResourcePath);
    }

    public static T Instance => instance ??= SingletonRegistry.Create<T>();

    public string ResourcePath { get; }

    /// <summary>Reloads the table from its resource.</summary>
    public void RefreshData() => InitData(ResourcePath);

    // A missing cell has already logged its miss and reads as 0 or false; a cell that does not convert is a
    // fault of the table and throws.
    protected int Int(string column, int id) => Cell(column, id) is { Length: > 0 } t ? TextValue.ParseInt(t) : 0;
    protected float Float(string column, int id) => Cell(column, id) is { Length: > 0 } t ? TextValue.ParseFloat(t) : 0f;
    protected bool Bool(string column, int id) => Cell(column, id) is { Length: > 0 } t && TextValue.ParseBool(t);
    protected string Text(string column, int id) => Cell(column, id);
    protected TEnum Enum<TEnum>(string column, int id) where TEnum : struct, System.Enum =>
        Cell(column, id) is { Length: > 0 } t ? EnumText.Parse<TEnum>(t) : default;
    /// <summary>A '|' list; an empty cell is no list (null).</summary>
    protected int[]? IntList(string column, int id) => StringUtil.StringToAnyTypeArray<int>(Cell(column, id), '|');
    protected string[]? TextList(string column, int id) => StringUtil.StringToAnyTypeArray<string>(Cell(column, id), '|');

    private string Cell(string column, int id) => GetProperty(column, id);
}
