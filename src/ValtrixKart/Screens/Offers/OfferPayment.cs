using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services.Ads;

namespace ValtrixKart.Screens.Offers;

/// <summary>
/// The one payment step of every offer's confirm: a kind priced in videos plays the rewarded video as many
/// times as its label says and grants only after the last one has run to its end; a video closed early (or
/// none to show) grants nothing and says so. A once-only offer already taken is refused. One payment runs at
/// a time, so a second confirm during the videos buys nothing twice, and the back key waits for its end.
/// </summary>
public static class OfferPayment
{
    public const string NotWatchedText = "视频没有看完，未获得奖励";
    public const string TakenText = "已经领取过了，不能重复领取";
    private static bool paying;
    private static bool backKeyBefore;

    static OfferPayment() => SingletonRegistry.Register(() => paying = false);

    /// <summary>
    /// Pays for <paramref name="kind"/>, then runs <paramref name="grant"/>, unless <paramref name="owner"/> (the
    /// offer's dialog) is gone by then or <paramref name="alreadyTaken"/> holds before or after the videos.
    /// </summary>
    public static void Pay(Component owner, PayType kind, Action grant, Func<bool>? alreadyTaken = null)
    {
        if (paying) return;
        if (alreadyTaken?.Invoke() == true)
        {
            OfferNotice.Show(TakenText);
            return;
        }
        var videos = OfferPrice.VideosOf(kind);
        if (videos == 0)
        {
            grant();
            return;
        }
        Begin();
        PlayVideos(videos, () =>
        {
            End();
            if (!owner.IsAlive()) return;
            if (alreadyTaken?.Invoke() == true) OfferNotice.Show(TakenText);
            else grant();
        });
    }

    private static void PlayVideos(int left, Action paid) =>
        AdsController.Instance.ShowRewardedVideoForAReward(
            () =>
            {
                if (left > 1) PlayVideos(left - 1, paid);
                else paid();
            },
            () =>
            {
                End();
                OfferNotice.Show(NotWatchedText);
            });

    // The back key would close the offer under the video, which is then granted to a closed dialog.
    private static void Begin()
    {
        paying = true;
        if (PublicSceneObject.Instance is not { } keys) return;
        backKeyBefore = keys.IsReceiveAndroidBackKeyEvent;
        keys.IsReceiveAndroidBackKeyEvent = false;
    }

    private static void End()
    {
        paying = false;
        if (PublicSceneObject.Instance is { } keys) keys.IsReceiveAndroidBackKeyEvent = backKeyBefore;
    }
}
