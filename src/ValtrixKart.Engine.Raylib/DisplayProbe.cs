using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library crashes the process when it finds no
/// display, so the X server (or a Wayland socket) is looked for first, as that library would. The probe's X
/// connection is held until the window has its own: an X server whose last client leaves resets itself, and
/// during the reset it turns the window library's connection away.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    [LibraryImport(X11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);

    private static readonly Lock HoldLock = new();
    private static nint heldForProcess;

    /// <summary>
    /// Opens one connection to the X server and keeps it until the process ends, so that a process that opens and
    /// closes many windows one after the other (the window tests) never leaves the server without a client.
    /// </summary>
    internal static void HoldXServer()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        lock (HoldLock)
        {
            if (heldForProcess == 0 && HasDisplay(out var connection)) heldForProcess = connection;
        }
    }

    /// <summary>Whether there is a display; <paramref name="held"/> is the probe's X connection (0 for none), for <see cref="Release"/>.</summary>
    public static bool HasDisplay(out nint held)
    {
        held = 0;
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && HasWaylandSocket()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            // A busy X server (a loaded machine, a window just closed) may turn connections away for a while;
            // a display that is there answers within a few seconds of tries.
            for (var attempt = 0; attempt < 12; attempt++)
            {
                held = XOpenDisplay(0);
                if (held != 0) return true;
                Thread.Sleep(50 * (attempt + 1));
            }
            return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Closes the connection the probe held (once the window has its own).</summary>
    public static void Release(nint held)
    {
        if (held != 0) XCloseDisplay(held);
    }

    private static bool HasWaylandSocket()
    {
        var name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")!;
        var folder = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        return File.Exists(Path.IsPathRooted(name) ? name : Path.Combine(folder, name));
    }
}
