using System.Globalization;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>
/// What one column of a table must hold for the game to use it: the rule's fault names why the cell is
/// wrong (null when it is fine). The fault may read the row's other cells (lists that go in pairs).
/// Rules are checked once, when the table loads.
/// </summary>
public sealed record TableRule(string Column, Func<string, Func<string, string>, string?> Fault)
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A whole number from min to max.</summary>
    public static TableRule Int(string column, int min, int max) => new(column, (cell, _) => IntFault(cell, min, max));

    /// <summary>A finite number from min to max.</summary>
    public static TableRule Float(string column, float min, float max) => new(column, (cell, _) => FloatFault(cell, min, max));

    public static TableRule Bool(string column) =>
        new(column, (cell, _) => bool.TryParse(cell.Trim(), out var _) ? null : "is neither True nor False");

    /// <summary>A member name of the enumeration.</summary>
    public static TableRule Enum<TEnum>(string column) where TEnum : struct, System.Enum =>
        new(column, (cell, _) => EnumText.TryParseName<TEnum>(cell, out var _) ? null : $"is no {typeof(TEnum).Name}");

    /// <summary>A name the check knows (a scene, a road model).</summary>
    public static TableRule Known(string column, Func<string, bool> exists, string what) =>
        new(column, (cell, _) => exists(cell) ? null : $"names no {what}");

    /// <summary>
    /// A '|' list of whole numbers from min to max, each one the check knows (when given); empty only when
    /// <paramref name="mayBeEmpty"/>; as long as the list in <paramref name="pairedWith"/> when given.
    /// </summary>
    public static TableRule IntList(string column, int min, int max, Func<int, bool>? exists = null, string what = "",
        string? pairedWith = null, bool mayBeEmpty = false) =>
        new(column, (cell, cellOf) =>
        {
            if (cell.Length == 0) return mayBeEmpty ? null : "is empty";
            var items = cell.Split('|');
            foreach (var item in items)
            {
                if (IntFault(item, min, max) is { } fault) return $"holds '{item}', which {fault}";
                if (exists != null && !exists(int.Parse(item, NumberStyles.Integer, Invariant))) return $"holds {item}, which is no {what}";
            }
            if (pairedWith != null && cellOf(pairedWith).Split('|').Length != items.Length)
                return $"has {items.Length} items, {pairedWith} {cellOf(pairedWith).Split('|').Length}";
            return null;
        });

    /// <summary>A '|' list of finite numbers from min to max.</summary>
    public static TableRule FloatList(string column, float min, float max) =>
        new(column, (cell, _) =>
        {
            foreach (var item in cell.Split('|'))
                if (FloatFault(item, min, max) is { } fault) return $"holds '{item}', which {fault}";
            return null;
        });

    private static string? IntFault(string cell, int min, int max) =>
        !int.TryParse(cell, NumberStyles.Integer, Invariant, out var v) ? "is no whole number"
        : v < min || v > max ? $"is outside {min} to {max}"
        : null;

    private static string? FloatFault(string cell, float min, float max) =>
        !float.TryParse(cell, NumberStyles.Float, Invariant, out var v) || !float.IsFinite(v) ? "is no finite number"
        : v < min || v > max ? $"is outside {min.ToString(Invariant)} to {max.ToString(Invariant)}"
        : null;
}
