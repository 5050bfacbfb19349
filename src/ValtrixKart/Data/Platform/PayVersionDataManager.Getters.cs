/*
 * Reads single members of the gift layout document and converts them to typed values. A getter
 * fetches the raw value with GetProperty, under a kind's name or, for the four document-wide
 * settings, without one, and passes it to the PayMemberKind conversion for that member. The table
 * behind PayMemberKind.Converts and the setters use the same member keys, so a key or conversion
 * changed here has to change there too. Only the level list is kept after parsing; other values
 * are converted again on each call.
 */
using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Data.Platform;

/// <summary>
/// Typed questions about one member of one gift kind, the kind given by its member name; values that do not
/// convert throw to the caller.
/// </summary>
public sealed partial class PayVersionDataManager
{
    // Parsed once per value, as the race asks at every gift box it lays.
    private readonly ParsedByValue<int[]> levelsToShow = new();

    public int GetGiftID(string kind) => PayMemberKind.Int(GetProperty(kind, "GiftID"));
    public bool GetIsActivedState(string kind) => PayMemberKind.Bool(GetProperty(kind, "Active"));
    /// <summary>
    /// Converts with Int alone; the limit of zero or more sits in the conversion table, not in this
    /// read.
    /// </summary>
    public int GetGiftShowTimes(string kind) => PayMemberKind.Int(GetProperty(kind, "ShowTimes"));
    public string GetGiftTitle(string kind) => PayMemberKind.Text(GetProperty(kind, "Title"));
    public string GetContent(string kind) => PayMemberKind.Text(GetProperty(kind, "Content"));

    /// <summary>The buy-button text of the document; the price is not used.</summary>
    public string GetButtonText(string kind) => PayMemberKind.Text(GetProperty(kind, "ButtonText"));
    public string GetHintText1(string kind) => PayMemberKind.Text(GetProperty(kind, "HintText1"));
    public string GetHintText2(string kind) => PayMemberKind.Text(GetProperty(kind, "HintText2"));
    public bool GetHintText1ActiveState(string kind) => PayMemberKind.Bool(GetProperty(kind, "HintText1Active"));
    public bool GetHintText2ActiveState(string kind) => PayMemberKind.Bool(GetProperty(kind, "HintText2Active"));
    /// <summary>
    /// The key is spelled DesctText1 while its switch is DescText1Active. The setters and the
    /// conversion table use the same spellings, so a key altered in one place would no longer match
    /// the others.
    /// </summary>
    public string GetDescText1(string kind) => PayMemberKind.Text(GetProperty(kind, "DesctText1"));
    public string GetDescText2(string kind) => PayMemberKind.Text(GetProperty(kind, "DesctText2"));
    public bool GetDescText1ActiveState(string kind) => PayMemberKind.Bool(GetProperty(kind, "DescText1Active"));
    public bool GetDescText2ActiveState(string kind) => PayMemberKind.Bool(GetProperty(kind, "DescText2Active"));
    /// <summary>
    /// StrictInt takes only a value already held as an int, so the text "24" throws
    /// InvalidCastException here. The 1 to 200 range is checked by the conversion table, not by
    /// this read.
    /// </summary>
    public int GetHint1FontSize(string kind) => PayMemberKind.StrictInt(GetProperty(kind, "Hint1FontSize"));
    public int GetHint2FontSize(string kind) => PayMemberKind.StrictInt(GetProperty(kind, "Hint2FontSize"));
    /// <summary>
    /// Four parts on the 0 to 255 scale become fractions: "255|51|0|255" gives 1, 0.2, 0 and 1.
    /// Fewer than four parts throw FormatException.
    /// </summary>
    public Color GetHintText1Color(string kind) => PayMemberKind.Colour(GetProperty(kind, "Hint1Color"));
    public Color GetHintText2Color(string kind) => PayMemberKind.Colour(GetProperty(kind, "Hint2Color"));
    /// <summary>
    /// PayUIConfigHelper asks for this only when the text has its shadow enabled, so a value that
    /// does not convert stays unnoticed in a dialog without one.
    /// </summary>
    public Color GetHintText1ShadowColor(string kind) => PayMemberKind.Colour(GetProperty(kind, "Hint1ShadowColor"));
    public Color GetHintText2ShadowColor(string kind) => PayMemberKind.Colour(GetProperty(kind, "Hint2ShadowColor"));
    public Color GetHintText1OutlineColor(string kind) => PayMemberKind.Colour(GetProperty(kind, "Hint1OutlineColor"));
    public Color GetHintText2OutlineColor(string kind) => PayMemberKind.Colour(GetProperty(kind, "Hint2OutlineColor"));
    public string GetCloseBtSprite(string kind) => PayMemberKind.Text(GetProperty(kind, "CloseBtSprite"));
    public Vector3 GetCloseBtScale(string kind) => PayMemberKind.Scale(GetProperty(kind, "CloseBtScale"));
    public bool GetNeedShowCancelBt(string kind) => PayMemberKind.Bool(GetProperty(kind, "ShowCancelBt"));
    public bool GetUsePropsState(string kind) => PayMemberKind.Bool(GetProperty(kind, "UseProps"));
    public string GetPropsCost(string kind) => PayMemberKind.Text(GetProperty(kind, "PropsCost"));
    /// <summary>
    /// Type, count and icon come from the first item of the price, while GetPropsCost returns the
    /// whole text: "5*100|7*2" counts as id 5 and count 100 here.
    /// </summary>
    public ItemType GetPropsCostType(string kind) => RewardConfig.Instance.GetItemType(PropsCostItem(kind).Id);
    public int GetPropsCostCount(string kind) => PropsCostItem(kind).Count;
    public string GetPropsCostIcon(string kind) => RewardConfig.Instance.GetIconName(PropsCostItem(kind).Id);
    public bool GetLevelLimitActiveState(string kind) => PayMemberKind.Bool(GetProperty(kind, "LevelLimitActive"));
    public bool GetDateLimitActiveState(string kind) => PayMemberKind.Bool(GetProperty(kind, "DateLimitActive"));

