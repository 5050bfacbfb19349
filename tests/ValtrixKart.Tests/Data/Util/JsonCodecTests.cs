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
        Assert.Equal(3, JsonCodec.Deserialize(JsonCodec.Serialize(3f)));
        Assert.Equal(0.5f, JsonCodec.Deserialize(JsonCodec.Serialize(0.5f)));
        Assert.Equal(10_000_000f, JsonCodec.Deserialize("1E+07"));
    }

    [Theory]
    [InlineData("12abc", 0)]
    [InlineData("9999999999", 0)]
    [InlineData("-", 0)]
    [InlineData("07", 7)]
    [InlineData("-42", -42)]
    public void MalformedIntegersReadAsZero(string word, int expected) => Assert.Equal(expected, JsonCodec.Deserialize(word));

    [Theory]
    [InlineData("1.2.3", 0f)]
    [InlineData("1e999", 0f)]
    [InlineData("-2.5e1", -25f)]
    public void MalformedFloatsReadAsZero(string word, float expected) => Assert.Equal(expected, JsonCodec.Deserialize(word));

    [Fact]
    public void UnknownWordsMakeTheirContainerNull()
    {
        Assert.Null(JsonCodec.Deserialize("True"));
        Assert.Null(JsonCodec.Deserialize("[1,True]"));
        var map = Assert.IsType<JsonMap>(JsonCodec.Deserialize("{\"a\":True,\"b\":2}"));
        Assert.Null(map["a"]);
        Assert.Equal(2, map["b"]);
    }

    [Fact]
    public void SeparatorsMayBeMissingOrDoubled()
    {
        Assert.Equal(new List<object?> { 1, 2, 3 }, JsonCodec.Deserialize("[1,,2 3]"));
        var map = Assert.IsType<JsonMap>(JsonCodec.Deserialize("{\"a\":1 \"b\":2}"));
        Assert.Equal(2, map["b"]);
    }

    [Fact]
    public void TextAfterTheFirstValueIsIgnoredAndRepeatedNamesKeepTheirPlace()
    {
        var map = Assert.IsType<JsonMap>(JsonCodec.Deserialize("{\"a\":1,\"b\":2,\"a\":3}{\"c\":4} tail"));
        Assert.Equal(new[] { "a", "b" }, map.Keys);
        Assert.Equal(3, map["a"]);
    }

    [Fact]
    public void StringsEscapeEverythingOutsidePrintableAscii()
    {
        var text = JsonCodec.Serialize("奖/\"\\\n\u0001");
        Assert.Equal("\"\\u5956/\\\"\\\\\\n\\u0001\"", text);
        Assert.Equal("奖/\"\\\n\u0001", JsonCodec.Deserialize(text));
        Assert.Equal("ab", JsonCodec.Deserialize("\"a\\xb\""));
    }

    [Fact]
    public void BrokenTextEitherFailsOrReadsAsNull()
    {
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize(""));
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize("{\"a\":"));
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize("\"\\u12"));
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize("\"\\uzzzz\""));
        Assert.Null(JsonCodec.Deserialize("   "));
        Assert.Null(JsonCodec.Deserialize(null));
        Assert.Null(JsonCodec.Deserialize("[:]"));
        Assert.Null(JsonCodec.Deserialize("{\"a\":1 "));
    }

    [Fact]
    public void WriterAcceptsOtherNumberKindsAndValues()
    {
        var map = new Dictionary<int, object?> { [1] = 5L, [2] = 2.5, [3] = 'c', [4] = (byte)7, [5] = DayOfWeek.Monday };
        Assert.Equal("{\"1\":5,\"2\":2.5,\"3\":\"c\",\"4\":7,\"5\":\"Monday\"}", JsonCodec.Serialize(map));
    }

    [Fact]
    public void NestingPastTheLimitIsAFormatErrorForTheReaderAndTheWriter()
    {
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize(new string('[', 45_000) + new string(']', 45_000)));
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize(string.Concat(Enumerable.Repeat("{\"a\":", 45_000)) + "1"));
        var deepest = new string('[', JsonCodec.MaxDepth) + new string(']', JsonCodec.MaxDepth);
        Assert.Equal(deepest, JsonCodec.Serialize(JsonCodec.Deserialize(deepest)));
        object? value = 1;
        for (var i = 0; i <= JsonCodec.MaxDepth; i++) value = i % 2 == 0 ? new List<object?> { value } : new JsonMap { ["a"] = value };
        Assert.Throws<FormatException>(() => JsonCodec.Serialize(value));
    }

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
