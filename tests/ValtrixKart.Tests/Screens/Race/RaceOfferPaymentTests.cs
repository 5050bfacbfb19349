/*
 * Runs three offers of the race (shield, paid continue, level-passed bag) through one script:
 * start a level 3 race, open the offer, click its confirm button, then watch its videos or close
 * one early. What differs between them sits in one table, and the theories pass only its keys. The
 * order is part of the check: the grant is tested as absent after the click and as present only
 * once the videos have ended. State is read back through the game's singletons, so a test works on
 * the host it has just booted.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Offers;
using ValtrixKart.Screens.Race;
using ValtrixKart.Tests.Activities;
using static ValtrixKart.Tests.Screens.Race.RaceScreensFlow;

namespace ValtrixKart.Tests.Screens.Race;

/// <summary>The race's own offers are paid like the gifts': their label's videos watched to the end, then the grant.</summary>
public class RaceOfferPaymentTests
{
    /// <summary>A race offer: the kind it is paid as, how it is opened (its confirm button), and whether it was granted.</summary>
    private sealed record RaceOffer(PayType Kind, UIBoxType Dialog, Func<GameTestHost, GameObject?> OpenConfirm, Func<bool> Granted);

    /// <summary>
    /// Serves both as the player's furthest level and as the level raced, and the bag's grant is
    /// stored under it, so the three must stay the same number.
    /// </summary>
    private const int Level = 3;

    /// <summary>
    /// The grant is a delegate because one test reads it at several moments. For the shield and the
    /// continue it also needs the race to be running again, so an offer that pays out but leaves
    /// the game paused counts as not granted.
    /// </summary>
    private static readonly Dictionary<string, RaceOffer> Offers = new()
    {
        ["shield"] = new(PayType.SheildGift, UIBoxType.ProtectShield, OpenShield,
            () => PlayerDataManager.Instance.GetItemNum(ItemType.ProtectShield) > 0 && GameData.Instance is { IsPause: false }),
        ["continue"] = new(PayType.Reborn, UIBoxType.GameReborn, OpenPaidContinue,
            () => !IsShown(UIBoxType.GameReborn) && GameData.Instance is { IsPause: false }),
        ["passed-bag"] = new(PayType.RewardsGift5Stars, UIBoxType.GamePassedGfit, OpenPassedBag,
            () => PlayerDataManager.Instance.GetPassGameGiftGetedState(Level)),
    };

    public static TheoryData<string> OfferNames => new(Offers.Keys);

    [Theory]
    [MemberData(nameof(OfferNames))]
    public void EachRaceOfferGrantsOnlyAfterAsManyVideosAsItsLabelSaysRanToTheirEnd(string name)
    {
        using var host = RaceOn();
        var offer = Offers[name];
        var confirm = offer.OpenConfirm(host);
        Click(host, confirm);
        Assert.NotNull(RewardedVideos.Current);
        Assert.False(offer.Granted(), "granted before the videos");
        Assert.True(IsShown(offer.Dialog));

        var watched = RewardedVideos.WatchAll(host);
        // The count is compared with the configured cost of the pay kind, so a changed cost in the
        // table needs no change here.
        Assert.Equal((int)PayConfig.Instance.GetCost(offer.Kind), watched);
        Assert.True(offer.Granted(), "not granted after the videos");
    }

    [Theory]
    [InlineData("shield", 1)]
    [InlineData("continue", 1)]
    [InlineData("passed-bag", 1)]
    [InlineData("passed-bag", 3)]
    public void AVideoClosedEarlyGrantsNothingSaysSoAndLeavesTheOfferToPayAgain(string name, int closedVideo)
    {
        using var host = RaceOn();
        var offer = Offers[name];
        var confirm = offer.OpenConfirm(host);
        Click(host, confirm);
        // Watches the videos before the one to be closed: with closedVideo 3 the loop runs for 1
        // and 2 and the third is closed, with 1 it does not run at all.
        for (var video = 1; video < closedVideo; video++) WatchCurrent(host);
        RewardedVideos.CloseEarly(host);
        // Ninety frames give a late grant or a next video time to show up before the checks below.
        host.Step(30 * 3);

        Assert.Null(RewardedVideos.Current);
        Assert.False(offer.Granted(), "granted for a video closed early");
        Assert.Equal(OfferPayment.NotWatchedText, OfferNotice.Instance!.Text);
        Assert.True(IsShown(offer.Dialog));
        Assert.True(GameData.Instance!.IsPause, "the race stays paused under the offer");

        // Uses the button found before the first payment, so the failed attempt must have left it
        // visible; the full number of videos is then watched again.
        Click(host, confirm);
        RewardedVideos.WatchAll(host);
        Assert.True(offer.Granted(), "not granted when paid again");
    }

    /// <summary>
    /// The caller owns the returned host and disposes it. The three guide steps are switched off
    /// before the race starts, because these tests click the offers directly and nothing in them
    /// answers a tutorial.
    /// </summary>
    private static GameTestHost RaceOn()
    {
        var host = new GameTestHost();
        BootToMenu(host);
        var data = PlayerDataManager.Instance;
        data.SetCurrentChallengeLevel(Level);
        foreach (var step in new[] { UIGuideType.GameRebornGuide, UIGuideType.GameEndingScoreCloseGuide, UIGuideType.GameEndingScoreNextGuide })
            data.SetUIGuideToFalse(step);
        StartRace(host, Level);
        return host;
    }

    private static GameObject? OpenShield(GameTestHost host)
    {
        // With no shield in stock, using one brings up the offer instead, and any count above zero
        // afterwards must come from the payment.
        PlayerDataManager.Instance.SetItemNum(ItemType.ProtectShield, 0);
        GamePlayerUIControllor.Instance!.UseShieldProp();
        host.Step(12);
        return ProtectShieldControllor.Instance!.goBuyButton;
    }

    /// <summary>A continue past the free ones, in an edition that takes no items for it.</summary>
    private static GameObject? OpenPaidContinue(GameTestHost host)
    {
        var data = PlayerDataManager.Instance;
        // Puts the counter at the edition's free allowance, so the next continue has to be paid;
        // the assertion on bIsFreeReborn confirms it before the button is handed out.
        data.SetFreeRebornTimes(PayVersionDataManager.Instance.GetFreeRebornTimes());
        PayVersionDataManager.Instance.SetUsePropsState(PayType.Reborn, false);
        GameController.Instance!.Dead();
        StepUntil(host, () => IsShown(UIBoxType.GameReborn), 30 * 2, "the continue offer");
        Assert.False(GameRebornControllor.Instance!.bIsFreeReborn);
        return GameRebornControllor.Instance.goRebornBtn;
    }

    /// <summary>The level-passed gift of a race that added no star: it opens on bag B, three videos.</summary>
    private static GameObject? OpenPassedBag(GameTestHost host)
    {
        PlatformSetting.Instance!.IsBTypeBag = true;
        // The gift is opened by hand and not by a finished race, so the pause that the early-close
        // test expects has to be set here.
        GameController.Instance!.PauseGame();
        var gift = GamePassedGfitControllor.Instance!;
        gift.InitData(Level, 3, 3);
        GameUIManager.Instance!.ShowModule(UIBoxType.GamePassedGfit);
        host.Step(12);
        // Stops at once if another bag was chosen, since the videos are later counted against the
        // cost of this pay kind.
        Assert.Equal(PayType.RewardsGift5Stars, gift.Sequence.BagKind);
        return gift.goGetBtn;
    }

    private static void Click(GameTestHost host, GameObject? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.ActiveInHierarchy, $"{button.Name} is hidden");
        button.GetComponent<Button>()!.Click();
        host.Step(12);
    }

    /// <summary>Lets the card shown now run to its end, up to the next one.</summary>
    private static void WatchCurrent(GameTestHost host)
    {
        // Waits for Current to become another object or null, so it ends both when a next video
        // follows and after the last one.
        var card = RewardedVideos.Current;
        Assert.NotNull(card);
        StepUntil(host, () => !ReferenceEquals(card, RewardedVideos.Current), 30 * 60, "the video's end");
        host.Step(2);
    }
}
