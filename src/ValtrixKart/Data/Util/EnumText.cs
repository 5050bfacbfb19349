using System.Globalization;
using System.Runtime.CompilerServices;

namespace ValtrixKart.Data.Util;

/// <summary>
/// Enumeration members from stored text, strictly: the member's exact name, or the decimal value of a
/// defined member. Lists of names ("Coin, Jewel"), other letter cases and undefined numbers are errors.
/// </summary>
public static class EnumText
{
    /// <summary>A member's name from the names made once per type, without the runtime's copy of them and its
    /// boxed parse; a number goes the long way.</summary>
    public static T Parse<T>(string text) where T : struct, Enum => TryParseName(text, out T value) ? value : (T)Parse(typeof(T), text);

    public static object Parse(Type enumType, string text)
    {
        foreach (var name in Enum.GetNames(enumType))
            if (string.Equals(name, text, StringComparison.Ordinal)) return Enum.Parse(enumType, name);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            && Defined(enumType, number) is { } value)
            return value;
        throw new FormatException($"'{text}' is not a member of {enumType.Name}.");
    }

    /// <summary>The member's name, made once per type: an enum's ToString boxes the value on every call. An
    /// undefined value goes by its number, as its ToString gives it.</summary>
    public static string NameOf<T>(T value) where T : struct, Enum => Names<T>.Of(value) ?? value.ToString();

    /// <summary>Whether the value is a member's, from the names made once per type where the value has a place in
    /// their table: the runtime's own test is compiled at its first run, per type.</summary>
    public static bool IsMember<T>(T value) where T : struct, Enum => Names<T>.Of(value) != null || !Names<T>.Holds(value) && Enum.IsDefined(value);

    /// <summary>Only a member's exact name; numbers, padding, lists and other letter cases are refused.</summary>
    public static bool TryParseName<T>(string? text, out T value) where T : struct, Enum
    {
        var names = Names<T>.Members;
        for (var i = 0; i < names.Length; i++)
        {
            if (!string.Equals(names[i], text, StringComparison.Ordinal)) continue;
            value = Names<T>.Values[i];
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>Only the decimal value of a defined member; names are refused.</summary>
    public static T ParseNumber<T>(string text) where T : struct, Enum
    {
        var number = TextValue.ParseInt(text);
        return Defined(typeof(T), number) is T value ? value : throw new FormatException($"{number} is no {typeof(T).Name}.");
    }

    private static object? Defined(Type enumType, int number)
    {
        var value = Enum.ToObject(enumType, number);
        return Enum.IsDefined(enumType, value) ? value : null;
    }

    /// <summary>Every member's name with its value (the two lists run in the same order, by value), and the names
    /// in a table by value for members from 0 to <see cref="Numbers"/> - 1; others go by their ToString. A table,
    /// not a dictionary: an enumeration's comparer is made and compiled at its first use.</summary>
    private static class Names<T> where T : struct, Enum
    {
        private const int Numbers = 1024;
        public static readonly string[] Members = Enum.GetNames(typeof(T));
        public static readonly T[] Values = Enum.GetValues<T>();
        private static readonly string?[] ByNumber = Build();

        public static string? Of(T value) => Holds(value) ? ByNumber[Number(value)] : null;

        /// <summary>Whether the value has a place in the table: a value in it without a name is no member.</summary>
        public static bool Holds(T value) => Number(value) is var number && number >= 0 && number < ByNumber.Length;

        // The value's bits as a number, without boxing: a negative or too large one falls outside the table.
        private static long Number(T value) => Unsafe.SizeOf<T>() switch
        {
            1 => Unsafe.As<T, byte>(ref value),
            2 => Unsafe.As<T, ushort>(ref value),
            4 => Unsafe.As<T, int>(ref value),
            _ => Unsafe.As<T, long>(ref value),
        };

        private static string?[] Build()
        {
            var values = Values;
            var length = 0L;
            foreach (var value in values)
                if (Number(value) is >= 0 and < Numbers and var number) length = Math.Max(length, number + 1);
            var byNumber = new string?[length];
            // Members sharing a value keep the first one's name.
            foreach (var value in values)
                if (Number(value) is >= 0 and < Numbers and var number) byNumber[number] ??= value.ToString();
            return byNumber;
        }
    }
}
