/*
 * Fixes the contract of JsonCodec in both directions: which tree a text becomes and which text a
 * tree becomes. Objects turn into JsonMap, arrays into List<object?>, and numbers into int or
 * float depending on how they are written. The reader is lenient about separators, trailing text
 * and unclosed strings, but throws FormatException for damaged values, repeated keys, unclosed
 * maps and excessive nesting. Saved data depends on these exact forms, so a change that breaks a
 * case here also changes how existing texts are read.
 */
using ValtrixKart.Data.Util;

namespace ValtrixKart.Tests.Data.Util;

public class JsonCodecTests
{
    [Fact]
    public void TreeRoundTripsAsOneCompactLineInInsertionOrder()
    {
        var tree = new JsonMap { ["a"] = 1, ["b"] = new List<object?> { true, null, "x" }, ["c"] = 1.5f };
        var text = JsonCodec.Serialize(tree);
        Assert.Equal("{\"a\":1,\"b\":[true,null,\"x\"],\"c\":1.5}", text);
        var back = Assert.IsType<JsonMap>(JsonCodec.Deserialize(text));
        Assert.Equal(new[] { "a", "b", "c" }, back.Keys);
        Assert.Equal(1, back["a"]);
        Assert.Equal(new List<object?> { true, null, "x" }, back["b"]);
        Assert.Equal(1.5f, back["c"]);
    }

    /// <summary>
    /// Exponent form starts at 1E+07 upwards and at 1E-05 downwards, while 0.0001 is still written
    /// out. One third takes nine digits so that it reads back exactly, yet 0.1 is not stretched to
    /// nine.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(3f, "3")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.333333343")]
    [InlineData(10_000_000f, "1E+07")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(0.0000025f, "2.5E-06")]
    public void FloatsAreWrittenInTheirShortestForm(float value, string expected) =>
        Assert.Equal(expected, JsonCodec.Serialize(value));

    [Fact]
    public void WholeFloatsComeBackAsIntegers()
    {
        // 3f is written as "3", which has neither point nor exponent and so reads back as an int.
        // Code that fetches a float from a tree must expect an int for whole values. "1E+07" stays
        // a float because of its exponent.
        Assert.Equal(3, JsonCodec.Deserialize(JsonCodec.Serialize(3f)));
        Assert.Equal(0.5f, JsonCodec.Deserialize(JsonCodec.Serialize(0.5f)));
        Assert.Equal(10_000_000f, JsonCodec.Deserialize("1E+07"));
    }

    /// <summary>
    /// A leading zero is accepted, unlike in strict JSON, and has no octal meaning.
    /// </summary>
    [Theory]
    [InlineData("07", 7)]
    [InlineData("-42", -42)]
    public void IntegersReadAsThemselves(string word, int expected) => Assert.Equal(expected, JsonCodec.Deserialize(word));

    [Fact]
    public void FloatsReadAsThemselves() => Assert.Equal(-25f, JsonCodec.Deserialize("-2.5e1"));

