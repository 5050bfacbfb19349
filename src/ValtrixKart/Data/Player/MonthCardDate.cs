using ValtrixKart.Engine;

namespace ValtrixKart.Data.Player;

/// <summary>
/// The month of the last taking of the month card or its reward, stored as year * 100 + month (202612), so
/// that a December taking still differs from the next December. A value from 1 to 12, written by an older
/// build, is read as a month of the current year.
/// </summary>
public static class MonthCardDate
{
    public static int Stamp(DateTime now) => now.Year * 100 + now.Month;

    /// <summary>Stores the current month of the clock as the card's month.</summary>
    public static void StoreNow() => PlayerDataManager.Instance.SetBuyMonthCardDate(Stamp(Runtime.Clock.Now));

    public static bool IsSameMonth(int stored, DateTime now) =>
        stored is >= 1 and <= 12 ? stored == now.Month : stored == Stamp(now);

    /// <summary>
    /// The main menu's rollover at its entry: in a new month a self-renewing card makes its reward due again and
    /// any other card ends. Answers whether the button shows its after-taking face.
    /// </summary>
    public static bool RollOver()
    {
        var data = PlayerDataManager.Instance;
        if (!data.GetMonthCardGiftState()) return false;
        if (IsSameMonth(data.GetBuyMonthCardDate(), Runtime.Clock.Now)) return true;
        if (data.GetMonthCardGiftAutoRenewState())
        {
            data.SetMonthCardGiftRewardsState(false);
            return true;
        }
        data.SetMonthCardGiftState(false);
        return false;
    }
}
