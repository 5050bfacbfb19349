using ValtrixKart.Data.Platform;

namespace ValtrixKart.Race.Props;

/// <summary>
/// What the race asks of the activities and the tutorial: the daily missions, the achievements, the lucky numbers,
/// the colour-egg exchange, the tutorial overlay and the in-race gift dialog. The activities fill <see cref="RaceServices.Current"/> at boot.
/// </summary>
public interface IRaceServices
{
    /// <summary>Makes, while the race loads, what the reports of a race frame reach (the daily missions' checker).</summary>
    void PrepareRace();

    /// <summary>One prop used by the player, for the daily missions.</summary>
    void DailyPropUse();

    /// <summary>A won level race, for the achievements and the daily missions.</summary>
    void ReportLevelWon(int propsUsed, GameLevelModel mode);

    /// <summary>An endless run, for the daily missions.</summary>
    void ReportEndlessRun();

    /// <summary>The lucky number an endless run reached: its prize waits.</summary>
    void SetLuckyNumber(LuckyNumbersType lucky);

    /// <summary>Whether the colour-egg exchange activity runs for this player.</summary>
    bool EggActivityEnabled();

    /// <summary>The chance, 0 to 1, of a colour egg on the road.</summary>
    float EggProbability();

    /// <summary>Whether the tutorial dialog is there to show a step.</summary>
    bool HasGuide { get; }

    /// <summary>Opens a race tutorial step with the speech bubble of that step's number.</summary>
    void ShowGuide(UIGuideType step);

    /// <summary>Whether the in-race gift dialog is there.</summary>
    bool HasLevelGift { get; }

    /// <summary>Opens the in-race gift dialog; <paramref name="taken"/> runs once if the player takes the gift.</summary>
    void ShowLevelGift(PayType giftKind, Action taken, bool showCountDown);
}
