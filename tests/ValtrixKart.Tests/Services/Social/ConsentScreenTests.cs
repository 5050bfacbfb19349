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

    private static void Click(GameObject canvas, string path)
    {
        var button = canvas.Transform.Find(path)!.GameObject.GetComponent<Button>()!;
        Assert.True(button.IsActiveAndEnabled, path + " is not shown");
        button.Click();
    }

    [Fact]
    public void In_Europe_the_built_screen_opens_and_accepting_then_playing_stores_consent_and_closes_it()
    {
        var consent = Consent();
        var canvas = consent.GDPRCanvas!;
        Assert.False(canvas.ActiveSelf);
        Assert.True(host.StepUntil(() => canvas.ActiveSelf));
        Assert.True(consent.ConsentCanvas!.ActiveInHierarchy);
        Assert.False(consent.WithdrawalPanel!.ActiveInHierarchy);
        Assert.False(consent.checkmark!.ActiveInHierarchy);
        Assert.False(consent.playButton!.ActiveInHierarchy);

        Click(canvas, ConsentScreen.PrivacyPolicyButton);
        Assert.Equal(["https://valtrix.example/privacy"], opener.Opened);
        Click(canvas, ConsentScreen.AcceptButton);
        Assert.Equal(1, Runtime.Prefs.GetInt("GDPRConsent"));
        Assert.True(consent.checkmark.ActiveInHierarchy);
        Click(canvas, ConsentScreen.PlayButton);
        Assert.False(canvas.ActiveSelf);
    }

    [Fact]
    public void The_screen_takes_the_pointer_from_everything_behind_it()
    {
        var behind = new GameObject("Behind").AddComponent<Panel>();
        var under = new GameObject("Under", behind.Transform).AddComponent<Sprite>();
        under.Size = new System.Numerics.Vector2(2000f);
        under.GameObject.AddComponent<Button>();
        new GameObject("UiCamera").AddComponent<UiCamera>();
        var consent = Consent();
        Assert.True(host.StepUntil(() => consent.GDPRCanvas!.ActiveSelf));
        host.Step();

        var accept = consent.GDPRCanvas!.Transform.Find(ConsentScreen.AcceptButton)!.GameObject.GetComponent<Button>();
        Assert.Same(accept, Runtime.Ui.TargetAt(accept!.Target!.CanvasRect.Center));
        Assert.NotSame(under.GameObject.GetComponent<Button>(), Runtime.Ui.TargetAt(new System.Numerics.Vector2(600f, 340f)));
    }

    [Fact]
    public void Withdrawing_asks_first_declining_closes_and_accepting_deletes_the_consent_and_quits()
    {
        Runtime.Prefs.SetInt("GDPRConsent", 1);
        var consent = Consent();
        host.Step(5);
        Assert.Empty(server.Requests);
        var canvas = consent.GDPRCanvas!;
        Assert.False(canvas.ActiveSelf);

        consent.WithdrawConsent();
        Assert.True(consent.WithdrawalPanel!.ActiveInHierarchy);
        Click(canvas, ConsentScreen.DeclineWithdrawalButton);
        Assert.False(canvas.ActiveSelf);
        Assert.True(Runtime.Prefs.HasKey("GDPRConsent"));

        GDPRController.Instance.WithdrawConsent();
        Click(canvas, ConsentScreen.AcceptWithdrawalButton);
        Assert.False(Runtime.Prefs.HasKey("GDPRConsent"));
        Assert.True(Runtime.Host.ShouldClose);
    }
}
