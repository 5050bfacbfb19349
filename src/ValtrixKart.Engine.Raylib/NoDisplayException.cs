namespace ValtrixKart.Engine.Raylib;

/// <summary>The window could not be opened because no display is there (a server, a shell without X or Wayland).</summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException()
        : base("No display could be opened for the game's window; --headless runs the game without one.")
    {
    }
}