    // Each of these once read as a quiet 0, null or member left out inside a document that looked whole.
    [Theory]
    [InlineData("12abc")]
    [InlineData("9999999999")]
    [InlineData("-")]
    [InlineData("1.2.3")]
    [InlineData("1e999")]
    [InlineData("[1,True]")]
    [InlineData("{\"a\":True,\"b\":2}")]
    [InlineData("{\"a\":{\"b\":1 x\"c\":2},\"d\":3}")]
    [InlineData("{\"a\":[1,}")]
    [InlineData("{\"a\":}")]
    [InlineData("[:]")]
    [InlineData("{\"a\":1 ")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{\"CHECKED_STs\":1,\"CHECKED_STs\":1}")]
    [InlineData("{\"a\":{\"b\":1,\"b\":2}}")]
    public void DamageAnywhereInTheTextIsAFormatError(string text) =>
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize(text));

    /// <summary>
    /// Applies only at the top level: the same word "True" inside an array or map is a
    /// FormatException. Blank text gives null too, while an entirely empty text throws, as
    /// BrokenTextFails shows.
    /// </summary>
    [Fact]
    public void ATextThatStartsNoValueReadsAsNull()
    {
        Assert.Null(JsonCodec.Deserialize("True"));
        Assert.Null(JsonCodec.Deserialize("   "));
    }

    /// <summary>
    /// A doubled comma adds no null entry, so "[1,,2 3]" has three items, and a space alone is
    /// enough to part two values or members.
    /// </summary>
    [Fact]
    public void SeparatorsMayBeMissingOrDoubled()
    {
        Assert.Equal(new List<object?> { 1, 2, 3 }, JsonCodec.Deserialize("[1,,2 3]"));
        var map = Assert.IsType<JsonMap>(JsonCodec.Deserialize("{\"a\":1 \"b\":2}"));
        Assert.Equal(2, map["b"]);
    }

    /// <summary>
    /// Reading stops at the brace that closes the first value, so the second map is neither merged
    /// nor checked.
    /// </summary>
    [Fact]
    public void TextAfterTheFirstValueIsIgnored()
    {
        var map = Assert.IsType<JsonMap>(JsonCodec.Deserialize("{\"a\":1,\"b\":2}{\"c\":4} tail"));
        Assert.Equal(new[] { "a", "b" }, map.Keys);
    }

    [Fact]
    public void StringsEscapeEverythingOutsidePrintableAscii()
    {
        var text = JsonCodec.Serialize("奖/\"\\\n\u0001");
        Assert.Equal("\"\\u5956/\\\"\\\\\\n\\u0001\"", text);
        Assert.Equal("奖/\"\\\n\u0001", JsonCodec.Deserialize(text));
        // An unknown escape vanishes together with its letter: a, \x, b reads as "ab".
        Assert.Equal("ab", JsonCodec.Deserialize("\"a\\xb\""));
    }

    /// <summary>
    /// A string cut off by the end of the text keeps what was read, and a lone final backslash is
    /// dropped. In the last case the quote after the escaped backslash must still close the string,
    /// or "c" would be swallowed into the second item.
    /// </summary>
    [Theory]
    [InlineData("\"\"", "")]
    [InlineData("\"plain text\"", "plain text")]
    [InlineData("\"ab\\\"cd\\n\"", "ab\"cd\n")]
    [InlineData("\"\\tab\"", "\tab")]
    [InlineData("\"not closed", "not closed")]
    [InlineData("\"ends in \\", "ends in ")]
    [InlineData("[\"a\",\"b\\\\\",\"c\"]", "a|b\\|c")]
    public void StringsReadAsTheirTextWithOrWithoutEscapes(string json, string expected)
    {
        var value = JsonCodec.Deserialize(json);
        Assert.Equal(expected, value is List<object?> list ? string.Join('|', list) : value);
    }

    [Fact]
    public void BrokenTextFails()
    {
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize(""));
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize("{\"a\":"));
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize("\"\\u12"));
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize("\"\\uzzzz\""));
        Assert.Null(JsonCodec.Deserialize(null));
    }

    [Fact]
    public void WriterAcceptsOtherNumberKindsAndValues()
    {
        // Keys that are not strings are written as quoted text, a char as a one-letter string and
        // an enum value by its name.
        var map = new Dictionary<int, object?> { [1] = 5L, [2] = 2.5, [3] = 'c', [4] = (byte)7, [5] = DayOfWeek.Monday };
        Assert.Equal("{\"1\":5,\"2\":2.5,\"3\":\"c\",\"4\":7,\"5\":\"Monday\"}", JsonCodec.Serialize(map));
    }

    [Fact]
    public void NestingPastTheLimitIsAFormatErrorForTheReaderAndTheWriter()
    {
        // The depth limit turns such a text into an error a caller can catch; a stack overflow
        // would end the whole process.
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize(new string('[', 45_000) + new string(']', 45_000)));
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize(string.Concat(Enumerable.Repeat("{\"a\":", 45_000)) + "1"));
        // Exactly MaxDepth levels must still pass in both directions, which pins the limit against
        // an off-by-one.
        var deepest = new string('[', JsonCodec.MaxDepth) + new string(']', JsonCodec.MaxDepth);
        Assert.Equal(deepest, JsonCodec.Serialize(JsonCodec.Deserialize(deepest)));
        object? value = 1;
        // The loop runs MaxDepth + 1 times, one level too many. Lists and maps alternate so that
        // both kinds have to count towards the same depth.
        for (var i = 0; i <= JsonCodec.MaxDepth; i++) value = i % 2 == 0 ? new List<object?> { value } : new JsonMap { ["a"] = value };
        Assert.Throws<FormatException>(() => JsonCodec.Serialize(value));
    }

    /// <summary>
    /// JSON has no notation for these values, so writing them would yield a text the reader could
    /// not take back. Floats and doubles are both checked.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NumbersJsonCannotHoldAreRefusedByTheWriter(float number)
    {
        Assert.Throws<FormatException>(() => JsonCodec.Serialize(new JsonMap { ["v"] = number }));
        Assert.Throws<FormatException>(() => JsonCodec.Serialize((double)number));
    }
}
