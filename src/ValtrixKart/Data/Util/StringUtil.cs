using System.Numerics;

namespace ValtrixKart.Data.Util;

/// <summary>
/// Lists that travel as text ("3|0|12"): splitting at every separator (empty pieces count, and an empty piece
/// that should be a number is an error), joining, and small array operations.
/// </summary>
public static class StringUtil
{
    /// <summary>Null for null or empty text; otherwise one element per piece, in order.</summary>
    public static T[]? StringToAnyTypeArray<T>(string? str, char split)
    {
        if (string.IsNullOrEmpty(str)) return null;
        var pieces = str.Split(split);
        var result = new T[pieces.Length];
        for (var i = 0; i < pieces.Length; i++) result[i] = TextValue.Parse<T>(pieces[i]);
        return result;
    }

    public static List<T>? StringToAnyTypeList<T>(string? str, char split)
    {
        var array = StringToAnyTypeArray<T>(str, split);
        return array == null ? null : new List<T>(array);
    }

    /// <summary>(x, y, z) from the first three pieces; with brackets the first and last characters are dropped.</summary>
    /// <summary>Entry <paramref name="index"/> of a '|' list of integers; the last entry for an index past the end.</summary>
    public static int IntEntryOrLast(string list, int index)
    {
        var entries = StringToAnyTypeArray<int>(list, '|');
        if (entries == null || entries.Length == 0) throw new InvalidDataException("The list '" + list + "' is empty.");
        return entries[Math.Clamp(index, 0, entries.Length - 1)];
    }

    public static Vector3 StringToVector3(string str, char split, bool haveBrackets)
    {
        if (haveBrackets) str = str[1..^1];
        var p = str.Split(split);
        if (p.Length < 3) throw new FormatException($"'{str}' holds fewer than three numbers.");
        return new Vector3(TextValue.ParseFloat(p[0]), TextValue.ParseFloat(p[1]), TextValue.ParseFloat(p[2]));
    }

    /// <summary>(x, y) from the first two pieces; with brackets the first and last characters are dropped.</summary>
    public static Vector2 StringToVector2(string str, char split, bool haveBrackets)
    {
        if (haveBrackets) str = str[1..^1];
        var p = str.Split(split);
        if (p.Length < 2) throw new FormatException($"'{str}' holds fewer than two numbers.");
        return new Vector2(TextValue.ParseFloat(p[0]), TextValue.ParseFloat(p[1]));
    }

    /// <summary>Null for null or empty text; otherwise one bracketed vector per piece, such as (1*2*3).</summary>
    public static Vector3[]? StringToVector3Array(string? str, char split, char vectorSplit)
    {
        if (string.IsNullOrEmpty(str)) return null;
        var pieces = str.Split(split);
        // A loop, not a conversion of the array: the runtime's generic conversion to vectors is compiled at its first run.
        var vectors = new Vector3[pieces.Length];
        for (var i = 0; i < pieces.Length; i++) vectors[i] = StringToVector3(pieces[i], vectorSplit, true);
        return vectors;
    }

    /// <summary>
    /// key:value pieces to a map; the text up to the first left mark and from the last right mark on is
    /// dropped first (a zero mark drops nothing). A later key replaces an earlier one; a piece without ':' fails.
    /// </summary>
    public static Dictionary<string, string> ToDictionary(string content, char splite, char leftTirm, char rightTirm)
    {
        if (leftTirm != '\0' && content.IndexOf(leftTirm) is var left and >= 0) content = content[(left + 1)..];
        if (rightTirm != '\0' && content.LastIndexOf(rightTirm) is var right and >= 0) content = content[..right];
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var piece in content.Split(splite))
        {
            var colon = piece.IndexOf(':');
            if (colon < 0) throw new FormatException($"'{piece}' is no key:value pair.");
            result[piece[..colon]] = piece[(colon + 1)..];
        }
        return result;
    }

    /// <summary>Null for a null array; otherwise the elements' texts joined by the separator.</summary>
    public static string? AnyTypeArrayToString<T>(T[]? tArray, string split) =>
        tArray == null ? null : JoinTexts(tArray, split);

    public static string? AnyTypeListToString<T>(List<T>? tList, string split) =>
        tList == null ? null : JoinTexts(tList, split);

    public static string[]? AnyTypeArrayToStringArray<T>(T[]? tArray) =>
        tArray == null ? null : Array.ConvertAll(tArray, item => TextValue.Format(item));

    public static List<T>? AnyTypeArrayToList<T>(T[]? tArray) => tArray == null ? null : new List<T>(tArray);

    /// <summary>A new array one longer ending in the item; a null array gives a one-element array.</summary>
    public static T[] AnyTypeArrayAddItem<T>(T[]? array, T newItem)
    {
        if (array == null) return new[] { newItem };
        var result = new T[array.Length + 1];
        Array.Copy(array, result, array.Length);
        result[^1] = newItem;
        return result;
    }

    public static bool AnyTypeArrayContainItem<T>(T[]? array, T item) =>
        array != null && Array.IndexOf(array, item) >= 0;

    /// <summary>A new array one shorter, without the item; the caller guarantees that it occurs exactly once.</summary>
    public static T[]? AnyTypeArrayRemoveItem<T>(T[]? array, T oldItem)
    {
        if (array == null) return null;
        var index = Array.IndexOf(array, oldItem);
        if (index < 0) throw new ArgumentException("The item is not in the array.", nameof(oldItem));
        return AnyTypeArrayRemoveItemByIndex(array, index);
    }

    /// <summary>Removes the first element equal to the item from the list itself; nothing when absent.</summary>
    public static void AnyTypeListRemoveItem<T>(List<T> list, T oldItem) => list.Remove(oldItem);

    /// <summary>A new array without the element at the index; the input itself for an index out of range.</summary>
    public static T[]? AnyTypeArrayRemoveItemByIndex<T>(T[]? array, int index)
    {
        if (array == null) return null;
        if (index < 0 || index >= array.Length) return array;
        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        return result;
    }

    private static string JoinTexts<T>(IEnumerable<T> items, string split)
    {
        var texts = new List<string>();
        foreach (var item in items) texts.Add(TextValue.Format(item));
        return string.Join(split, texts);
    }
}
