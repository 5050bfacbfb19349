using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Tests.Logging;

public class StartupTimelineTests
{
    [Theory]
    [InlineData("4242 (ValtrixKart.Desk) S 1 4242 4242 0 -1 4194560 900 0 0 0 3 1 0 0 20 0 9 0 123456 1000 200", 123456L)]
    // The command may hold spaces and parentheses; the fields are counted after its last closing one.
    [InlineData("7 (a) b (c)) R 1 7 7 0 -1 0 0 0 0 0 0 0 0 0 20 0 1 0 99 0 0", 99L)]
    [InlineData("7 (cut short) R 1 7", null)]
    [InlineData("no command here", null)]
    public void StartTimeIsReadFromTheStatLine(string line, long? expected) =>
        Assert.Equal(expected, StartupTimeline.StartTicks(line));
}
