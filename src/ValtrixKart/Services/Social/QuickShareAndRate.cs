/*
 * Handles two buttons through other services: sharing passes the configured links to the
 * platform's social kit and gets the outcome in a callback, while rating goes to
 * `RatingController`.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.Social;

/// <summary>The share and rate buttons: sharing posts the store page link; rating asks for the rating prompt.</summary>
public sealed class QuickShareAndRate : Component
{
    public const string ShareTitle = "This Kart Game is simply AMAZING! Join Me Now!";
    public const string ShareDescription = "Remember your best childhood moments with this entertaining game, enjoy!";
    public const string ShareSucceededEvent = "ShareSucceeded";

    public void OnShareBtnClick()
    {
        var settings = ServiceSettings.Current;
        // The returned flags are not used: `ShareLink` is called with whatever the `out` values
        // hold.
        PlatformKit.IsWebAddress(settings.StorePageUrl, out var link);
        PlatformKit.IsWebAddress(settings.SharePictureUrl, out var picture);
        PlatformKit.Social.ShareLink(link, ShareTitle, ShareDescription, picture, ShareCallback);
    }

    /// <summary>
    /// May show nothing: the controller drops a request within its interval, 3 × 60 = 180 seconds
    /// by default.
    /// </summary>
    public void RateUs() => RatingController.Instance.ShowRatingBox();

    private static void ShareCallback(ShareResult result)
    {
        // The order matters: cancellation or an error comes first, then a post id, which is just
        // logged. The analytics event is sent when none of these is present.
        if (result.Cancelled || !string.IsNullOrEmpty(result.Error)) Log.Warning("ShareLink Error: " + result.Error);
        else if (!string.IsNullOrEmpty(result.PostId)) Log.Info(result.PostId);
        else
        {
            Log.Info("ShareLink success!");
            PlatformKit.Social.SendAnalyticsEvent(ShareSucceededEvent);
        }
    }
}
