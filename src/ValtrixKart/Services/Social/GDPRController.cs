/*
 * Decides at startup whether to ask for consent, and stores or removes the answer in the prefs.
 * `Awake` binds the screen first and then, if no consent is stored, starts a lookup routine that
 * may open it. The button handlers take over from there: accepting stores the key, playing closes
 * the screen, and withdrawing deletes the key and ends the run.
 */
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.Social;

/// <summary>
/// Asks players in Europe for data-processing consent on their first starts, from an IP geolocation lookup, and
/// lets the settings screen withdraw it. With no lookup address set the lookup fails and nothing is shown.
/// Unless the scene gives it a consent screen, it builds one from <see cref="ConsentScreen"/> and binds its
/// buttons to the handlers below.
/// </summary>
public sealed class GDPRController : Component
{

    /// <summary>
    /// The presence of this key is what counts as consent, not its value, so withdrawal has to
    /// delete it; storing 0 would still read as consent.
    /// </summary>
    public string consentedPref = "GDPRConsent";
    public string privacyPolicyLink = "";
    public GameObject? GDPRCanvas;
    public GameObject? ConsentCanvas;
    public GameObject? checkmark;
    public GameObject? playButton;
    /// <summary>The question shown before a stored consent is withdrawn.</summary>
    public GameObject? WithdrawalPanel;
    public string countryCode = "";
    public string playerCountry = "";
    public string canStartGDPR = "yesGDPR";

    public static GDPRController Instance => ComponentSingleton<GDPRController>.GetOrCreate("GDPRController");

    protected override void Awake()
    {
        ComponentSingleton<GDPRController>.SetFirst(this);
        // Replaces whatever link the field held before `Awake`.
        privacyPolicyLink = ServiceSettings.Current.PrivacyPolicyUrl;
        // A canvas supplied beforehand skips the binding as a whole, so its buttons get no
        // handlers from here.
        if (GDPRCanvas == null) BindScreen();
        if (!Runtime.Prefs.HasKey(consentedPref)) StartRoutine(DetectCountry());
    }

    private void BindScreen()
    {
        // Must come before `Instantiate`, which finds the template by this name.
        ConsentScreen.Register();
        var canvas = Runtime.Templates.Instantiate(ConsentScreen.TemplateName, Transform)!;
        GDPRCanvas = canvas;
        // `ChildAt` and `ButtonAt` throw when a path is missing, so a child renamed in the
        // template fails here and not at the first click.
        ConsentCanvas = ServiceWidgets.ChildAt(canvas, ConsentScreen.Consent);
        checkmark = ServiceWidgets.ChildAt(canvas, ConsentScreen.Checkmark);
        playButton = ServiceWidgets.ChildAt(canvas, ConsentScreen.PlayButton);
        WithdrawalPanel = ServiceWidgets.ChildAt(canvas, ConsentScreen.Withdrawal);
        ServiceWidgets.ButtonAt(canvas, ConsentScreen.AcceptButton).Clicked += OnAcceptButtonClick;
        ServiceWidgets.ButtonAt(canvas, ConsentScreen.PrivacyPolicyButton).Clicked += OpenPPLink;
        ServiceWidgets.ButtonAt(canvas, ConsentScreen.PlayButton).Clicked += OnPlayButtonClicked;
        ServiceWidgets.ButtonAt(canvas, ConsentScreen.AcceptWithdrawalButton).Clicked += AcceptWithdrawal;
        ServiceWidgets.ButtonAt(canvas, ConsentScreen.DeclineWithdrawalButton).Clicked += DeclineWithdrawal;
    }

    private IEnumerator<Wait> DetectCountry()
    {
        if (Runtime.Prefs.GetInt("country") != 0) yield break;
        Log.Info("Started Detection country for GDPR!");
        var request = WebGet.Get(ServiceSettings.Current.GeolocationUrl, ServiceSettings.Current.RequestTimeoutSeconds);
        yield return request.Wait;
        // A failed request or a reply that is no JSON object ends the routine with the screen
        // still hidden. An object without "continent" gives "" and takes the else branch below.
        if (request.Error != null || IpLocationInfo.Parse(request.Text) is not { } info) yield break;
        countryCode = info.continent;
        playerCountry = info.country;
        // An exact, case-sensitive match on the continent's name: "Europe" opens the screen,
        // "europe" or "EU" does not.
        if (countryCode == "Europe") GDPRCanvas?.SetActive(true);
        else Log.Info("Your country Not in EU");
    }

    public void WithdrawConsent()
    {
        // The built canvas starts inactive, so it has to be switched on for the question to show.
        // Nothing is deleted until `AcceptWithdrawal`.
        GDPRCanvas?.SetActive(true);
        ConsentCanvas?.SetActive(true);
        WithdrawalPanel?.SetActive(true);
    }

    public void OnAcceptButtonClick()
    {
        // Stored at once, before the play button is pressed; the screen stays open until then.
        Runtime.Prefs.SetInt(consentedPref, 1);
        checkmark?.SetActive(true);
        playButton?.SetActive(true);
    }

    public void OnPlayButtonClicked() => GDPRCanvas?.SetActive(false);

    public void OpenPPLink() => PlatformKit.OpenUrl(privacyPolicyLink);

    public void AcceptWithdrawal()
    {
        // With the key gone, the next `Awake` starts the country lookup again.
        Runtime.Prefs.DeleteKey(consentedPref);
        Runtime.Host.RequestExit();
        Log.Info("Application Quitted!");
    }

    public void DeclineWithdrawal()
    {
        // Hidden on its own as well, since its active flag would outlast the canvas being hidden.
        WithdrawalPanel?.SetActive(false);
        GDPRCanvas?.SetActive(false);
    }
}
