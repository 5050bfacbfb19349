using System.Net.Sockets;

namespace ValtrixKart.Tests.Desktop;

/// <summary>
/// An X display that lets its first connection through to a real server and turns every later one away: a display
/// that answers the program's probe and is gone when the window library asks for it.
/// </summary>
internal sealed class DisplayTurnstile : IDisposable
{
    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly string target;
    private readonly string path;
    private int accepted;

    public DisplayTurnstile(PrivateXServer server)
    {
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

    private async Task AcceptAll()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptAsync();
                if (Interlocked.Increment(ref accepted) > 1)
                {
                    client.Dispose();
                    continue;
                }
                var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                await server.ConnectAsync(new UnixDomainSocketEndPoint(target));
                _ = Pump(client, server);
                _ = Pump(server, client);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The turnstile was taken down.
        }
    }

    private static async Task Pump(Socket from, Socket to)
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
        to.Dispose();
        from.Dispose();
    }

    public void Dispose()
    {
        listener.Dispose();
        File.Delete(path);
    }
}
