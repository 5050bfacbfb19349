using System.Diagnostics;
using Raylib_cs;
using ValtrixKart.Engine.Audio;
using ValtrixKart.Engine.Audio.Synth;
using ValtrixKart.Engine.Content;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib.Scene;
using ValtrixKart.Engine.Raylib.Ui;
using ValtrixKart.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The game's native window. Open it, create the host with <see cref="Audio"/>, boot the game, then
/// <see cref="Run"/>: each frame polls the window's state and input into the host, runs the host's frame on
/// real time (or on one frame time of game time, <see cref="WindowSettings.GameTimeFrames"/>), and draws the 3D
/// cameras and the UI. Closing the window asks the host to exit (the game saves) before the window goes away.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private const float MaxFrameTime = 0.25f;
    /// <summary>What a frame that built a dialog or a scene's part allocates at least; a race frame allocates a few kilobytes.</summary>
    private const long BuildingFrameBytes = 4 << 20;
    private readonly WindowSettings settings;
    private readonly FramePhases? phases;
    private GameFont? startFont;
    private readonly CompilerPages? compilerPages;
    private bool closed;

    public DesktopWindow(WindowSettings settings)
    {
        this.settings = settings;
        NativeHeap.KeepLargeBlocksApart();
        if (settings.PhaseTiming != PhaseTiming.None) phases = new FramePhases(settings.PhaseTiming == PhaseTiming.Waited);
        // Without a display the window library would crash the process inside InitWindow.
        if (!DisplayProbe.HasDisplay(out var probe)) throw new NoDisplayException();
        // The glyphs are rasterised on workers while the window opens.
        startFont = new GameFont(settings.ResourcesRoot ?? new ResourceLoader().Root, new Letterbox(settings.Width, settings.Height).Scale, wholeInBackground: true);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        RendererThreads.Choose();
        _ = NativeEntryPoints.BindInBackground();
        var flags = settings.Multisample ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow;
        Rl.SetConfigFlags(settings.Uncapped || settings.GameTimeFrames ? flags : flags | ConfigFlags.VSyncHint);
        GlDriverPreload.Start();
        var audio = AudioDeviceOpening.Start();
        try
        {
            // A busy X server can still turn the window library's connection away although the probe holds one.
            WindowStart.Open(settings.Width, settings.Height, settings.Title);
        }
        finally
        {
            DisplayProbe.Release(probe);
            HasAudioDevice = audio.Finish();
        }
        if (!Rl.IsWindowReady())
        {
            if (HasAudioDevice) Rl.CloseAudioDevice();
            startFont.Dispose();
            throw new NoDisplayException();
        }
        compilerPages = new CompilerPages();
        RendererName = GlNative.Renderer;
        RendererVersion = GlNative.Version;
        Rl.SetWindowMinSize(320, 180);
        // Escape is the game's back key, not a way out.
        Rl.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Whether the audio device opened with the window; without one (a virtual display, CI) sound is off.</summary>
    public bool HasAudioDevice { get; }

    /// <summary>The kit that plays the run's sounds, chosen once: the device's, or the headless kit when there is none.</summary>
    public RaylibAudioKit? Audio { get; private set; }

    /// <summary>The graphics renderer's name as its driver reports it; null when it does not say.</summary>
    public string? RendererName { get; }
    /// <summary>The renderer's GL version text as its driver reports it; null when it does not say.</summary>
    public string? RendererVersion { get; }
    /// <summary>Milliseconds each frame took to draw (scene, UI and buffer swap), for benchmarks.</summary>
    public event Action<double>? FrameDrawn;
    /// <summary>Set when the screenshot the settings ask for could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }
    /// <summary>Files the next drawn frames are written to, one a frame, in order: several pictures in one run (window tests).</summary>
    public Queue<string> Captures { get; } = new();
    /// <summary>The times of the parts of each frame, with <see cref="WindowSettings.PhaseTiming"/> (benchmarks).</summary>
    internal FramePhases? Phases => phases;
    /// <summary>What the mesh draws sent to the renderer, from the start of the run (benchmarks).</summary>
    internal DrawCounts? Drawn { get; private set; }
    /// <summary>The font while the run is going (benchmarks read its size).</summary>
    public GameFont? Font { get; private set; }

    /// <summary>Makes the run's audio kit over its sound bank (the host's <c>OpenAudio</c>).</summary>
    public IAudioKit OpenAudio(SoundBank bank)
    {
        if (HasAudioDevice) return Audio = new RaylibAudioKit(bank);
        Log.Info("No audio device: the game runs without sound.");
        return new SimulatedAudioKit { Length = id => bank.Find(id) is { } p ? Synthesizer.LengthOf(p) : 0f };
    }

    public void Run(EngineHost host)
    {
        var context = host.Context;
        host.InputSource = new RaylibInput();
        // Sounds synthesise on other cores while the font and the sprites are made; without a device nothing
        // plays them, and the silent kit needs only their lengths. The whole glyph and sprite atlases are made on
        // workers while the first frames (the loading page) draw with what they show.
        var sounds = Audio != null ? Task.Run(context.Sounds.RenderAll) : Task.CompletedTask;
        using var font = TakeStartFont(context.Resources.Root);
        using var sprites = new SpriteTextures(context.Sprites, font);
        using var blur = new RadialBlur(edgeSmoothing: !IsSoftwareRenderer(RendererName));
        blur.Report(context.Rendering);
        using var scene = new SceneRenderer(sprites, blur, phases, settings.SceneScale ?? 1f,
            settings.SceneScale ?? (IsSoftwareRenderer(RendererName) ? WindowSettings.SoftwareBlurredScale : 1f));
        Drawn = scene.Drawn;
        using var ui = new UiRenderer(sprites, font);
        Font = font;
        context.Ui.FontMetrics = font.Metrics;
        context.Ui.Sprites = sprites;
        sounds.Wait();
        Audio?.Preload();
        StartupTimeline.Mark("renderers and sounds");
        // Sounds the game registers from now on are synthesised on a worker before their first play.
        context.Sounds.RenderOnRegister = Audio != null;
        var capped = !settings.Uncapped && !settings.GameTimeFrames;
        var appliedRate = host.EffectiveFrameRate;
        Rl.SetTargetFPS(capped ? appliedRate : 0);

        // Loading a scene, letting a large part of one go, building a dialog and repainting the atlases leave garbage
        // (old atlas pages of megabytes among it) in pages the collector and the C heap would keep committed for the
        // whole scene: with a small first generation, a build's short-lived objects reach the oldest one, which is not
        // collected again for the rest of the scene. After the frame that made it, one collection and a trim hand them
        // back, so loads in a row do not pile up. The first frame's waits for the second's: the start loads in both
        // (the first scene, then its first dialogs), and a collection between them would hold the second back.
        var loaded = false;
        var firstFrame = true;
        context.Scenes.SceneLoaded += _ => loaded = true;
        context.Scenes.PartReleased += () => loaded = true;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        DisplayLoss.Watch(host);
        while (!host.ShouldClose)
        {
            if (Rl.WindowShouldClose())
            {
                host.RequestExit();
                break;
            }
            // Losing focus or minimising pauses the application, as on a phone going to the background.
            if (settings.PausesWhenAway)
            {
                var focused = Rl.IsWindowFocused();
                host.SetApplicationFocus(focused);
                host.SetApplicationPause(!focused || Rl.IsWindowMinimized());
            }
            if (capped && host.EffectiveFrameRate != appliedRate)
            {
                appliedRate = host.EffectiveFrameRate;
                Rl.SetTargetFPS(appliedRate);
            }
            var now = clock.Elapsed.TotalSeconds;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame(settings.GameTimeFrames ? host.TargetFrameTime : (float)Math.Min(MaxFrameTime, now - last));
            if (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore >= BuildingFrameBytes) loaded = true;
            last = now;
            // A frame that ran the exit (a signal's request) draws nothing more, but for a picture asked of it.
            if (host.ShouldClose && Captures.Count == 0) break;
            var fontWasWhole = font.IsWhole;
            if (font.Refresh(WindowScale()))
            {
                context.Ui.FontMetrics = font.Metrics;
                if (!fontWasWhole && font.IsWhole) loaded = true;
            }
            if (sprites.Refresh()) loaded = true;
            DrawFrame(host, scene, ui, font, sprites);
            StartupTimeline.Mark("first frame drawn");
            sprites.PaintWhole();
            if (font.IsWhole && sprites.IsWhole) StartupTimeline.Mark("whole atlases in");
            if (loaded)
            {
                // Still held through the first frame: its garbage goes with the second's (see above).
                if (!firstFrame)
                {
                    loaded = false;
                    GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    NativeHeap.Trim();
                }
            }
            // After the frame that brought the whole atlases in and handed back its garbage, not on top of it.
            else if (font.IsWhole && sprites.IsWhole) scene.WarmBlurredRoute();
            firstFrame = false;
        }
        DisplayLoss.Stop();
        Font = null;
    }

    // The font begun with the window, if it reads the run's resources.
    private GameFont TakeStartFont(string resourcesRoot)
    {
        var font = startFont;
        startFont = null;
        if (font != null && font.ResourcesRoot == resourcesRoot) return font;
        font?.Dispose();
        return new GameFont(resourcesRoot, WindowScale(), wholeInBackground: true);
    }

    /// <summary>Mesa's CPU rasterisers name themselves so.</summary>
    internal static bool IsSoftwareRenderer(string? name) =>
        name != null && (name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("swrast", StringComparison.OrdinalIgnoreCase));

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        startFont?.Dispose();
        startFont = null;
        Audio?.Dispose();
        if (HasAudioDevice) Rl.CloseAudioDevice();
        compilerPages?.Dispose();
        Rl.CloseWindow();
    }

    private void DrawFrame(EngineHost host, SceneRenderer scene, UiRenderer ui, GameFont font, SpriteTextures sprites)
    {
        var started = Stopwatch.GetTimestamp();
        var context = host.Context;
        var box = new Letterbox(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        Rl.BeginDrawing();
        phases?.Start();
        // The UI's camera views first: their cameras draw into pictures that the UI then shows in its own order.
        var uiList = context.Ui.BuildDrawList();
        // While the whole atlases are made, what this frame shows and the small ones lack is added first.
        if (!font.IsWhole && font.Refresh(WindowScale()))
        {
            context.Ui.FontMetrics = font.Metrics;
            uiList = context.Ui.BuildDrawList();
        }
        sprites.Prepare(uiList, context.Rendering);
        DrawViews(uiList, context, scene, box, host.InterpolationAlpha);
        // A camera that fills the whole window with its background leaves nothing of a clear to see.
        if (!FillsWindow(context.Rendering, box)) Rl.ClearBackground(Color.Black);
        if (!HasScreenCamera(context.Rendering))
        {
            var (left, top, width, height) = box.CanvasPixels;
            Rl.DrawRectangleGradientV((int)left, (int)top, (int)MathF.Ceiling(width), (int)MathF.Ceiling(height),
                SceneRenderer.ToRl(new Core.Color(0.35f, 0.6f, 0.95f)), SceneRenderer.ToRl(new Core.Color(0.8f, 0.9f, 1f)));
        }
        phases?.Mark("views");
        scene.Draw(context.Rendering, context.World, box, host.InterpolationAlpha);
        // No flush before the UI: it is set up in a fraction of a millisecond, and every flush costs the software
        // renderer a wake of all its threads, which in processor time is more than the UI's own drawing.
        Rlgl.DrawRenderBatchActive();
        ui.Draw(uiList, box, viewPictures);
        scene.EndViews();
        phases?.Mark("ui");
        var capture = settings.ScreenshotAfter is { } after && settings.ScreenshotFile != null && context.Time.Time >= after;
        if (capture && !Screenshot.Save(settings.ScreenshotFile!)) ScreenshotFailed = true;
        if (Captures.TryDequeue(out var file)) Screenshot.Save(file);
        Rl.EndDrawing();
        phases?.Mark("swap");
        FrameDrawn?.Invoke(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        if (capture) host.RequestExit();
    }

    private readonly Dictionary<Rendering.Camera, uint> viewPictures = new();

    private void DrawViews(UiDrawList list, EngineContext context, SceneRenderer scene, Letterbox box, float alpha)
    {
        viewPictures.Clear();
        foreach (ref readonly var pass in list.Passes)
        foreach (ref readonly var item in list.ItemsOf(pass))
        {
            if (item.Kind != UiDrawKind.CameraPicture || item.Camera is not { } camera || viewPictures.ContainsKey(camera)) continue;
            var (_, _, width, height) = box.CanvasToWindow(item.Bounds);
            var w = Math.Clamp((int)MathF.Round(width), 1, 2048);
            var h = Math.Clamp((int)MathF.Round(height), 1, 2048);
            viewPictures[camera] = scene.DrawView(context.Rendering, camera, w, h, alpha);
        }
    }

    private static bool FillsWindow(Rendering.RenderRegistry rendering, Letterbox box)
    {
        var cameras = rendering.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetView != null || camera.Clear == Rendering.CameraClear.Nothing) continue;
            var (left, top, width, height) = box.CanvasToWindow(camera.CanvasViewport);
            if (MathF.Round(left) <= 0f && MathF.Round(top) <= 0f && MathF.Round(left + width) >= Rl.GetScreenWidth() && MathF.Round(top + height) >= Rl.GetScreenHeight())
                return true;
        }
        return false;
    }

    private static bool HasScreenCamera(Rendering.RenderRegistry rendering)
    {
        var cameras = rendering.Cameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetView == null) return true;
        return false;
    }

    private static float WindowScale() => new Letterbox(Rl.GetScreenWidth(), Rl.GetScreenHeight()).Scale;
}
