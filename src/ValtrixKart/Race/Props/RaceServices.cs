using ValtrixKart.Activities.Gifts;
using ValtrixKart.Activities.Goals;
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Platform;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Race.Props;

/// <summary>
/// The calls the road items and props make into the screens and activities: the tutorial overlay, the in-race
/// gift dialog, the daily missions and the colour-egg exchange activity. One place, so each call goes to its
/// owner's operation by the name that owner gives it.
/// </summary>
public static class RaceServices
{
    /// <summary>One prop used by the player, for the daily missions.</summary>
    public static void DailyPropUse() => DailyMissionCheckManager.Instance.Check(DailyMissionType.UseProp, 1);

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
