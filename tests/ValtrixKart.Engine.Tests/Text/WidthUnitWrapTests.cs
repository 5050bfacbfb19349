using ValtrixKart.Engine.Text;

namespace ValtrixKart.Engine.Tests.Text;

public class WidthUnitWrapTests
{
    [Theory]
    [InlineData("出发比赛", 4, "出发\n比赛")]
    [InlineData("ab出", 3, "ab\n出")]
    [InlineData("abc", 2, "ab\nc")]
    [InlineData("出，", 3, "出\n，")]        // the full-width comma counts 2
    [InlineData("a~b", 2, "a\n~\nb")]       // so does the ASCII tilde
    [InlineData("hello world", 5, "hello\n worl\nd")] // words are cut anywhere, spaces count 1
    [InlineData("出发", 0, "出发")]
    [InlineData("出发", -3, "出发")]
    [InlineData("", 4, "")]
    [InlineData("出a", 1, "出\na")]         // wider than the line: alone on its line, and the wrap ends
    public void WrapsByWidthUnits(string text, int lineWidth, string expected)
    {
        Assert.Equal(expected, WidthUnitWrap.Wrap(text, lineWidth));
    }

    [Theory]
    [InlineData("<c=ff0000>出发</c>", 2, "<c=ff0000>出\n发</c>")]
    [InlineData("a<b", 1, "a<b")] // an unclosed tag runs to the end without width
    public void RichWrapKeepsTagsWholeAndGivesThemNoWidth(string text, int lineWidth, string expected)
    {
        Assert.Equal(expected, WidthUnitWrap.Wrap(text, lineWidth, richText: true));
    }
}