    /// <summary>The levels on which the gift is offered; none when the kind is not active. The array is shared
    /// with later calls: read it, never write it.</summary>
    public int[]? GetLevelsArrayToShow(string kind)
    {
        // This check comes before the cache, so switching a kind off takes effect even when its
        // levels were parsed earlier.
        if (!GetIsActivedState(kind)) return null;
        var text = GetProperty(kind, "LevelToShow");
        // The raw value is part of the lookup, so a changed list is parsed anew. "3*2|7" gives 3
        // and 7, as Levels drops what follows '*'. A parse that throws does so before Keep runs,
        // so nothing is kept for it.
        return levelsToShow.TryGet(kind, text, out var levels) ? levels : levelsToShow.Keep(kind, text, PayMemberKind.Levels(text));
    }

    public int GetMinLevelToShow(string kind) => PayMemberKind.Int(GetProperty(kind, "MinLevelToShow"));
    public int GetMaxRoleLevelToShow(string kind) => PayMemberKind.Int(GetProperty(kind, "MaxRoleLevelToShow"));
    /// <summary>
    /// The result can be null, so callers must test it; Converts puts an empty array in place of
    /// that null, which lets such a value pass its check.
    /// </summary>
    public int[]? GetSignInDaysToShow(string kind) => PayMemberKind.IntList(GetProperty(kind, "SignInDaysToShow"));
    public int GetParameterA(string kind) => PayMemberKind.Int(GetProperty(kind, "ParameterA"));
    public bool GetIsAsReplenishGift(string kind) => PayMemberKind.Bool(GetProperty(kind, "AsReplenishGift"));

    public int GetFreeRebornTimes() => PayMemberKind.StrictInt(GetProperty("FreeRebornTimes"));
    public bool GetIsJsonCtrlBt() => PayMemberKind.Bool(GetProperty("JsonCtrlBt"));
    /// <summary>
    /// When true, PayUIConfigHelper puts the button caption, in quotation marks and with no space
    /// after it, before the first hint.
    /// </summary>
    public bool GetHintTextDependOnBt() => PayMemberKind.Bool(GetProperty("HintTextDependOnBt"));
    public bool GetBtNeedShowCost() => PayMemberKind.Bool(GetProperty("BtNeedShowCost"));

    private (int Id, int Count)[] GiftItems(string kind) => PayMemberKind.RewardList(GetProperty(kind, "Content"));

    /// <summary>
    /// Takes index 0 of the parsed list, so a price without items throws IndexOutOfRangeException
    /// instead of reading as free.
    /// </summary>
    private (int Id, int Count) PropsCostItem(string kind) => PayMemberKind.FirstReward(GetProperty(kind, "PropsCost"));
}
