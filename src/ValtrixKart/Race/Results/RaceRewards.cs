using System.Globalization;
using System.Runtime.CompilerServices;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Race.Props;
using ValtrixKart.Services;

namespace ValtrixKart.Race.Results;

/// <summary>
/// Grants a race's result to the player, once: a won level race pays its coins, eggs, items and new stars'
/// awards, stores its missions and opens the next level; a lost one counts a failure; an endless run pays
/// coins, eggs and jewels by distance and feeds the race activities. It reports the race to the analytics,
/// the achievements and the daily missions. Granting the same result again changes nothing.
/// </summary>
public static class RaceRewards
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly ConditionalWeakTable<RaceResult, RaceGrant> Granted = new();

    public static RaceGrant Grant(RaceResult result)
    {
        if (Granted.TryGetValue(result, out var done)) return done;
        var grant = result.Endless ? GrantEndless(result) : result.Win ? GrantWon(result) : GrantLost(result);
        Granted.Add(result, grant);
        return grant;
    }

    private static PlayerDataManager Data => PlayerDataManager.Instance;

    private static RaceGrant GrantWon(RaceResult r)
    {
        var oldChallenge = Data.GetCurrentChallengeLevel();
        Data.AddItemNum(ItemType.ColorEgg, r.Eggs);
        Data.SetCurrentChallengeLevel(ResultsRules.NextChallengeLevel(oldChallenge, r.Level, GlobalData.MaxLevel));
        var lockTip = ResultsRules.ShowLockTip(r.Level, oldChallenge, GlobalData.UnlockWujinLevel, PlatformSetting.CurrentPayVersionType);
        if (r.MissionsMet.Count > 0) Data.SetLevelMissionState(r.Level, r.MissionsMet.ToArray());
        Data.AddItemNum(ItemType.Coin, r.Coins);
        if (Data.GetNewPlayerState()) Data.SetNewPlayerToFalse();
        foreach (var item in r.Items) Data.AddItemNum(item.Kind, item.Count);
        var oldStars = StarAwards.Grant(r.Level, r.Stars);
        AnalyticsManager.SendEventWithCount(AnalyticsEventType.Level_, r.Level.ToString(Invariant), "关卡结果", "胜利", "星星数目", r.Stars.ToString(Invariant));
        AnalyticsManager.FinishLevel(r.Level);
        Data.SetEachLevelFailCount(0);
        RaceServices.ReportLevelWon(r.PropsUsed, r.Mode);
        return new RaceGrant(r, oldStars, oldChallenge, lockTip);
    }

    private static RaceGrant GrantLost(RaceResult r)
    {
        var grant = new RaceGrant(r, Data.GetLevelStarState(r.Level), Data.GetCurrentChallengeLevel(), false);
        Data.SetEachLevelFailCount(1);
        AnalyticsManager.SendEventWithCount(AnalyticsEventType.Level_, r.Level.ToString(Invariant), "关卡结果", "失败", "星星数目", r.Stars.ToString(Invariant));
        AnalyticsManager.FailLevel(r.Level);
        return grant;
    }

    private static RaceGrant GrantEndless(RaceResult r)
    {
        Data.AddItemNum(ItemType.ColorEgg, r.Eggs);
        Data.AddItemNum(ItemType.Coin, r.Coins);
        Data.AddItemNum(ItemType.Jewel, r.Jewels);
        AnalyticsManager.FinishLevel(0);
        var platform = PlatformSetting.Instance;
        if (platform?.isOpenGamePlayingActivity == true) Data.SetGamePlayingActivityScore(Data.GetGamePlayingActivityScore() + r.Metres);
        if (platform?.isOpenLuckyNumbersActivity == true && ResultsRules.LuckyNumber(r.Metres) is { } lucky) RaceServices.SetLuckyNumber(lucky);
        RaceServices.ReportEndlessRun();
        return new RaceGrant(r, 0, Data.GetCurrentChallengeLevel(), false);
    }
}
