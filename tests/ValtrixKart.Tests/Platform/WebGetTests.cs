/*
 * Checks WebGet's time-out bounds, reply size limit and refusal of redirects against a real local
 * HTTP server. Each test starts its own LocalHttpServer, scripts the answers, and blocks in Finish
 * until the request is done.
 */
using System.Diagnostics;
using ValtrixKart.Platform;

namespace ValtrixKart.Tests.Platform;

public class WebGetTests
{
    /// <summary>
    /// Polls every 5 ms for up to 20 seconds, which outlasts the 10-second time-outs used below,
    /// then fails the test if the request is still running.
    /// </summary>
    private static WebGet Finish(WebGet request)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.Elapsed.TotalSeconds < 20) Thread.Sleep(5);
        Assert.True(request.IsDone);
        return request;
    }

    [Theory]
    [InlineData(1e30f, WebGet.MaxTimeoutSeconds)]
    [InlineData(float.PositiveInfinity, WebGet.MaxTimeoutSeconds)]
    [InlineData(float.NaN, 10f)]
    [InlineData(-5f, 0.1f)]
    [InlineData(3f, 3f)]
    public void AnyTimeOutSettingIsBroughtWithinBounds(float setting, float seconds)
    {
        // An infinite or huge setting is cut to the maximum, NaN becomes 10 seconds and a negative
        // one 0.1; 3 seconds is in range and stays.
        Assert.Equal(seconds, (float)WebGet.TimeoutFor(setting).TotalSeconds, 3);
        using var server = new LocalHttpServer { Respond = _ => (200, "ok", 0) };
        var request = Finish(WebGet.Get(server.BaseUrl + "/x", setting));
        Assert.Null(request.Error);
        Assert.Equal("ok", request.Text);
    }

    [Fact]
    public void AReplyPastTheSizeLimitIsAFailure()
    {
        // One byte over the limit is the smallest reply that must fail; the other path sends 1000
        // bytes to show that an ordinary binary reply still arrives whole.
        using var server = new LocalHttpServer { Binary = path => path.StartsWith("/big") ? new byte[WebGet.MaxReplyBytes + 1] : new byte[1000] };
        var big = Finish(WebGet.Get(server.BaseUrl + "/big", 10f));
        Assert.Contains("larger than", big.Error);
        Assert.Empty(big.Bytes);
        var small = Finish(WebGet.Get(server.BaseUrl + "/small", 10f));
        Assert.Null(small.Error);
        Assert.Equal(1000, small.Bytes.Length);
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(307)]
    public void ARedirectIsNotFollowedAndFailsTheRequest(int status)
    {
        using var elsewhere = new LocalHttpServer { Respond = _ => (200, "elsewhere", 0) };
        using var server = new LocalHttpServer
        {
            Respond = path => path == "/same" ? (200, "same", 0) : (status, "", 0),
            Location = path => path switch
            {
                "/other" => elsewhere.BaseUrl + "/taken",
                "/here" => "/same",
                _ => null,
            },
        };
        // One redirect leads to another server and one back to the same server, so refusing only
        // foreign targets would not pass.
        foreach (var path in new[] { "/other", "/here" })
        {
            var request = Finish(WebGet.Get(server.BaseUrl + path, 10f));
            Assert.Equal($"HTTP {status}", request.Error);
            Assert.True(request.IsHttpError);
        }
        Assert.Empty(elsewhere.Requests);
        // No "/same" in the list proves that the local redirect was not followed either.
        Assert.Equal(["/other", "/here"], server.Requests.ToArray());
    }
}
