using System.Net.NetworkInformation;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Platform;

/// <summary>
/// One HTTP GET that runs off the main thread: a routine yields <see cref="Wait"/> and reads the outcome once
/// <see cref="IsDone"/>. An empty or non-web address fails at once without sending anything; a redirect is a failure.
/// </summary>
public sealed class WebGet
{
    /// <summary>The longest a request may wait, whatever the settings say.</summary>
    public const float MaxTimeoutSeconds = 120f;
    /// <summary>The largest reply taken (the game fetches small texts and icons); a larger one is a failure.</summary>
    public const int MaxReplyBytes = 8 * 1024 * 1024;
    private const float ShortestTimeoutSeconds = 0.1f;
    private const float DefaultTimeoutSeconds = 10f;
    private static int sentCount;
    private readonly Task<WebReply> reply;

    private WebGet(Task<WebReply> reply)
    {
        this.reply = reply;
        Wait = Wait.Until(() => reply.IsCompleted);
    }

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
    /// <summary>Resumes the routine once the request has completed; made with the request, so waiting on it again
    /// (a kept reply body, or the one request every call without an address shares) makes nothing.</summary>
    public Wait Wait { get; }

    private WebReply Outcome => reply.IsCompleted ? reply.Result : throw new InvalidOperationException("The request is still running.");

    public static WebGet Get(string? url, float timeoutSeconds)
    {
        if (string.IsNullOrEmpty(url)) return Failed(url, "No address is set.");
        if (!PlatformKit.IsWebAddress(url, out var uri)) return Failed(url, "Not a web address.");
        return new WebGet(Task.Run(() => SendAsync(uri, TimeoutFor(timeoutSeconds)))) { Url = url };
    }

    /// <summary>The settings' time-out brought within sane bounds (a NaN takes the default).</summary>
    public static TimeSpan TimeoutFor(float seconds) =>
        TimeSpan.FromSeconds(float.IsNaN(seconds) ? DefaultTimeoutSeconds : Math.Clamp(seconds, ShortestTimeoutSeconds, MaxTimeoutSeconds));

    private static WebGet Failed(string? url, string error) =>
        new(Task.FromResult(new WebReply(error, false, "", []))) { Url = url ?? "" };

    private static async Task<WebReply> SendAsync(Uri uri, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            Interlocked.Increment(ref sentCount);
            using var response = await Connection.Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (response.Content.Headers.ContentLength > MaxReplyBytes) return TooLarge();
            var bytes = await ReadLimited(response.Content, cancel.Token).ConfigureAwait(false);
            if (bytes == null) return TooLarge();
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

    private static WebReply TooLarge() => new($"The reply is larger than {MaxReplyBytes} bytes.", false, "", []);

    /// <summary>The body, or null once it passes the limit (the rest is never read).</summary>
    private static async Task<byte[]?> ReadLimited(HttpContent content, CancellationToken cancel)
    {
        await using var body = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > MaxReplyBytes) return null;
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }

    private sealed record WebReply(string? Error, bool IsHttpError, string Text, byte[] Bytes);

    /// <summary>Made on the first request that goes out: most runs send none, and the HTTP stack costs a megabyte or two
    /// of memory once loaded. A redirect is not followed (its reply is a failure): a configured address must not be
    /// able to send the game on to another host of the local network.</summary>
    private static class Connection
    {
        public static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
