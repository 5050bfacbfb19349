/*
 * Records gift offers and month-card data in the player's save, through the Read and SetProperty
 * helpers the class shares. One-off offers are simple flags. The big gift keeps a list of taken
 * ids, and the in-race and end-of-level gifts keep one entry per level, with level L at position
 * L-1. A write to either level list passes through SetLevelGiftState, which first pads both lists,
 * while their reads go through GetLevelEntry and its parsed cache. Setting the permanent double
 * coins also refreshes the shop.
 */
using ValtrixKart.Activities.Shop;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Player;

/// <summary>Which gift offers the player has taken.</summary>
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// The text is the name in the save and differs from the constant's name; changing it would
    /// leave entries already stored under the old name unread.
    /// </summary>
    private const string InRaceGiftKey = "YizeGiftGetedState";
    private const string PassGiftKey = "PassGameGiftGetedState";
    /// <summary>
    /// Length of the zero list written by a reset, not a highest level: marking level 41 afterwards
    /// simply grows the list to 41 entries.
    /// </summary>
    private const int LevelGiftResetCount = 40;

    public bool GetHuiKuiMiniGiftState() => Read("HuiKuiMiniGiftState", StoredForm.Bool);
    public void SetHuiKuiMiniGiftState(bool state) => SetProperty("HuiKuiMiniGiftState", state);

    public int[]? GetHuiKuiBigGiftState() => GetIntList("HuiKuiBigGiftState");

    public bool CheckHasGetedHuiKuiBigGiftState(int huiKuiID)
    {
        // Null means no id was stored yet and counts as not taken.
        var list = GetHuiKuiBigGiftState();
        return list != null && Array.IndexOf(list, huiKuiID) >= 0;
    }

    public void SetHuiKuiBigGiftState(int huiKuiID) =>
        SetIntList("HuiKuiBigGiftState", StringUtil.AnyTypeArrayAddItem(GetHuiKuiBigGiftState(), huiKuiID));

    /// <summary>
    /// A level below 1 or past the end of the list reads as 0, so it counts as not taken.
    /// </summary>
    public bool GetYizeGiftGetedState(int level) => GetLevelEntry(InRaceGiftKey, level) != 0;
    public int[]? GetYizeGiftGetedStateArr() => GetIntList(InRaceGiftKey);
    public void SetYizeGiftGetedState(int level, bool state) => SetLevelGiftState(InRaceGiftKey, level, state);
    /// <summary>
    /// Overwrites the list with 40 zeros; entries beyond level 40 are dropped and then read as 0,
    /// which is also "not taken". The other level list is left alone.
    /// </summary>
    public void DeleteLevelGiftState() => SetIntList(InRaceGiftKey, new int[LevelGiftResetCount]);

    public bool GetPassGameGiftGetedState(int level) => GetLevelEntry(PassGiftKey, level) != 0;
    public int[]? GetPassGameGiftGetedStateArr() => GetIntList(PassGiftKey);
    public void SetPassGameGiftGetedState(int level, bool state) => SetLevelGiftState(PassGiftKey, level, state);
    public void DeleteEndLevelGiftState() => SetIntList(PassGiftKey, new int[LevelGiftResetCount]);

    /// <summary>Pads both level gift lists for the earlier levels so that they stay aligned, then writes one.</summary>
    private void SetLevelGiftState(string key, int level, bool state)
    {
        // With both lists empty and level 3, the passes for 1 and 2 make each list [0, 0]; the
        // final write then makes the chosen list [0, 0, 1] while the other stays at two entries.
        // For level 1 or less the loop does nothing.
        for (var l = 1; l < level; l++)
        {
            AddZhiBaoMiZangDataItem(InRaceGiftKey, l);
            AddZhiBaoMiZangDataItem(PassGiftKey, l);
        }
        // A level below 1 is logged there and nothing is stored.
        SetLevelEntry(key, level, state ? 1 : 0);
    }

    private void AddZhiBaoMiZangDataItem(string key, int level)
    {
        // Adds at most one zero per call, so it relies on the caller going up from level 1: by the
        // time level L comes, the list already has L-1 entries. Existing entries are not changed.
        var list = GetIntList(key);
        if (list == null || list.Length < level) SetIntList(key, StringUtil.AnyTypeArrayAddItem(list, 0));
    }

    public bool GetMonthCardGiftState() => Read("MonthCardGiftState", StoredForm.Bool);
    public void SetMonthCardGiftState(bool state) => SetProperty("MonthCardGiftState", state);
    public bool GetMonthCardGiftRewardsState() => Read("MonthCardGiftRewardsState", StoredForm.Bool);
    public void SetMonthCardGiftRewardsState(bool state) => SetProperty("MonthCardGiftRewardsState", state);
    public bool GetMonthCardGiftAutoRenewState() => Read("MonthCardGiftAutoRenewState", StoredForm.Bool);
    public void SetMonthCardGiftAutoRenewState(bool state) => SetProperty("MonthCardGiftAutoRenewState", state);
    public int GetBuyMonthCardDate() => Read("BuyMonthCardDate", StoredForm.Int);
    public void SetBuyMonthCardDate(int month) => SetProperty("BuyMonthCardDate", month);

    public bool GetOneKeyToFullLevelGetedState() => Read("OneKeyToFullLevelState", StoredForm.Bool);
    public void SetOneKeyToFullLevelGetedState(bool state) => SetProperty("OneKeyToFullLevelState", state);
    public bool GetValtBrotherState() => Read("ValtBrotherState", StoredForm.Bool);
    public void SetValtBrotherState(bool state) => SetProperty("ValtBrotherState", state);
    public bool GetCTypeBagState() => Read("CTypeBagState", StoredForm.BoolText);
    public void SetCTypeBagState(bool var) => SetProperty("CTypeBagState", var);

    public int GetForeverDoubleCoin() => Read("ForeverDoubleCoin", StoredForm.IntText);

    /// <summary>Stores the permanent double coins and lets an open shop show the offer as owned.</summary>
    public void SetForeverDoubleCoin(int state)
    {
        // Stored before the refresh, so that a shop reading the state back while it redraws gets
        // the new value.
        SetProperty("ForeverDoubleCoin", state);
        ShopControllor.RefreshDoubleCoinShow();
    }

    /// <summary>The kind the common gift offers; stored by member name.</summary>
    public PayType GetCommonGiftType() => Read("CommonGift", "GiftType", v => EnumText.Parse<PayType>(StoredForm.TextForm(v)));
    /// <summary>
    /// The save holds the member's name, so renaming a PayType member breaks the match with saves
    /// already written, while reordering members does not.
    /// </summary>
    public void SetCommonGiftType(PayType type) => SetProperty("CommonGift", "GiftType", type.ToString());
    public bool GetCommonGiftIsBuy() => Read("CommonGift", "IsBuy", StoredForm.Bool);
    public void SetCommonGiftIsBuy(bool state) => SetProperty("CommonGift", "IsBuy", state);
}
