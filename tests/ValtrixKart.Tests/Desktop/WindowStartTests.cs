using ValtrixKart.Desktop;

namespace ValtrixKart.Tests.Desktop;

[Collection(PrivateXServer.Collection)]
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

    // An X server whose last client leaves resets itself and turns connections away meanwhile: the probe's
    // connection closed just before the window library asked for its own was the start that failed now and then.
    [Fact]
    public void TheProbeHoldsItsConnectionUntilTheWindowHasItsOwn()
    {
        using var server = PrivateXServer.Start();
        if (server == null) return;
        using var display = new DisplayTurnstile(server, letThrough: int.MaxValue);
        using var shots = new TempFolder("vk-shot");
        using var game = GameProcess.Start(["--screenshot-after", "0", Path.Combine(shots.Path, "menu.png")],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(0, game.WaitForExit());
        Assert.True(display.SecondCameWhileFirstOpen);
    }
}
