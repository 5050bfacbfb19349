using System.Net.Sockets;

namespace ValtrixKart.Tests.Desktop;

/// <summary>
/// An X display in front of a real server that lets its first connections through and turns every later one away:
/// with one let through, a display that answers the program's probe and is gone when the window library asks.
/// </summary>
internal sealed class DisplayTurnstile : IDisposable
{
    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly string target;
    private readonly string path;
    private readonly int letThrough;
    private int accepted;
    private volatile bool firstOpen;

    public DisplayTurnstile(PrivateXServer server, int letThrough = 1)
    {
        this.letThrough = letThrough;
        target = PrivateXServer.SocketPath(server.Number);
        // The first free number that this process manages to bind (another run may take one at the same time).
        for (Number = server.Number + 1; ; Number++)
        {
            path = PrivateXServer.SocketPath(Number);
            if (File.Exists(path) || File.Exists($"/tmp/.X{Number}-lock")) continue;
            try
            {
                listener.Bind(new UnixDomainSocketEndPoint(path));
                break;
            }
            catch (SocketException)
            {
            }
        }
        listener.Listen(16);
        _ = Task.Run(AcceptAll);
    }

    public int Number { get; }
    public string Display => ":" + Number;
    public int Accepted => Volatile.Read(ref accepted);
    /// <summary>Whether the second connection came while the first was still open.</summary>
    public bool SecondCameWhileFirstOpen { get; private set; }

    private async Task AcceptAll()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptAsync();
                var number = Interlocked.Increment(ref accepted);
                if (number == 2) SecondCameWhileFirstOpen = firstOpen;
                if (number > letThrough)
                {
                    client.Dispose();
                    continue;
                }
                var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                await server.ConnectAsync(new UnixDomainSocketEndPoint(target));
                if (number == 1) firstOpen = true;
                _ = Pump(client, server, number == 1);
                _ = Pump(server, client, false);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The turnstile was taken down.
        }
    }

    private async Task Pump(Socket from, Socket to, bool fromFirstClient)
    {
        var buffer = new byte[65536];
        try
        {
            int read;
            while ((read = await from.ReceiveAsync(buffer)) > 0) await to.SendAsync(buffer.AsMemory(0, read));
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        if (fromFirstClient) firstOpen = false;
        to.Dispose();
        from.Dispose();
    }

    public void Dispose()
    {
        listener.Dispose();
        File.Delete(path);
    }
}
