/*
 * Checks how command-line arguments turn into launch options without launching anything. A helper
 * builds the command around a handler that only keeps the options it receives and returns 0, so an
 * accepted line shows as code 0 with options, and a refused one as a non-zero code with null.
 */
using ValtrixKart.Desktop;

namespace ValtrixKart.Tests.Window;

public class ScreenshotOptionTests
{
    private static (int Code, LaunchOptions? Options) Parse(params string[] args)
    {
        LaunchOptions? seen = null;
        var code = CommandLineDefinition.Build(o => { seen = o; return 0; }).Parse(args).Invoke();
        return (code, seen);
    }

    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("0", 0f)]
    public void ScreenshotOptionTakesSecondsThenAFile(string seconds, float expected)
    {
        var (code, options) = Parse("--screenshot-after", seconds, "shots/menu.png");
        Assert.Equal(0, code);
        Assert.Equal(expected, options!.ScreenshotAfter);
        Assert.Equal("shots/menu.png", options.ScreenshotFile);
    }

    /// <summary>
    /// The three cases are a word that is no number, a number below zero (0 itself is accepted
    /// above) and seconds without a file. Null options prove that the handler was not reached.
    /// </summary>
    [Theory]
    [InlineData("--screenshot-after", "soon", "a.png")]
    [InlineData("--screenshot-after", "-1", "a.png")]
    [InlineData("--screenshot-after", "1")]
    public void BadScreenshotOptionIsRefusedBeforeRunning(params string[] args)
    {
        var (code, options) = Parse(args);
        Assert.NotEqual(0, code);
        Assert.Null(options);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ARaceInTheWindowHasTheRealScreensAndAHeadlessOneTheStandIn(bool headless, bool standIn)
    {
        var args = headless ? new[] { "--headless", "--race", "3" } : new[] { "--race", "3" };
        var game = Parse(args).Options!.GameOptions;
        Assert.Equal(3, game.Race!.Level);
        Assert.Equal(standIn, game.RaceStandInScreens);
    }

    [Fact]
    public void WithoutTheOptionNoScreenshotIsTaken() => Assert.Null(Parse("--headless").Options!.ScreenshotAfter);
}
