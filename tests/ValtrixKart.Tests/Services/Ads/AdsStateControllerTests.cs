/*
 * Checks how AdsStateController turns the answer of a remote switch into permission to show ads. A
 * local HTTP server returns the chosen status and body, Start runs both controllers until the
 * answer has been handled, and the test reads the resulting state and the stored preference.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Services;
using ValtrixKart.Services.Ads;
using ValtrixKart.Tests.Platform;

namespace ValtrixKart.Tests.Services.Ads;

public sealed class AdsStateControllerTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly LocalHttpServer server = new();

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    private AdsController Start(int status, string body)
    {
        server.Respond = _ => (status, body, 0);
        ServiceSettings.Use(new ServiceSettings { AdSwitchUrl = server.BaseUrl + "/switch.txt" });
        var ads = new GameObject("Ads").AddComponent<AdsController>();
        new GameObject("Switch").AddComponent<AdsStateController>();
        host.StepUntil(() => server.Requests.Count == 1);
        host.Step(10);
        // Permission may arrive some frames after the request. Where ads stay off, this wait
        // simply runs out after a second.
        host.StepUntil(() => ads.AdsState, seconds: 1);
        return ads;
    }

    /// <summary>
    /// Letter case is ignored but white space is not, so a trailing line break denies ads. A status
    /// of 500 allows them even though its body says false.
    /// </summary>
    [Theory]
    [InlineData(200, "true", true)]
    [InlineData(200, "True", true)]
    [InlineData(200, "TRUE", true)]
    [InlineData(500, "false", true)]
    [InlineData(200, "false", false)]
    [InlineData(200, "true\n", false)]
    public void TheRemoteSwitchAllowsAdsOnTrueOrAFailedFetch(int status, string body, bool allowed)
    {
        var ads = Start(status, body);
        Assert.Equal(allowed, ads.AdsState);
        Assert.Equal(allowed, Runtime.Prefs.HasKey(AdsController.PREF_HAS_CHECKED_ADS_STATE));
        Assert.Single(server.Requests);
    }
}
