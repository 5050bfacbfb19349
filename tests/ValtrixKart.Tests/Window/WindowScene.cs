using ValtrixKart.Engine;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Tests.Window;

/// <summary>Runs a scene in the real window until its screenshot is taken, and reads the screenshot back.</summary>
internal static class WindowScene
{
    /// <summary>Where the screenshots stay after the run, to be looked at.</summary>
    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), "vk-window-tests");

    /// <summary>The letterbox of the scenes' default 1280 x 720 window.</summary>
    public static readonly Letterbox Box = new(1280, 720);

    /// <summary>A canvas rectangle in the default window's pixels.</summary>
    public static (int X, int Y, int W, int H) Pixels(Rect canvas)
    {
        var (l, t, w, h) = Box.CanvasToWindow(canvas);
        return ((int)l, (int)t, (int)w, (int)h);
    }

    /// <summary>A host for the open window, on a new data folder unless one is given.</summary>
    public static EngineHost Host(DesktopWindow window, string? resources = null, string? dataDir = null) =>
        new(new EngineOptions { Seed = 1, DataDir = dataDir ?? NewDataDir(), ResourcesRoot = resources, OpenAudio = window.OpenAudio },
            useWallClockForRealTime: true);

    public static Picture Run(string name, Action<EngineContext> build, float seconds = 0.3f, int width = 1280, int height = 720, string? resources = null)
    {
        Directory.CreateDirectory(Folder);
        var file = Path.Combine(Folder, name + ".png");
        File.Delete(file);
        var dataDir = NewDataDir();
        using (var window = new DesktopWindow(new WindowSettings { Width = width, Height = height, ScreenshotAfter = seconds, ScreenshotFile = file }))
        using (var host = Host(window, resources, dataDir))
        {
            build(host.Context);
            window.Run(host);
        }
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return Picture.Load(file);
    }

    // One folder per test process holds the runs' data folders; it goes when the process ends.
    private static readonly Lazy<string> DataRoot = new(() =>
    {
        var root = Directory.CreateTempSubdirectory("vk-window-data").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        };
        return root;
    });

    private static string NewDataDir() => Path.Combine(DataRoot.Value, Guid.NewGuid().ToString("N"));
}
