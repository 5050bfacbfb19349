using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Desktop;

/// <summary>Runs the game in its window on real time until the window is closed.</summary>
public static class WindowRun
{
    public static int Run(LaunchOptions options)
    {
        HeroMeshesAhead.Start();
        using var window = new DesktopWindow(new WindowSettings
        {
            ScreenshotAfter = options.ScreenshotAfter,
            ScreenshotFile = options.ScreenshotFile,
        });
        StartupTimeline.Mark("window open");
        using var host = new EngineHost(HeadlessRun.EngineOptionsFor(options) with { OpenAudio = window.OpenAudio }, useWallClockForRealTime: true);
        using var signals = new ExitSignals(host);
        StartupTimeline.Mark("host made");
        return FailedRunSave.Run(host, () =>
        {
            GameApp.Boot(options.GameOptions with
            {
                // The quality class is decided from the renderer the window got.
                Device = window.RendererVersion is { } version ? DeviceInfo.Desktop(GraphicsDeviceText(version, window.RendererName)) : null,
                Clipboard = new WindowClipboard(),
            });
            StartupTimeline.Mark("game booted");
            window.Run(host);
            // A run asked for a picture that could not be written did not do its job.
            return signals.ExitCode ?? (window.ScreenshotFailed ? 1 : 0);
        });
    }

    /// <summary>"OpenGL", the driver's version text and the renderer's name, e.g. "OpenGL 4.5 (Core Profile) Mesa 24.2 (llvmpipe)".</summary>
    internal static string GraphicsDeviceText(string version, string? renderer)
    {
        var text = version.StartsWith("OpenGL", StringComparison.Ordinal) ? version : "OpenGL " + version;
        return string.IsNullOrEmpty(renderer) ? text : $"{text} ({renderer})";
    }
}
