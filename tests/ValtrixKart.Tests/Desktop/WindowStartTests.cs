using ValtrixKart.Desktop;

namespace ValtrixKart.Tests.Desktop;

public class WindowStartTests
{
    [Fact]
    public void ADisplayThatAnswersTheProbeAndThenTurnsTheWindowAwayEndsTheRunWithTheNoDisplayCode()
    {
        using var server = PrivateXServer.Start();
        if (server == null) return;
        using var display = new DisplayTurnstile(server);
        using var game = GameProcess.Start([], new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(Program.NoDisplayExitCode, game.WaitForExit());
        Assert.Contains("No display could be opened", game.Errors);
        // The probe got through; the window library was the one turned away.
        Assert.True(display.Accepted >= 2, $"connections: {display.Accepted}");
    }
}
