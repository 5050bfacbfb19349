using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;

namespace ValtrixKart.Screens.Menu;

/// <summary>The main menu's month-card button and the card's month rollover, run once per menu scene.</summary>
public static class MonthCardRollover
{
    public static MonthCardFace Apply(PlatformType carrier, DateTime now)
    {
        if (carrier != PlatformType.ZuduZodo) return MonthCardFace.Hidden;
        var data = PlayerDataManager.Instance;
        if (!data.GetMonthCardGiftState()) return MonthCardFace.BeforeGet;
        if (MonthCardDate.IsThisMonth(data.GetBuyMonthCardDate(), now)) return MonthCardFace.AfterGet;
        if (data.GetMonthCardGiftAutoRenewState())
        {
            // A renewed card: this month's reward can be taken again, once; the card now counts from this month.
            data.SetMonthCardGiftRewardsState(false);
            data.SetBuyMonthCardDate(MonthCardDate.Of(now));
            return MonthCardFace.AfterGet;
        }
        data.SetMonthCardGiftState(false);
        return MonthCardFace.BeforeGet;
    }
}
