using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ValtrixKart.Tests.Platform;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for tests: records each request's path and query and answers with what
/// <see cref="Respond"/> returns. It stops when disposed, and by itself after half a minute.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new(TimeSpan.FromSeconds(30));

    public LocalHttpServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}";
    /// <summary>Path and query of every request, in the order they arrived.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();
    /// <summary>Answers a request given its path and query: status, body and a delay before answering.</summary>
    public Func<string, (int Status, string Body, int DelayMs)> Respond { get; set; } = _ => (200, "", 0);
    /// <summary>The Location header of a reply (a redirect's target), or null for none.</summary>
    public Func<string, string?> Location { get; set; } = _ => null;
    /// <summary>A binary body for a request (an image), or null to send the text body.</summary>
    public Func<string, byte[]?> Binary { get; set; } = _ => null;

    public string[] Queries => Requests.Select(r => r.Contains('?') ? r[(r.IndexOf('?') + 1)..] : "").ToArray();

    private async Task AcceptLoop()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                _ = Task.Run(() => Serve(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
        finally { listener.Stop(); }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = await ReadHead(stream);
            var target = head.Split(' ')[1];
            Requests.Enqueue(target);
            var (status, body, delay) = Respond(target);
            if (delay > 0) await Task.Delay(delay, stop.Token);
            var bytes = Binary(target) ?? Encoding.UTF8.GetBytes(body);
            var location = Location(target) is { } to ? $"Location: {to}\r\n" : "";
            var header = $"HTTP/1.1 {status} X\r\n{location}Content-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(header), stop.Token);
            await stream.WriteAsync(bytes, stop.Token);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or IndexOutOfRangeException) { }
    }

    private async Task<string> ReadHead(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (buffer.Count < 16_384 && await stream.ReadAsync(one, stop.Token) == 1)
        {
            buffer.Add(one[0]);
            var n = buffer.Count;
            if (n >= 4 && buffer[n - 4] == '\r' && buffer[n - 3] == '\n' && buffer[n - 2] == '\r' && buffer[n - 1] == '\n') break;
        }
        return Encoding.ASCII.GetString(buffer.ToArray());
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
