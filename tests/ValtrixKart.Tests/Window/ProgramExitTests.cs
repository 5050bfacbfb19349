/*
 * Checks the exit code of the desktop program when it cannot do its work. The missing display is
 * tested in a child process, whose environment can be changed without touching the test's own; the
 * failed screenshot is tested by calling Main directly. Both use a temporary data folder that is
 * deleted at the end.
 */
using System.Diagnostics;
using ValtrixKart.Data.Util;
using ValtrixKart.Desktop;

namespace ValtrixKart.Tests.Window;

public class ProgramExitTests
{
    [Fact]
    public async Task WithoutADisplayTheWindowRunSaysSoAndExitsWithAnErrorCode()
    {
        // On other systems the test passes without checking anything, as the two variables removed
        // below decide about a display only on Linux.
        if (!OperatingSystem.IsLinux()) return;
        var dir = Directory.CreateTempSubdirectory("vk-program").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "ValtrixKart.Desktop.dll"), "--data-dir", dir])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            using var program = Process.Start(start)!;
            // Read alongside the error stream: a redirected pipe that nobody empties can fill up
            // and block the program.
            _ = program.StandardOutput.ReadToEndAsync();
            var errors = await program.StandardError.ReadToEndAsync();
            await program.WaitForExitAsync(new CancellationTokenSource(60_000).Token);
            Assert.Equal(Program.NoDisplayExitCode, program.ExitCode);
            Assert.Contains("No display could be opened", errors);
            Assert.Contains("--headless", errors);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [WindowFact]
    public void AScreenshotThatCannotBeSavedEndsTheRunWithAnErrorCode()
    {
        SingletonRegistry.ResetAll();
        var dir = Directory.CreateTempSubdirectory("vk-program").FullName;
        try
        {
            // The picture's path is a folder, so no file can be written there.
            var folder = Directory.CreateDirectory(Path.Combine(dir, "shot.png")).FullName;
            var code = Program.Main(["--data-dir", dir, "--screenshot-after", "0.1", folder]);
            Assert.Equal(1, code);
        }
        finally
        {
            // Main ran inside the test process, so its singletons would otherwise remain for later
            // tests.
            SingletonRegistry.ResetAll();
            Directory.Delete(dir, true);
        }
    }
}
