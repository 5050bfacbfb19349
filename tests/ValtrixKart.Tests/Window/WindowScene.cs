using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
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

    /// <summary>
    /// Opens the window on the game's clock: every frame is one frame time of game time, drawn as fast as it can
    /// be, so a slow frame never skips past what a test waits for and a test lasts as many frames as its game time.
    /// </summary>
    public static DesktopWindow Open(WindowSettings? settings = null)
    {
        // The server must not reset between one test's window and the next (it would turn the next window away).
        DisplayProbe.HoldXServer();
        return new DesktopWindow((settings ?? new WindowSettings()) with { GameTimeFrames = true, PausesWhenAway = false });
    }

    /// <summary>A host for the open window, on a new data folder unless one is given; its real time follows the frames too.</summary>
    public static EngineHost Host(DesktopWindow window, string? resources = null, string? dataDir = null)
    {
        var host = new EngineHost(new EngineOptions { Seed = 1, DataDir = dataDir ?? NewDataDir(), ResourcesRoot = resources, OpenAudio = window.OpenAudio });
        GameTestHost.StartTheDayAtNoon(host.Context.Clock);
        return host;
    }

    /// <summary>
    /// Builds the scene and takes its picture after <paramref name="seconds"/> of game time; with <paramref name="until"/>,
    /// <paramref name="settle"/> seconds after the condition first holds, <paramref name="seconds"/> being only the limit.
    /// </summary>
    /// <param name="sceneScale">The size the 3D scene is drawn at against the window (null: the window's own choice).</param>
    public static Picture Run(string name, Action<EngineContext> build, float seconds = 0.3f, int width = 1280, int height = 720, string? resources = null,
        Func<bool>? until = null, float settle = 0.5f, float? sceneScale = null)
    {
        Directory.CreateDirectory(Folder);
        var file = Path.Combine(Folder, name + ".png");
        File.Delete(file);
        var dataDir = NewDataDir();
        using (var window = Open(new WindowSettings { Width = width, Height = height, ScreenshotAfter = seconds, ScreenshotFile = file, SceneScale = sceneScale }))
        using (var host = Host(window, resources, dataDir))
        {
            build(host.Context);
            if (until != null)
            {
                var shot = new GameObject("ShotWhenReady").AddComponent<ShotWhenReady>();
                shot.GameObject.KeepAcrossScenes();
                (shot.Window, shot.File, shot.Until, shot.Settle) = (window, file, until, settle);
            }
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

    /// <summary>Takes the picture a moment after its condition first holds, and ends the run.</summary>
    private sealed class ShotWhenReady : Component
    {
        public DesktopWindow Window = null!;
        public string File = "";
        public Func<bool> Until = () => true;
        public float Settle;
        private float? heldAt;

        protected override void Update()
        {
            if (heldAt == null && Until()) heldAt = Runtime.Time.Time;
            if (heldAt is not { } at || Runtime.Time.Time < at + Settle) return;
            Window.Captures.Enqueue(File);
            Runtime.Host.RequestExit();
            Enabled = false;
        }
    }

    private static string NewDataDir() => Path.Combine(DataRoot.Value, Guid.NewGuid().ToString("N"));
}
