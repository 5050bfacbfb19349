using System.Buffers;
using System.Text;

namespace ValtrixKart.Data.Util;

/// <summary>
/// The game's JSON reader and writer. Values: <see cref="JsonMap"/> objects (keys in first-added order),
/// lists, strings, 32-bit ints (numbers without '.', 'e' or 'E'), 32-bit floats, booleans and null; an
/// <see cref="IntListText"/> is written as its text and reads back as a string.
/// A whole-valued float is written without '.', so it reads back as an int: readers of stored numbers
/// convert through the value's text form.
/// </summary>
public static class JsonCodec
{
    /// <summary>
    /// The deepest nesting of objects and lists that is read or written, far above anything the game writes;
    /// a deeper text is a format error, so a hostile file is kept aside instead of overflowing the stack.
    /// </summary>
    public const int MaxDepth = 128;

    /// <summary>
    /// The value the text begins with (null for a null text or one that starts no value); text after it is
    /// ignored. A text that ends where a character is needed, or a broken \u escape, throws <see cref="FormatException"/>.
    /// </summary>
    public static object? Deserialize(string? json) => json == null ? null : new JsonParser(json).ParseValue();

    /// <summary>
    /// The value as compact ASCII JSON. Nesting beyond <see cref="MaxDepth"/> and a NaN or infinite number,
    /// which JSON cannot hold, throw <see cref="FormatException"/>.
    /// </summary>
    public static string Serialize(object? value)
    {
        var bytes = new ArrayBufferWriter<byte>();
        SerializeInto(value, bytes);
        return Encoding.ASCII.GetString(bytes.WrittenSpan);
    }

    /// <summary>Appends the value as compact ASCII JSON (see <see cref="Serialize"/>) to the bytes. The game's own
    /// documents are written without allocating once the buffer has grown to their size.</summary>
    public static void SerializeInto(object? value, ArrayBufferWriter<byte> bytes)
    {
        var serializer = new JsonSerializer(bytes);
        serializer.WriteValue(value);
    }
}
