namespace ValtrixKart.Engine.Raylib;

/// <summary>The window could not be opened because no display is there (a server, a shell without X or Wayland).</summary>
public sealed class NoDisplayException : Exception
{
    /// <summary>The exit code of a window run on a machine without a display.</summary>
    public const int ExitCode = 3;

    public NoDisplayException()
        : base("No display could be opened for the game's window; --headless runs the game without one.")
    {
    }
}
