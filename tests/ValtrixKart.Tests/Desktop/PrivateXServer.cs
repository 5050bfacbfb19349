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

    /// <summary>
    /// The tests that start servers of their own run one at a time: a starting server looks for a free number by
    /// taking over each one's socket file in turn, and so can take a running private server's from its clients.
    /// </summary>
    public const string Collection = "Private X servers";

    public int Number { get; }
    public string Display => ":" + Number;

    public static string SocketPath(int number) => $"/tmp/.X11-unix/X{number}";

    /// <summary>A started server, or null where none can be started (no Xvfb).</summary>
    public static PrivateXServer? Start()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb")) return null;
        // The server picks a free number itself and writes it once it takes connections.
        var start = new ProcessStartInfo("/usr/bin/Xvfb", ["-displayfd", "1", "-ac", "-nolisten", "tcp", "-screen", "0", "1280x720x24"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(20_000) && int.TryParse(line.Result, out _), "the X server started");
        return new PrivateXServer(int.Parse(line.Result!, System.Globalization.CultureInfo.InvariantCulture), process);
    }

    /// <summary>The server goes away as a stopped X server does (and takes its socket and lock file with it).</summary>
    public void Stop()
    {
        if (server.HasExited) return;
        PosixKill.Send(server.Id, 15);
        if (!server.WaitForExit(10_000)) server.Kill();
        server.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        server.Dispose();
    }
}
