/*
 * Labels JSON punctuation and values by kind; STRING and NUMBER carry no content.
 */
namespace ValtrixKart.Data.Util;

/// <summary>The reader's token kinds.</summary>
internal enum JsonToken
{
    /// <summary>
    /// Zero, so a default JsonToken equals NONE.
    /// </summary>
    NONE = 0,
    CURLY_OPEN = 1,
    CURLY_CLOSE = 2,
    SQUARED_OPEN = 3,
    SQUARED_CLOSE = 4,
    COLON = 5,
    COMMA = 6,
    STRING = 7,
    NUMBER = 8,
    TRUE = 9,
    FALSE = 10,
    NULL = 11,
}
