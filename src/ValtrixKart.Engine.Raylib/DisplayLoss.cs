using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ValtrixKart.Engine.Hosting;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The X server going away under a running window. The X library calls its connection-error handler (from inside
/// the window library's event polling or buffer swap) and ends the process when the handler returns; the handler
/// set here runs the host's exit first, so the one exit save is made, and ends the run with
/// <see cref="ExitCode"/>. Wayland and other systems have no such hook: there the loss ends the run unsaved.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    /// <summary>The exit code of a window run whose display went away.</summary>
    public const int ExitCode = 1;
    private const string X11 = "libX11.so.6";
    private static EngineHost? watched;

    [LibraryImport(X11)] private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    /// <summary>From now on the loss of the X display asks this host to exit before the process ends.</summary>
    public static void Watch(EngineHost host)
    {
        watched = host;
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: the window runs on another display system.
        }
    }

    public static void Stop() => watched = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(nint display)
    {
        // The connection is gone for good and the window library cannot go on: save, then end here, as returning
        // would let the X library end the process without a word. Said before the save, which logs its own failure.
        Console.Error.WriteLine("The display went away; the game saves and closes.");
        watched?.RequestExit();
        Environment.Exit(ExitCode);
        return 0;
    }
}
