using System.Globalization;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Player;

/// <summary>
/// The stored forms of the save document's values, read strictly: a value of another JSON kind throws
/// <see cref="InvalidCastException"/>, a text that does not convert throws <see cref="FormatException"/>.
/// </summary>
internal static class StoredForm
{
    public static int Int(object? v) => v is int i ? i : throw Mismatch("an integer", v);

    public static bool Bool(object? v) => v is bool b ? b : throw Mismatch("a boolean", v);

    public static bool BoolText(object? v) => v is bool b ? b : TextValue.ParseBool(TextForm(v));

    public static int IntText(object? v) => v is int i ? i : TextValue.ParseInt(TextForm(v));

    // A stored text may spell a number JSON cannot (an older save's "NaN"): it reads as unusable, like any other.
    public static float FloatText(object? v) => Finite(v switch
    {
        float f => f,
        int i => i,
        _ => TextValue.ParseFloat(TextForm(v)),
    });

    public static long TicksText(object? v) => v is int i ? i : TextValue.ParseLong(TextForm(v));

    public static string Text(object? v) => v as string ?? throw Mismatch("a text", v);

    public static string? TextOrNull(object? v) => v == null ? null : Text(v);

    /// <summary>A text or number naming a member of the enumeration (its name or number), as text.</summary>
    public static string MemberText<T>(object? v) where T : struct, Enum
    {
        var text = TextForm(v);
        EnumText.Parse<T>(text);
        return text;
    }

    /// <summary>Ints joined by '|' (or a list the writer formats so); the empty text is no list (null).</summary>
    public static int[]? IntList(object? v) =>
        v is IntListText held ? held.Values.IsEmpty ? null : held.Values.ToArray() : StringUtil.StringToAnyTypeArray<int>(Text(v), '|');

    public static float[]? FloatList(object? v)
    {
        var list = StringUtil.StringToAnyTypeArray<float>(Text(v), '|');
        if (list != null) Array.ForEach(list, f => Finite(f));
        return list;
    }

    /// <summary>Ints joined by '|', made as the one text (a daily mission's count changes in race frames).</summary>
    public static string Join(int[]? list)
    {
        if (list == null) return "";
        // Eleven characters hold any int, one more its '|'.
        if (list.Length > 64) return StringUtil.AnyTypeArrayToString(list, "|")!;
        Span<char> text = stackalloc char[list.Length * 12];
        var length = 0;
        for (var i = 0; i < list.Length; i++)
        {
            if (i > 0) text[length++] = '|';
            list[i].TryFormat(text[length..], out var written, default, CultureInfo.InvariantCulture);
            length += written;
        }
        return new string(text[..length]);
    }

    public static string Join(float[]? list) => list == null ? "" : StringUtil.AnyTypeArrayToString(list, "|")!;

    /// <summary>The text form of a stored text or number.</summary>
    public static string TextForm(object? v) => v is string or int or float ? TextValue.OfJson(v) : throw Mismatch("a text", v);

    private static float Finite(float f) => float.IsFinite(f) ? f : throw new FormatException($"{f} is not a finite number");

    private static InvalidCastException Mismatch(string expected, object? v) =>
        new($"expected {expected}, found {(v == null ? "null" : v.GetType().Name)}");
}
