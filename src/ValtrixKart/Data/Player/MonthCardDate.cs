namespace ValtrixKart.Data.Player;

/// <summary>
/// The month a month card was bought, stored as year × 100 + month ("BuyMonthCardDate"), so that a card bought in
/// March is not current again the next March. Saves from before hold the month alone (1 to 12); those read as
/// this year's month.
/// </summary>
public static class MonthCardDate
{
    public static int Of(DateTime when) => when.Year * 100 + when.Month;

    public static int Normalise(int stored, DateTime now) => stored is >= 1 and <= 12 ? now.Year * 100 + stored : stored;

    public static bool IsThisMonth(int stored, DateTime now) => Normalise(stored, now) == Of(now);
}
