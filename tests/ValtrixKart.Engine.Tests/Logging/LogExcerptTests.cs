using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Tests.Logging;

public class LogExcerptTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("plain {\"rr\":\"true\"} 李", "plain {\"rr\":\"true\"} 李")]
    [InlineData("a\u001b[31mred\u0007", "a\\u001b[31mred\\u0007")]
    [InlineData("line\r\nnext\u0000", "line\\u000d\\u000anext\\u0000")]
    [InlineData("\u009b2J\u007f", "\\u009b2J\\u007f")]
    [InlineData("abc\u202edcba\u2066x\u2028", "abc\\u202edcba\\u2066x\\u2028")]
    public void ControlEscapeAndDirectionCharactersAreWrittenAsEscapes(string text, string logged) =>
        Assert.Equal(logged, LogExcerpt.Of(text));

    [Fact]
    public void ALongTextIsCutAndSaysHowLongItWas()
    {
        // The emoji takes two UTF-16 units and straddles the limit, so the cut must come before it
        // rather than leave half a pair.
        var text = new string('x', LogExcerpt.MaxCharacters - 1) + "😀" + new string('y', 8_000_000);
        var logged = LogExcerpt.Of(text);
        Assert.Equal(new string('x', LogExcerpt.MaxCharacters - 1) + $"... ({text.Length} characters)", logged);
        Assert.Equal(LogExcerpt.MaxCharacters, LogExcerpt.Of(new string('z', LogExcerpt.MaxCharacters)).Length);
    }
}
