using ValtrixKart.Activities.Gifts;
using ValtrixKart.Activities.Goals;
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Rules;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Activities;

/// <summary>The activities' and the tutorial's answers to the race's calls (<see cref="RaceServices"/>), each by the name its owner gives it.</summary>
public sealed class ActivityRaceServices : IRaceServices
{
    public static void Register() => RaceServices.Current = new ActivityRaceServices();

    public void PrepareRace()
    {
        PlayerDataManager.Instance.PrepareDailyMissionCurNum(DailyMissionCheckManager.Instance.missionList.Count);
        // A dialog's slot registers itself at its first look-up: the tutorial's and the gift's are looked up now
        // rather than in the race frame that first asks for one.
        _ = HasGuide;
        _ = HasLevelGift;
    }

    public void DailyPropUse() => DailyMissionCheckManager.Instance.Check(DailyMissionType.UseProp, 1);

    public void ReportLevelWon(int propsUsed, GameLevelModel mode)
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
        var stars = 0;
        // A loop, not a query's sum: that generic code is compiled at its first run.
        foreach (var levelStars in data.GetLevelStarState() ?? []) stars = checked(stars + levelStars);
        checker.Check(AchievementCheckType.Level_Star_Count_Total, stars);
        checker.Check(AchievementCheckType.Level_Count, data.GetCurrentChallengeLevel());
        DailyMissionCheckManager.Instance.Check(DailyMissionType.LevelModel, 1);
    }

    public void ReportEndlessRun() => DailyMissionCheckManager.Instance.Check(DailyMissionType.ClassModel, 1);

    public void SetLuckyNumber(LuckyNumbersType lucky) => LuckyNumberFlags.Set(lucky, true);

    public bool EggActivityEnabled() => ExchangeActivityData.Instance.GetActivityEnable();

    public float EggProbability() => ExchangeActivityData.Instance.GetProbability();

    public bool HasGuide => UIGuideControllor.Instance != null;

    public void ShowGuide(UIGuideType step)
    {
        var guide = UIGuideControllor.Instance!;
        guide.Show(step);
        guide.ShowBubbleTipByID((int)step);
    }

    public bool HasLevelGift => LevelGiftControllor.Instance != null;

    public void ShowLevelGift(PayType giftKind, Action taken, bool showCountDown) => LevelGiftControllor.Show(giftKind, taken, showCountDown);
}
