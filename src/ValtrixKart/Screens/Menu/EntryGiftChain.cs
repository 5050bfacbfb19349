using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The gift pop-ups on entering the level information: the first rule that holds opens one dialog, and each
/// dialog, when it closes, goes on from a later rule (the gifts' own dialogs carry that step).
/// </summary>
public static class EntryGiftChain
{
    /// <summary>Rule numbers, in order.</summary>
    public const int MonthCardReward = 1, MonthCardOffer = 2, NewPlayer = 3, Discount = 4, Common = 5, StartGuide = 6;

    /// <summary>
    /// The dialog of the first rule from <paramref name="fromRule"/> on that holds, or null: then
    /// <paramref name="startGuide"/> tells whether the start guide is due (rule 6).
    /// </summary>
    public static UIBoxType? Next(in EntryGiftSituation s, int fromRule, out bool startGuide)
    {
        startGuide = false;
        if (fromRule <= MonthCardReward && s.MonthCardActive && !s.MonthCardRewardClaimed) return UIBoxType.MonthCardGiftReward;
        if (fromRule <= MonthCardOffer && s.MonthCardShownBefore && !s.MonthCardActive && s.ZuduZodoPlatform && !s.NoAutoGiftVersion)
            return UIBoxType.MonthCardGift;
        if (fromRule <= NewPlayer && s.VavizEzoEdition && !s.HuiKuiMiniGiftTaken) return UIBoxType.NewPlayerGift;
        if (fromRule <= Discount && s.CTypeGiftBagEnabled) return UIBoxType.DiscountGift;
        if (fromRule <= Common && s.CommonGiftOpen && !s.CommonGiftBought) return UIBoxType.CommonGift;
        startGuide = s.StartGameGuideEnabled;
        return null;
    }
}
