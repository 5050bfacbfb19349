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
        GameApp.Boot(options.GameOptions);
        window.Run(host);
        return 0;
    }
}
