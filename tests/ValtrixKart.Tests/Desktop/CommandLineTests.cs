/*
 * Checks that the command line rejects option combinations that could not take effect, and that a
 * valid headless run works from start to end. CommandLineDefinition.Build receives the action to
 * run, so the parsing tests pass a stub and never start the game. Only the last test launches a
 * real process.
 */
using ValtrixKart.Desktop;

namespace ValtrixKart.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// 99999999999 is all digits but too large for an int, so it must get the same message as "abc"
    /// and not an overflow.
    /// </summary>
    [Theory]
    [InlineData("--headless --frames abc", "--frames takes a number of frames, 0 or more, not 'abc'.")]
    [InlineData("--headless --frames 99999999999", "--frames takes a number of frames, 0 or more, not '99999999999'.")]
    [InlineData("--headless --frames -1", "--frames takes a number of frames, 0 or more, not '-1'.")]
    [InlineData("--headless --seed 1.5", "--seed takes a whole number, not '1.5'.")]
    [InlineData("--headless --autoplay", "--autoplay drives the player's kart in a race: give --race LEVEL with it.")]
    [InlineData("--autoplay", "--autoplay drives the player's kart in a race: give --race LEVEL with it.")]
    [InlineData("--frames 10", "--frames counts the frames of a headless run: give --headless with it.")]
    [InlineData("--headless --screenshot-after 1 a.png", "--screenshot-after takes a picture of the window: leave out --headless.")]
    public void AnOptionThatCannotDoWhatItsHelpSaysIsRefusedWithAReadableMessage(string line, string message)
    {
        // Set only by the action, so it shows that Invoke stopped at the error and did not start
        // the game as well.
        var ran = false;
        var parse = CommandLineDefinition.Build(_ => { ran = true; return 0; }).Parse(line.Split(' '));
        // Single also demands that one mistake yields one message, not a chain of follow-up
        // errors.
        var error = Assert.Single(parse.Errors).Message;
        Assert.Equal(message, error);
        Assert.NotEqual(0, parse.Invoke());
        Assert.False(ran);
    }

    [Theory]
    [InlineData("--headless --race 2 --autoplay --frames 30")]
    [InlineData("--headless --seed -7 --frames 0")]
    [InlineData("--race endless --autoplay")]
    public void OptionsThatBelongTogetherAreTaken(string line) =>
        Assert.Empty(CommandLineDefinition.Build(_ => 0).Parse(line.Split(' ')).Errors);

    [Fact]
    public void FramesEndAHeadlessRaceAndItsLineIsPrinted()
    {
        using var game = GameProcess.Start(["--headless", "--race", "1", "--autoplay", "--seed", "3", "--frames", "90"]);
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("\"frames\":90,", game.Output);
        // After 90 frames the race is still under way, so the frame limit is what ended the run,
        // and it still exits with 0.
        Assert.Contains("\"finished\":false", game.Output);
    }
}
