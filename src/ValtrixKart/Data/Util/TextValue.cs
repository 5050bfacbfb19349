using System.Globalization;

namespace ValtrixKart.Data.Util;

/// <summary>
/// The game's text forms of numbers: decimal ints with white space and a sign allowed, floats with '.' as
/// the decimal point and written with at most 7 significant digits, whatever the machine's language.
/// </summary>
public static class TextValue
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static int ParseInt(ReadOnlySpan<char> text) => int.Parse(text, NumberStyles.Integer, Invariant);

    public static long ParseLong(string text) => long.Parse(text, NumberStyles.Integer, Invariant);

    public static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, Invariant);

    /// <summary>"True" or "False" in any letter case, surrounding white space allowed.</summary>
    public static bool ParseBool(string text) =>
        bool.TryParse(text.Trim(), out var b) ? b : throw new FormatException($"'{text}' is not True or False.");

    public static string Of(int value) => value.ToString(Invariant);

    public static string Of(long value) => value.ToString(Invariant);

    /// <summary>General format with at most 7 significant digits (0.5, 12, 1.5E+07).</summary>
    public static string Of(float value) => value.ToString("G7", Invariant);

    /// <summary>A piece of separated text as T: ints, floats and texts as above, other types by conversion.</summary>
    public static T Parse<T>(string piece)
    {
        if (typeof(T) == typeof(int)) return (T)(object)ParseInt(piece);
        if (typeof(T) == typeof(float)) return (T)(object)ParseFloat(piece);
        if (typeof(T) == typeof(string)) return (T)(object)piece;
        if (typeof(T) == typeof(long)) return (T)(object)ParseLong(piece);
        if (typeof(T) == typeof(bool)) return (T)(object)ParseBool(piece);
        if (typeof(T).IsEnum) return (T)EnumText.Parse(typeof(T), piece);
        return (T)Convert.ChangeType(piece, typeof(T), Invariant);
    }

    public static string Format<T>(T value) => value switch
    {
        null => "",
        float f => Of(f),
        int i => Of(i),
        IFormattable f => f.ToString(null, Invariant),
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// The text form of a parsed JSON value: a string unchanged, numbers in decimal (floats with 7 significant
    /// digits), booleans as True or False, null as the empty text.
    /// </summary>
    public static string OfJson(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "True" : "False",
        float f => Of(f),
        int i => Of(i),
        IFormattable f => f.ToString(null, Invariant),
        _ => value.ToString() ?? "",
    };

    /// <summary>A parsed JSON number as a whole number (a float truncated); 0 for anything else.</summary>
    public static int IntOfJson(object? value) => value switch
    {
        int i => i,
        float f when float.IsFinite(f) => (int)f,
        _ => 0,
    };
}
