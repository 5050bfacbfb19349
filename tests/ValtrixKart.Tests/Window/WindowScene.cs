using ValtrixKart.Engine;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Tests.Window;

/// <summary>Runs a scene in the real window until its screenshot is taken, and reads the screenshot back.</summary>
internal static class WindowScene
{
    /// <summary>Where the screenshots stay after the run, to be looked at.</summary>
    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), "vk-window-tests");

    public static Picture Run(string name, Action<EngineContext> build, float seconds = 0.3f, int width = 1280, int height = 720)
    {
        Directory.CreateDirectory(Folder);
        var file = Path.Combine(Folder, name + ".png");
        File.Delete(file);
        var dataDir = Path.Combine(Path.GetTempPath(), "vk-window-data", Guid.NewGuid().ToString("N"));
        using (var window = new DesktopWindow(new WindowSettings { Width = width, Height = height, ScreenshotAfter = seconds, ScreenshotFile = file }))
        using (var host = new EngineHost(new EngineOptions { Seed = 1, DataDir = dataDir, Audio = window.Audio }, useWallClockForRealTime: true))
        {
            build(host.Context);
            window.Run(host);
        }
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return Picture.Load(file);
    }
}
