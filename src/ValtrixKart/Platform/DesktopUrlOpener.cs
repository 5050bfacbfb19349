/*
 * Starts the current system's opener program with the address and does not wait for it; a failed
 * start is logged as a warning.
 */
using System.Diagnostics;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Platform;

/// <summary>Hands the address to the desktop's opener as a single argument, never through a shell.</summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public void Open(Uri url)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        // AbsoluteUri throws for a relative address, outside the try, so callers must pass an
        // absolute one.
        start.ArgumentList.Add(url.AbsoluteUri);
        // Dispose frees only the process handle; the opener keeps running.
        try { Process.Start(start)?.Dispose(); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open a browser: {e.Message}");
        }
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
