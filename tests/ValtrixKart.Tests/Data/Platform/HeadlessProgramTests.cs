/*
 * Checks when the player data reaches the disk (at boot, at exit, after a failure, on closing the
 * window) and how command-line options are taken. The saving tests boot a GameTestHost, wait until
 * the objects they need exist, change data in memory and compare the save file around the event.
 * The option tests call Program.Main on a temporary folder instead. The save file is the evidence
 * throughout, so a change has to be shown absent from it before the event that should write it.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Desktop;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Data.Platform;

public class HeadlessProgramTests
{
    [Fact]
    public void AFreshStartWritesTheDefaultsAtOnce()
    {
        using var host = new GameTestHost();
        GameApp.Boot();
        // The shipped file may end in any line ends, while the written save ends in exactly one,
        // so these are trimmed here and one is added in the comparison.
        var defaults = File.ReadAllText(Path.Combine(GameTestHost.GameResources, "Data", "PlayerData.json")).TrimEnd('\r', '\n');
        Assert.Equal(defaults + "\n", File.ReadAllText(host.DataFile("PlayerData")));
    }

    [Fact]
    public void AHeadlessRunAppliesItsOptionsAndSavesAtTheEnd()
    {
        // No GameTestHost is used here, so the test clears the singletons itself, before the run
        // and again in the finally block, to keep state from passing between tests.
        SingletonRegistry.ResetAll();
        var dir = Directory.CreateTempSubdirectory("vk-program").FullName;
        try
        {
            // The second message has an equals sign inside its value. The exit code 0 shows that
            // such an option is accepted.
            var code = Program.Main(new[] { "--headless", "--data-dir", dir, "--frames", "10", "--quality", "Low",
                "--platform", "SetChannelType=0", "--platform", "SetTelephoneNumber=a=b" });
            Assert.Equal(0, code);
            // The platform message changed the player data in memory; the exit wrote it.
            Assert.Contains("\"ChannelType\":\"SDK\"", File.ReadAllText(Path.Combine(dir, "PlayerData")));
            Assert.True(File.Exists(Path.Combine(dir, "platform.json")));
            Assert.Equal(DeviceQualityLevel.Low, DeviceQuality.deviceQualityLevel);
        }
        finally
        {
            SingletonRegistry.ResetAll();
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void TheExitSavesThePlayerDataOnce()
    {
        using var host = new GameTestHost();
        GameApp.Boot();
        // PlatformSetting does not exist right after Boot, so the host is run until it does, and
        // the limit of 100 turns a missing object into a failed assertion.
        Assert.True(host.Headless.RunUntil(() => PlatformSetting.Instance != null, 100));
        PlatformSetting.Instance!.ReceiveMessage("SetChannelType", "0");
        var save = host.DataFile("PlayerData");
        // The message has changed only the memory so far. Without this check the later one could
        // pass on an earlier write.
        Assert.DoesNotContain("\"ChannelType\":\"SDK\"", File.ReadAllText(save));
        host.Host.RequestExit();
        Assert.Contains("\"ChannelType\":\"SDK\"", File.ReadAllText(save));
        var written = File.GetLastWriteTimeUtc(save);
        // The time is moved back an hour so that a second write would show however coarse the file
        // system's clock is.
        File.SetLastWriteTimeUtc(save, written.AddHours(-1));
        host.Host.RequestExit();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(save));
    }

    [Fact]
    public void ARunThatFailsSavesTheChangesNotYetWrittenAndPassesTheFailureOn()
    {
        using var host = new GameTestHost();
        GameApp.Boot();
        Assert.True(host.Headless.RunUntil(() => PlatformSetting.Instance != null, 100));
        var save = host.DataFile("PlayerData");
        // The change comes before the throw, so it is still unwritten when the run fails. The same
        // exception must come out again, after the save.
        var failure = Assert.Throws<InvalidOperationException>(() => FailedRunSave.Run(host.Host, () =>
        {
            PlatformSetting.Instance!.ReceiveMessage("SetChannelType", "0");
            throw new InvalidOperationException("a frame failed");
        }));
        Assert.Equal("a frame failed", failure.Message);
        Assert.Contains("\"ChannelType\":\"SDK\"", File.ReadAllText(save));
        Assert.True(host.Host.ShouldClose);
    }

    [Fact]
    public void AFailureOnAnotherThreadSavesBetweenFramesWritesTheReportAndEndsTheRunAsFailed()
    {
        using var host = new GameTestHost();
        GameApp.Boot();
        Assert.True(host.Headless.RunUntil(() => PlatformSetting.Instance != null, 100));
        var save = host.DataFile("PlayerData");
        var watch = new FailedRunSave(host.Host);
        Thread? worker = null;
        // Watch runs this body on the test's thread while the worker reports a failure from its
        // own. The body returns 0, so the exit code 1 can only come from the reported failure.
        var code = watch.Watch(() =>
        {
            PlatformSetting.Instance!.ReceiveMessage("SetChannelType", "0");
            // What the runtime does with an exception escaping a thread: it calls the handlers there.
            worker = new Thread(() => watch.FailedElsewhere(new InvalidOperationException("a worker failed")));
            // FailedElsewhere holds its caller until the run has ended, so it needs its own
            // thread. This one must go on stepping frames for the save to take place between them.
            worker.Start();
            // The clock bounds the loop, so a close request that never comes fails the test
            // instead of hanging it.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!host.Host.ShouldClose && clock.Elapsed < FailedRunSave.ExitWait) host.Headless.Step();
            return 0;
        });
        Assert.Equal(1, code);
        Assert.True(worker!.Join(FailedRunSave.ExitWait), "the failed thread's handler returns once the run has ended");
        Assert.Contains("\"ChannelType\":\"SDK\"", File.ReadAllText(save));
        var report = Assert.Single(Directory.GetFiles(host.DataDir, "crash-*.txt"));
        Assert.Contains("a worker failed", File.ReadAllText(report));
    }

    [Fact]
    public void ClosingTheWindowSavesEverythingOnceAndTheTeardownAfterItNothing()
    {
        using var host = new GameTestHost();
        GameApp.Boot();
        Assert.True(host.Headless.RunUntil(() => PublicSceneObject.Existing != null && PlatformSetting.Instance != null, 100));
        var stores = 0;
        SavePoints.Saving += () => stores++;
        var save = host.DataFile("PlayerData");
        PlayerDataManager.Instance.SetItemNum(ItemType.Coin, 4321);
        Assert.DoesNotContain("\"Coin\":4321", File.ReadAllText(save));
        // What the window does once it is closed: the exit request, then every object torn down with the host.
        host.Host.RequestExit();
        Assert.Contains("\"Coin\":4321", File.ReadAllText(save));
        Assert.Equal(1, stores);
        // Changed after the exit has saved, so that a further save during teardown would show: the
        // file would hold 1234, or the counter would reach 2.
        PlayerDataManager.Instance.SetItemNum(ItemType.Coin, 1234);
        host.Headless.Dispose();
        Assert.Contains("\"Coin\":4321", File.ReadAllText(save));
        Assert.Equal(1, stores);
    }

    /// <summary>
    /// Enum.Parse would take "5" and "High, Low" without complaint, so these rows demand a stricter
    /// check by name, and "high" demands the exact case. 99999999999 is above the int limit of
    /// 2147483647, while -1 parses but is out of range.
    /// </summary>
    [Theory]
    [InlineData("--platform", "NoValue")]
    [InlineData("--quality", "high")]
    [InlineData("--quality", "5")]
    [InlineData("--quality", "High, Low")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--frames", "-1")]
    [InlineData("--seed", "abc")]
    public void AMalformedOptionIsRefused(string option, string value)
    {
        var dir = Directory.CreateTempSubdirectory("vk-program").FullName;
        try
        {
            Assert.NotEqual(0, Program.Main(new[] { "--headless", "--data-dir", dir, "--frames", "1", option, value }));
            // A fresh boot writes PlayerData at once, so its absence shows that the option was
            // refused before the game started.
            Assert.False(File.Exists(Path.Combine(dir, "PlayerData")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
