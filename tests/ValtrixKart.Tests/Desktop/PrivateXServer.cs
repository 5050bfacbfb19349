using System.Diagnostics;

namespace ValtrixKart.Tests.Desktop;

/// <summary>A virtual X server of the test's own, without access control, that the test may take away.</summary>
internal sealed class PrivateXServer : IDisposable
{
    private readonly Process server;

    private PrivateXServer(int number, Process server)
    {
        Number = number;
        this.server = server;
    }

    public int Number { get; }
    public string Display => ":" + Number;

    public static string SocketPath(int number) => $"/tmp/.X11-unix/X{number}";

    /// <summary>A display number that no server uses.</summary>
    public static int FreeNumber(int from)
    {
        for (var n = from; ; n++)
            if (!File.Exists(SocketPath(n)) && !File.Exists($"/tmp/.X{n}-lock")) return n;
    }

    /// <summary>A started server, or null where none can be started (no Xvfb).</summary>
    public static PrivateXServer? Start()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb")) return null;
        var number = FreeNumber(600 + Environment.ProcessId % 200);
        var start = new ProcessStartInfo("/usr/bin/Xvfb", [":" + number, "-ac", "-nolisten", "tcp", "-screen", "0", "1280x720x24"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(SocketPath(number)) && clock.ElapsedMilliseconds < 20_000 && !process.HasExited) Thread.Sleep(50);
        return new PrivateXServer(number, process);
    }

    /// <summary>The server goes away as a crashed or stopped X server does.</summary>
    public void Stop()
    {
        if (server.HasExited) return;
        server.Kill();
        server.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        server.Dispose();
    }
}
