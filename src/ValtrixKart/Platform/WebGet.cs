using System.Net.NetworkInformation;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Platform;

/// <summary>
/// One HTTP GET that runs off the main thread: a routine yields <see cref="Wait"/> and reads the outcome once
/// <see cref="IsDone"/>. An empty or non-web address fails at once without sending anything.
/// </summary>
public sealed class WebGet
{
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };
    private static int sentCount;
    private readonly Task<WebReply> reply;

    private WebGet(Task<WebReply> reply) => this.reply = reply;

    /// <summary>Requests that actually went out on the network in this process (tests check it).</summary>
    internal static int SentCount => Volatile.Read(ref sentCount);

    /// <summary>Whether the machine has a network connection at all.</summary>
    public static bool IsInternetReachable => NetworkInterface.GetIsNetworkAvailable();

    public string Url { get; private init; } = "";
    public bool IsDone => reply.IsCompleted;
    /// <summary>Null on success; the transport failure, time-out or HTTP status otherwise.</summary>
    public string? Error => Outcome.Error;
    public bool IsHttpError => Outcome.IsHttpError;
    public string Text => Outcome.Text;
    public byte[] Bytes => Outcome.Bytes;
    /// <summary>Resumes the routine once the request has completed.</summary>
    public Wait Wait => Wait.Until(() => reply.IsCompleted);

    private WebReply Outcome => reply.IsCompleted ? reply.Result : throw new InvalidOperationException("The request is still running.");

    public static WebGet Get(string? url, float timeoutSeconds)
    {
        if (string.IsNullOrEmpty(url)) return Failed(url, "No address is set.");
        if (!PlatformKit.IsWebAddress(url, out var uri)) return Failed(url, "Not a web address.");
        var timeout = TimeSpan.FromSeconds(Math.Max(0.1f, timeoutSeconds));
        return new WebGet(Task.Run(() => SendAsync(uri, timeout))) { Url = url };
    }

    private static WebGet Failed(string? url, string error) =>
        new(Task.FromResult(new WebReply(error, false, "", []))) { Url = url ?? "" };

    private static async Task<WebReply> SendAsync(Uri uri, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            Interlocked.Increment(ref sentCount);
            using var response = await Client.GetAsync(uri, cancel.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
            var text = System.Text.Encoding.UTF8.GetString(bytes);
            return response.IsSuccessStatusCode
                ? new WebReply(null, false, text, bytes)
                : new WebReply($"HTTP {(int)response.StatusCode}", true, text, bytes);
        }
        catch (OperationCanceledException)
        {
            return new WebReply("Request timed out.", false, "", []);
        }
        catch (Exception e)
        {
            // Whatever went wrong stays with this request; the game only sees a failed reply.
            return new WebReply(e.Message, false, "", []);
        }
    }

    private sealed record WebReply(string? Error, bool IsHttpError, string Text, byte[] Bytes);
}
