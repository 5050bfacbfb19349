using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Platform;

namespace ValtrixKart.Desktop;

/// <summary>Runs the game in its window on real time until the window is closed.</summary>
public static class WindowRun
{
    public static int Run(LaunchOptions options)
    {
        Log.DevelopmentMode = options.Dev;
        using var window = new DesktopWindow(new WindowSettings
        {
            ScreenshotAfter = options.ScreenshotAfter,
            ScreenshotFile = options.ScreenshotFile,
        });
        using var host = new EngineHost(HeadlessRun.EngineOptionsFor(options) with { Audio = window.Audio }, useWallClockForRealTime: true);
        // Sharing puts its link on the clipboard, so it is handed the system one too.
        var clipboard = new WindowClipboard();
        PlatformKit.Clipboard = clipboard;
        PlatformKit.Social = new DesktopSocialKit(clipboard);
        // The quality class is decided from the renderer the window got.
        if (window.RendererVersion is { } version) DeviceQuality.Device = DeviceInfo.Desktop(GraphicsDeviceText(version, window.RendererName));
        GameApp.Boot(options.GameOptions);
        window.Run(host);
        return 0;
    }

    /// <summary>"OpenGL", the driver's version text and the renderer's name, e.g. "OpenGL 4.5 (Core Profile) Mesa 24.2 (llvmpipe)".</summary>
    internal static string GraphicsDeviceText(string version, string? renderer)
    {
        var text = version.StartsWith("OpenGL", StringComparison.Ordinal) ? version : "OpenGL " + version;
        return string.IsNullOrEmpty(renderer) ? text : $"{text} ({renderer})";
    }
}
