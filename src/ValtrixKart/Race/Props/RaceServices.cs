using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Race.Props;

/// <summary>
/// The calls the race makes into the screens and activities: the tutorial overlay, the in-race gift dialog, the
/// daily missions, the achievements, the lucky numbers and the colour-egg exchange activity. One place; the race
/// pauses here, and the activities answer through <see cref="Current"/>. Without them (a race without its
/// activities) nothing is counted, shown or laid on the road.
/// </summary>
public static class RaceServices
{
    /// <summary>The activities' side; set at boot.</summary>
    public static IRaceServices? Current { get; set; }

    /// <summary>One prop used by the player, for the daily missions.</summary>
    public static void PrepareRace() => Current?.PrepareRace();

    public static void DailyPropUse() => Current?.DailyPropUse();

    /// <summary>A won level race, for the achievements (props used, wins, wins by mode, stars, levels) and the daily missions.</summary>
    public static void ReportLevelWon(int propsUsed, GameLevelModel mode) => Current?.ReportLevelWon(propsUsed, mode);

    /// <summary>An endless run, for the daily missions.</summary>
    public static void ReportEndlessRun() => Current?.ReportEndlessRun();

    /// <summary>The lucky number an endless run reached: its prize waits.</summary>
    public static void SetLuckyNumber(LuckyNumbersType lucky) => Current?.SetLuckyNumber(lucky);

    /// <summary>Whether the colour-egg exchange activity runs for this player.</summary>
    public static bool EggActivityEnabled() => Current?.EggActivityEnabled() ?? false;

    /// <summary>The chance, 0 to 1, of a colour egg on the road.</summary>
    public static float EggProbability() => Current?.EggProbability() ?? 0f;

    /// <summary>Pauses the race and opens a race tutorial step with the speech bubble of that step's number; the
    /// tutorial resumes the race. Without the tutorial dialog (a race without its screens) nothing pauses, so a
    /// race never waits for a step it cannot show.</summary>
    public static void ShowGuide(UIGuideType step)
    {
        if (Current is not { HasGuide: true } services) return;
        GameController.Instance?.PauseGame();
        services.ShowGuide(step);
    }

    /// <summary>Pauses the race and opens the in-race gift dialog; <paramref name="taken"/> runs once if the player
    /// takes the gift, and closing the dialog resumes the race.</summary>
    public static void ShowLevelGift(PayType giftKind, Action taken, bool showCountDown)
    {
        if (Current is not { HasLevelGift: true } services) return;
        GameController.Instance?.PauseGame();
        services.ShowLevelGift(giftKind, taken, showCountDown);
    }
}
