namespace ValtrixKart.Engine.Raylib;

/// <summary>How the desktop window opens and when the run takes its screenshot.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>The resources folder the host will read (none: the program's own), so the glyphs can be rasterised
    /// while the window opens.</summary>
    public string? ResourcesRoot { get; init; }
    public string Title { get; init; } = "Valtrix Kart";
    /// <summary>Game seconds after which the window is saved to <see cref="ScreenshotFile"/> and the run exits.</summary>
    public float? ScreenshotAfter { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>Draw as fast as possible, without vsync or the host's frame rate (benchmarks).</summary>
    public bool Uncapped { get; init; }
    /// <summary>Each frame advances the game by exactly the host's frame time and is drawn as fast as the machine
    /// allows, instead of following the wall clock: what a run shows depends on game time alone, however slowly the
    /// frames draw (window tests). The game's own window run follows the wall clock.</summary>
    public bool GameTimeFrames { get; init; }
    /// <summary>Whether losing focus or minimising pauses the application, as a phone going to the background does.
    /// Window tests run several windows on one display at once, where only one can have the focus.</summary>
    public bool PausesWhenAway { get; init; } = true;
    /// <summary>Four samples a pixel for every edge. Off by default: on a software renderer it triples the cost of a
    /// frame, and cameras smooth their own edges in a cheap pass instead (<c>Camera.Antialias</c>).</summary>
    public bool Multisample { get; init; }
    /// <summary>The size the 3D scene is drawn at against the window in every frame (the UI and what hangs on the
    /// camera, its thin streaks, always at full size). Null: the window's choice, full size but while the speed-up
    /// blur runs on a software renderer (<see cref="SoftwareBlurredScale"/>).</summary>
    public float? SceneScale { get; init; }
    /// <summary>The scene's size on a software renderer, which pays on the processor for every pixel it fills, while
    /// the radial blur is laid over it: a quarter of the pixels, under a blur whose pass is paid anyway, so that the
    /// frame's costliest moments cost least, in a picture a player sees as the same. At half size each way every window
    /// pixel mixes the scene's the same way (three quarters of the nearest); at two thirds one row and column in three
    /// fell halfway between two, which stepped the edges of thin lines (the road's dashes) more than half size softens them.</summary>
    public const float SoftwareBlurredScale = 0.5f;
    /// <summary>Times the parts of every frame (benchmarks).</summary>
    public PhaseTiming PhaseTiming { get; init; }
}
