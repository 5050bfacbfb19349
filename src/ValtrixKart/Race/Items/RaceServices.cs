using ValtrixKart.Activities.Gifts;
using ValtrixKart.Activities.Goals;
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Rules;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Race.Items;

/// <summary>
/// The calls the race makes into the screens and activities: the tutorial overlay, the in-race gift dialog, the
/// daily missions, the achievements, the lucky numbers and the colour-egg exchange activity. One place, so each
/// call goes to its owner's operation by the name that owner gives it.
/// </summary>
public static class RaceServices
{
    /// <summary>One prop used by the player, for the daily missions.</summary>
    public static void DailyPropUse() => DailyMissionCheckManager.Instance.Check(DailyMissionType.UseProp, 1);

    /// <summary>A won level race, for the achievements (props used, wins, wins by mode, stars, levels) and the daily missions.</summary>
    public static void ReportLevelWon(int propsUsed, GameLevelModel mode)
    {
        var checker = AchievementCheckManager.Instance;
        checker.Check(AchievementCheckType.UsePropCount_Total, propsUsed);
        checker.Check(AchievementCheckType.WinCountTotal, 1);
        AchievementCheckType? byMode = mode switch
        {
            GameLevelModel.Rank => AchievementCheckType.RankWinCount,
            GameLevelModel.DualMeet => AchievementCheckType.DealMeatWinCount,
            GameLevelModel.Weedout => AchievementCheckType.WeedoutWinCount,
            GameLevelModel.LimitTime => AchievementCheckType.LimitTimeWinCount,
            _ => null,
        };
        if (byMode is { } type) checker.Check(type, 1);
        var data = PlayerDataManager.Instance;
        checker.Check(AchievementCheckType.Level_Star_Count_Total, (data.GetLevelStarState() ?? Array.Empty<int>()).Sum());
        checker.Check(AchievementCheckType.Level_Count, data.GetCurrentChallengeLevel());
        DailyMissionCheckManager.Instance.Check(DailyMissionType.LevelModel, 1);
    }

    /// <summary>An endless run, for the daily missions.</summary>
    public static void ReportEndlessRun() => DailyMissionCheckManager.Instance.Check(DailyMissionType.ClassModel, 1);

    /// <summary>The lucky number an endless run reached: its prize waits.</summary>
    public static void SetLuckyNumber(LuckyNumbersType lucky) => LuckyNumberFlags.Set(lucky, true);

    /// <summary>Whether the colour-egg exchange activity runs for this player.</summary>
    public static bool EggActivityEnabled() => ExchangeActivityData.Instance.GetActivityEnable();

    /// <summary>The chance, 0 to 1, of a colour egg on the road.</summary>
    public static float EggProbability() => ExchangeActivityData.Instance.GetProbability();

    /// <summary>Pauses the race and opens a race tutorial step with the speech bubble of that step's number; the
    /// tutorial resumes the race. Without the tutorial dialog (a race without its screens) nothing pauses, so a
    /// race never waits for a step it cannot show.</summary>
    public static void ShowGuide(UIGuideType step)
    {
        var guide = UIGuideControllor.Instance;
        if (guide == null) return;
        GameController.Instance?.PauseGame();
        guide.Show(step);
        guide.ShowBubbleTipByID((int)step);
    }

    /// <summary>Pauses the race and opens the in-race gift dialog; <paramref name="taken"/> runs once if the player
    /// takes the gift, and closing the dialog resumes the race.</summary>
    public static void ShowLevelGift(PayType giftKind, Action taken, bool showCountDown)
    {
        if (LevelGiftControllor.Instance == null) return;
        GameController.Instance?.PauseGame();
        LevelGiftControllor.Show(giftKind, () => taken(), showCountDown);
    }
}
