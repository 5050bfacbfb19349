/*
 * Lets callers ask about a gift by PayType instead of by entry name. NameOf supplies the name and,
 * for most members, the string overload does the read and the conversion, so exceptions, nulls and
 * the cached level list are the same by either route. The gift item arrays and the buy area have
 * no string overload and go to GiftItems or GetProperty directly.
 */
using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Data.Platform;

/// <summary>The getters by <see cref="PayType"/>: each reads the member of the kind's entry named like the member.</summary>
public sealed partial class PayVersionDataManager
{
    /// <summary>The kind's entry name; an undefined value goes by its number, as its ToString gives it.</summary>
    public static string NameOf(PayType kind) => EnumText.NameOf(kind);

    /// <summary>
    /// The enum member's name is the document key, so renaming a PayType member changes which entry
    /// this and the getters below read, while renumbering it does not.
    /// </summary>
    public int GetGiftID(PayType kind) => GetGiftID(NameOf(kind));
    public bool GetIsActivedState(PayType kind) => GetIsActivedState(NameOf(kind));
    public int GetGiftShowTimes(PayType kind) => GetGiftShowTimes(NameOf(kind));
    public string GetGiftTitle(PayType kind) => GetGiftTitle(NameOf(kind));
    public string GetContent(PayType kind) => GetContent(NameOf(kind));

    /// <summary>
    /// The four item arrays parse the same content in the same order, so one index means the same
    /// item in each: "3*10|5*1" gives counts 10 and 1 beside the types, names and icons of ids 3
    /// and 5. Each call parses again, so content changed between two calls can leave the arrays out
    /// of step.
    /// </summary>
    public ItemType[] GetGiftItemsTypeArr(PayType kind) => Array.ConvertAll(GiftItems(NameOf(kind)), i => RewardConfig.Instance.GetItemType(i.Id));
    public string[] GetGiftItemsNameArr(PayType kind) => Array.ConvertAll(GiftItems(NameOf(kind)), i => RewardConfig.Instance.GetName(i.Id));
    public string[] GetGiftItemsIconArr(PayType kind) => Array.ConvertAll(GiftItems(NameOf(kind)), i => RewardConfig.Instance.GetIconName(i.Id));
    public int[] GetGiftItemsCountsArr(PayType kind) => Array.ConvertAll(GiftItems(NameOf(kind)), i => i.Count);

    /// <summary>The buy-button text of the document; the price is not used.</summary>
    public string GetButtonText(PayType kind, float price) => GetButtonText(NameOf(kind));
    /// <summary>
    /// Returns the text with a price placeholder still in it; PayUIConfigHelper puts the price in
    /// after it has styled the hint.
    /// </summary>
    public string GetHintText1(PayType kind) => GetHintText1(NameOf(kind));
    public string GetHintText2(PayType kind) => GetHintText2(NameOf(kind));
    public bool GetHintText1ActiveState(PayType kind) => GetHintText1ActiveState(NameOf(kind));
    public bool GetHintText2ActiveState(PayType kind) => GetHintText2ActiveState(NameOf(kind));
    public string GetDescText1(PayType kind) => GetDescText1(NameOf(kind));
    public string GetDescText2(PayType kind) => GetDescText2(NameOf(kind));
    public bool GetDescText1ActiveState(PayType kind) => GetDescText1ActiveState(NameOf(kind));
    public bool GetDescText2ActiveState(PayType kind) => GetDescText2ActiveState(NameOf(kind));
    public int GetHint1FontSize(PayType kind) => GetHint1FontSize(NameOf(kind));
    public int GetHint2FontSize(PayType kind) => GetHint2FontSize(NameOf(kind));
    public Color GetHintText1Color(PayType kind) => GetHintText1Color(NameOf(kind));
    public Color GetHintText2Color(PayType kind) => GetHintText2Color(NameOf(kind));
    public Color GetHintText1ShadowColor(PayType kind) => GetHintText1ShadowColor(NameOf(kind));
    public Color GetHintText2ShadowColor(PayType kind) => GetHintText2ShadowColor(NameOf(kind));
    public Color GetHintText1OutlineColor(PayType kind) => GetHintText1OutlineColor(NameOf(kind));
    public Color GetHintText2OutlineColor(PayType kind) => GetHintText2OutlineColor(NameOf(kind));
    public string GetCloseBtSprite(PayType kind) => GetCloseBtSprite(NameOf(kind));
    public Vector3 GetCloseBtScale(PayType kind) => GetCloseBtScale(NameOf(kind));
    /// <summary>
    /// Area appends "*1" before splitting, so "120*60" gives (120, 60, 1), while a third number in
    /// the text takes the place of that 1. A single number leaves too few parts and throws
    /// IndexOutOfRangeException. PayUIConfigHelper uses only X and Y, as the hit box size.
    /// </summary>
    public Vector3 GetNowBuyOnClickArea(PayType kind) => PayMemberKind.Area(GetProperty(NameOf(kind), "NowBuyOnClickArea"));
    /// <summary>
    /// PayUIConfigHelper reads this last, and only when the dialog passed a callback to receive it.
    /// </summary>
    public bool GetNeedShowCancelBt(PayType kind) => GetNeedShowCancelBt(NameOf(kind));
    public bool GetUsePropsState(PayType kind) => GetUsePropsState(NameOf(kind));
    /// <summary>
    /// Hands back the price text unparsed, so it still answers for an empty list, where the type,
    /// count and icon getters below throw.
    /// </summary>
    public string GetPropsCost(PayType kind) => GetPropsCost(NameOf(kind));
    public ItemType GetPropsCostType(PayType kind) => GetPropsCostType(NameOf(kind));
    public int GetPropsCostCount(PayType kind) => GetPropsCostCount(NameOf(kind));
    public string GetPropsCostIcon(PayType kind) => GetPropsCostIcon(NameOf(kind));
    public bool GetLevelLimitActiveState(PayType kind) => GetLevelLimitActiveState(NameOf(kind));
    public bool GetDateLimitActiveState(PayType kind) => GetDateLimitActiveState(NameOf(kind));
    /// <summary>
    /// Both overloads look up by the same name and so share one cached array; a caller that sorted
    /// it in place would change what later calls see. Null means the kind is inactive, not that it
    /// suits any level.
    /// </summary>
    public int[]? GetLevelsArrayToShow(PayType kind) => GetLevelsArrayToShow(NameOf(kind));
    public int GetMinLevelToShow(PayType kind) => GetMinLevelToShow(NameOf(kind));
    public int GetMaxRoleLevelToShow(PayType kind) => GetMaxRoleLevelToShow(NameOf(kind));
    public int[]? GetSignInDaysToShow(PayType kind) => GetSignInDaysToShow(NameOf(kind));
    public int GetParameterA(PayType kind) => GetParameterA(NameOf(kind));
    public bool GetIsAsReplenishGift(PayType kind) => GetIsAsReplenishGift(NameOf(kind));
}
