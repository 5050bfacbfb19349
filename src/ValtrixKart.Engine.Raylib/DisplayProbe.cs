using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library crashes the process when it finds no
/// display, so the X server (or a Wayland socket) is looked for first, as that library would.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    [LibraryImport(X11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);

    private static readonly Lock HoldLock = new();
    private static nint held;

    /// <summary>
    /// Opens one connection to the X server and keeps it until the process ends. An X server resets whenever its last
    /// client leaves, and turns new connections away while it does; a process that opens and closes many windows one
    /// after the other (the window tests) so never leaves it without a client between two windows.
    /// </summary>
    internal static void HoldXServer()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        lock (HoldLock)
        {
            if (held != 0 || !HasDisplay()) return;
            held = XOpenDisplay(0);
        }
    }

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && HasWaylandSocket()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            // A busy X server (a loaded machine, a window just closed) may turn connections away for a while;
            // a display that is there answers within a few seconds of tries.
            for (var attempt = 0; attempt < 12; attempt++)
            {
                var display = XOpenDisplay(0);
                if (display != 0)
                {
                    XCloseDisplay(display);
                    return true;
                }
                Thread.Sleep(50 * (attempt + 1));
            }
            return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static bool HasWaylandSocket()
    {
        var name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")!;
        var folder = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        return File.Exists(Path.IsPathRooted(name) ? name : Path.Combine(folder, name));
    }
}
