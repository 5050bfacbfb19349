/*
 * Tests the consent decision, the rating prompt's timing and desktop sharing, with the screen
 * itself left out. Consent tests hand the controller a bare canvas and script the location reply,
 * so only the canvas being switched on or off matters. The rating test moves game time by stepping
 * frames, and the sharing test reads the clipboard. Dispose resets PlatformKit, because the rating
 * test replaces its prompt.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Platform;
using ValtrixKart.Services;
using ValtrixKart.Services.Social;
using ValtrixKart.Tests.Platform;

namespace ValtrixKart.Tests.Services.Social;

public sealed class ConsentShareRateTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly LocalHttpServer server = new();

    public void Dispose()
    {
        PlatformKit.Reset();
        server.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The controller is added to an inactive object and given its canvas before activation, so it
    /// finds one already set. The reply and settings are in place earlier still, because activation
    /// can start the lookup.
    /// </summary>
    private (GDPRController Consent, GameObject Canvas) StartConsent(string reply)
    {
        server.Respond = _ => (200, reply, 0);
        ServiceSettings.Use(new ServiceSettings { GeolocationUrl = server.BaseUrl + "/where" });
        var canvas = new GameObject("GDPRCanvas");
        canvas.SetActive(false);
        var go = new GameObject("GDPR");
        go.SetActive(false);
        var consent = go.AddComponent<GDPRController>();
        consent.GDPRCanvas = canvas;
        go.SetActive(true);
        return (consent, canvas);
    }

    /// <summary>
    /// The continent is compared with exact case, so "europe" does not open the screen and is
    /// logged as outside the EU.
    /// </summary>
    [Theory]
    [InlineData("""{"continent":"Europe","country":"Norway"}""", true)]
    [InlineData("""{"continent":"europe","country":"Norway"}""", false)]
    [InlineData("""{"continent":"Asia","country":"Japan"}""", false)]
    public void OnlyALookupInEuropeOpensTheConsentScreen(string reply, bool opens)
    {
        var (consent, canvas) = StartConsent(reply);
        // The country is filled in for European and other replies alike, so it marks the end of
        // the lookup in each case.
        Assert.True(host.StepUntil(() => consent.playerCountry.Length > 0));
        Assert.Equal(opens, canvas.ActiveSelf);
        Assert.Equal(!opens, Log.Contains("Your country Not in EU"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    public void AnUnreadableLookupShowsNothing(string reply)
    {
        var (_, canvas) = StartConsent(reply);
        Assert.True(host.StepUntil(() => server.Requests.Count == 1));
        // The server has seen the request, but the client may not have handled the reply yet; the
        // extra frames let a wrongly opened screen appear.
        host.Step(10);
        Assert.False(canvas.ActiveSelf);
    }

    [Fact]
    public void AStoredConsentMeansNoLookupAndWithdrawalDeletesItAndQuits()
    {
        Runtime.Prefs.SetInt("GDPRConsent", 1);
        var (consent, canvas) = StartConsent("""{"continent":"Europe"}""");
        host.Step(10);
        Assert.Empty(server.Requests);

        // Asking to withdraw only opens the canvas; the pref is deleted and the close requested
        // when the withdrawal is accepted.
        consent.WithdrawConsent();
        Assert.True(canvas.ActiveSelf);
        consent.AcceptWithdrawal();
        Assert.False(Runtime.Prefs.HasKey("GDPRConsent"));
        Assert.True(Runtime.Host.ShouldClose);
    }

    [Fact]
    public void TheRatingPromptIsAskedForAtMostOncePerThreeMinutesAndOnlyAfterALevelStart()
    {
        var prompt = new RecordingRatingPrompt();
        PlatformKit.RatingPrompt = prompt;
        host.Step();
        var rating = RatingController.Instance;
        // Asked right after the start, with neither the waiting time passed nor the yes pref set,
        // so nothing is shown.
        rating.ShowRatingBox();
        Assert.Equal(0, prompt.Shows);
        // At thirty steps a second this is 120 seconds. The pref is now set, but three minutes
        // have not passed, so the second request is refused as well.
        host.Step(120 * 30);
        Runtime.Prefs.SetInt("yes", 1);
        rating.ShowRatingBox();
        Assert.Equal(0, prompt.Shows);
        // Another 61 seconds and five frames bring the total to just over 181 seconds, past the
        // 180 needed, and the prompt is shown.
        host.Step(61 * 30 + 5);
        rating.ShowRatingBox();
        Assert.Equal(1, prompt.Shows);
    }

    [Fact]
    public void SharingOnTheDesktopPutsTheLinkOnTheClipboardAndReportsSuccess()
    {
        ServiceSettings.Use(new ServiceSettings { StorePageUrl = "https://store.example/valtrix" });
        new GameObject("Share").AddComponent<QuickShareAndRate>().OnShareBtnClick();
        // The clipboard text is the share title, one space and the store address from the
        // settings.
        Assert.Equal(QuickShareAndRate.ShareTitle + " https://store.example/valtrix", PlatformKit.Clipboard.GetText());
        Assert.True(Log.Contains("ShareLink success!"));
    }
}
