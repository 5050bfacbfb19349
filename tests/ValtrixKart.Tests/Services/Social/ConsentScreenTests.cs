/*
 * Tests the consent screen that the controller builds for itself when it is given no canvas. The
 * constructor scripts a location reply from Europe, so a new controller looks the player up and
 * then opens the screen. The tests press the real buttons by path and check the panels, the stored
 * GDPRConsent pref and the request to close the game. One test also checks that the open screen
 * keeps the pointer from buttons behind it.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Platform;
using ValtrixKart.Services;
using ValtrixKart.Services.Social;
using ValtrixKart.Tests.Platform;

namespace ValtrixKart.Tests.Services.Social;

public sealed class ConsentScreenTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly LocalHttpServer server = new();
    private readonly RecordingUrlOpener opener = new();

    public ConsentScreenTests()
    {
        PlatformKit.UrlOpener = opener;
        // The default answer places the player in Europe, so the screen opens unless consent is
        // already stored.
        server.Respond = _ => (200, """{"continent":"Europe","country":"Norway"}""", 0);
        ServiceSettings.Use(new ServiceSettings { GeolocationUrl = server.BaseUrl + "/where", PrivacyPolicyUrl = "https://valtrix.example/privacy" });
    }

    public void Dispose()
    {
        PlatformKit.Reset();
        server.Dispose();
        host.Dispose();
    }

    private static GDPRController Consent() => new GameObject("GDPR").AddComponent<GDPRController>();

    /// <summary>
    /// Button.Click is called directly, without a pointer hit, so the helper first asserts that the
    /// button is active and enabled. Without that check a test could press a button the player
    /// cannot see.
    /// </summary>
    private static void Click(GameObject canvas, string path)
    {
        var button = canvas.Transform.Find(path)!.GameObject.GetComponent<Button>()!;
        Assert.True(button.IsActiveAndEnabled, path + " is not shown");
        button.Click();
    }

    [Fact]
    public void InEuropeTheBuiltScreenOpensAndAcceptingThenPlayingStoresConsentAndClosesIt()
    {
        var consent = Consent();
        var canvas = consent.GDPRCanvas!;
        // The canvas exists at once but stays hidden until the location reply has been handled,
        // hence the wait on the next line.
        Assert.False(canvas.ActiveSelf);
        Assert.True(host.StepUntil(() => canvas.ActiveSelf));
        Assert.True(consent.ConsentCanvas!.ActiveInHierarchy);
        Assert.False(consent.WithdrawalPanel!.ActiveInHierarchy);
        Assert.False(consent.checkmark!.ActiveInHierarchy);
        // The play button is hidden until consent is given, so the screen cannot be left by
        // playing first.
        Assert.False(consent.playButton!.ActiveInHierarchy);

        Click(canvas, ConsentScreen.PrivacyPolicyButton);
        Assert.Equal(["https://valtrix.example/privacy"], opener.Opened);
        Click(canvas, ConsentScreen.AcceptButton);
        // Consent is stored on accepting, before play is pressed; play only closes the canvas.
        Assert.Equal(1, Runtime.Prefs.GetInt("GDPRConsent"));
        Assert.True(consent.checkmark.ActiveInHierarchy);
        Click(canvas, ConsentScreen.PlayButton);
        Assert.False(canvas.ActiveSelf);
    }

    [Fact]
    public void TheScreenTakesThePointerFromEverythingBehindIt()
    {
        var behind = new GameObject("Behind").AddComponent<Panel>();
        var under = new GameObject("Under", behind.Transform).AddComponent<Sprite>();
        // Made very large so that the button behind reaches far beyond the consent controls and
        // would compete for the pointer.
        under.Size = new System.Numerics.Vector2(2000f);
        under.GameObject.AddComponent<Button>();
        new GameObject("UiCamera").AddComponent<UiCamera>();
        var consent = Consent();
        Assert.True(host.StepUntil(() => consent.GDPRCanvas!.ActiveSelf));
        host.Step();

        var accept = consent.GDPRCanvas!.Transform.Find(ConsentScreen.AcceptButton)!.GameObject.GetComponent<Button>();
        // The centre of the accept button must resolve to that button, which shows that the screen
        // blocks what lies behind it but not its own controls.
        Assert.Same(accept, Runtime.Ui.TargetAt(accept!.Target!.CanvasRect.Center));
        // Away from the accept button, the hit may be another part of the screen or nothing at
        // all; it just must not be the button behind.
        Assert.NotSame(under.GameObject.GetComponent<Button>(), Runtime.Ui.TargetAt(new System.Numerics.Vector2(600f, 340f)));
    }

    [Fact]
    public void WithdrawingAsksFirstDecliningClosesAndAcceptingDeletesTheConsentAndQuits()
    {
        // Consent already stored means no lookup and no screen, which the empty request list and
        // the hidden canvas confirm.
        Runtime.Prefs.SetInt("GDPRConsent", 1);
        var consent = Consent();
        host.Step(5);
        Assert.Empty(server.Requests);
        var canvas = consent.GDPRCanvas!;
        Assert.False(canvas.ActiveSelf);

        consent.WithdrawConsent();
        Assert.True(consent.WithdrawalPanel!.ActiveInHierarchy);
        // Declining closes the screen and keeps the pref, so withdrawal can be started again
        // below.
        Click(canvas, ConsentScreen.DeclineWithdrawalButton);
        Assert.False(canvas.ActiveSelf);
        Assert.True(Runtime.Prefs.HasKey("GDPRConsent"));

        GDPRController.Instance.WithdrawConsent();
        Click(canvas, ConsentScreen.AcceptWithdrawalButton);
        Assert.False(Runtime.Prefs.HasKey("GDPRConsent"));
        // Quitting is seen as a close request on the host, so the test process itself keeps
        // running.
        Assert.True(Runtime.Host.ShouldClose);
    }
}
