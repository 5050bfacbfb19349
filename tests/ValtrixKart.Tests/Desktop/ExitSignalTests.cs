namespace ValtrixKart.Tests.Desktop;

/// <summary>A run ended from outside saves what the player did: signals and the loss of the display.</summary>
[Collection(PrivateXServer.Collection)]
public class ExitSignalTests
{
    private const string Changed = "\"ChannelType\":\"SDK\"";
    private static readonly string[] ChangeSomething = ["--platform", "SetChannelType=0"];

    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    [InlineData(1)]
    public void ASignalEndsTheHeadlessRunThroughTheExitSaveWithTheSignalsCode(int signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var game = GameProcess.Start(["--headless", .. ChangeSomething]);
        EndAndCheckTheExitSave(game, () => game.Signal(signal), 128 + signal);
    }

    [Fact]
    public void SigtermEndsTheWindowRunThroughTheExitSave()
    {
        using var server = PrivateXServer.Start();
        if (server == null) return;
        using var game = GameProcess.Start(ChangeSomething, OnDisplay(server));
        EndAndCheckTheExitSave(game, () => game.Signal(15), 143);
    }

    [Fact]
    public void TheXServerGoingAwayEndsTheWindowRunThroughTheExitSave()
    {
        using var server = PrivateXServer.Start();
        if (server == null) return;
        using var game = GameProcess.Start(ChangeSomething, OnDisplay(server));
        EndAndCheckTheExitSave(game, server.Stop, 1);
        Assert.Contains("The display went away", game.Errors);
    }

    private static Dictionary<string, string?> OnDisplay(PrivateXServer server) =>
        new() { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null };

    // The change is in the file first (the save that follows a change); its time is then set back, so a fresh time
    // after the end shows that the exit saved once more.
    private static void EndAndCheckTheExitSave(GameProcess game, Action end, int expectedCode)
    {
        game.WaitForSave(Changed);
        var setBack = DateTime.UtcNow.AddHours(-1);
        File.SetLastWriteTimeUtc(game.SaveFile, setBack);
        end();
        Assert.Equal(expectedCode, game.WaitForExit());
        Assert.True(File.GetLastWriteTimeUtc(game.SaveFile) > setBack.AddMinutes(30), "the exit saved");
        Assert.Contains(Changed, File.ReadAllText(game.SaveFile));
    }
}
