using ValtrixKart.Activities.Gifts;
using ValtrixKart.Activities.Goals;
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Platform;
using ValtrixKart.Race.Props;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Activities;

/// <summary>The activities' and the tutorial's answers to the race's calls (<see cref="RaceServices"/>), each by the name its owner gives it.</summary>
public sealed class ActivityRaceServices : IRaceServices
{
    public static void Register() => RaceServices.Current = new ActivityRaceServices();

    public void DailyPropUse() => DailyMissionCheckManager.Instance.Check(DailyMissionType.UseProp, 1);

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

    public void ShowLevelGift(PayType giftKind, Action taken, bool showCountDown) => LevelGiftControllor.Show(giftKind, () => taken(), showCountDown);
}
