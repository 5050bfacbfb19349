using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Data.Platform;

/// <summary>The getters by <see cref="PayType"/>: each reads the member of the kind's entry named like the member.</summary>
public sealed partial class PayVersionDataManager
{
    public int GetGiftID(PayType kind) => GetGiftID(kind.ToString());
    public bool GetIsActivedState(PayType kind) => GetIsActivedState(kind.ToString());
    public int GetGiftShowTimes(PayType kind) => GetGiftShowTimes(kind.ToString());
    public string GetGiftTitle(PayType kind) => GetGiftTitle(kind.ToString());
    public string GetContent(PayType kind) => GetContent(kind.ToString());

    public ItemType[] GetGiftItemsTypeArr(PayType kind) => Array.ConvertAll(GiftItems(kind.ToString()), i => RewardConfig.Instance.GetItemType(i.Id));
    public string[] GetGiftItemsNameArr(PayType kind) => Array.ConvertAll(GiftItems(kind.ToString()), i => RewardConfig.Instance.GetName(i.Id));
    public string[] GetGiftItemsIconArr(PayType kind) => Array.ConvertAll(GiftItems(kind.ToString()), i => RewardConfig.Instance.GetIconName(i.Id));
    public int[] GetGiftItemsCountsArr(PayType kind) => Array.ConvertAll(GiftItems(kind.ToString()), i => i.Count);

    /// <summary>The buy-button text of the document; the price is not used.</summary>
    public string GetButtonText(PayType kind, float price) => GetButtonText(kind.ToString());
    public string GetHintText1(PayType kind) => GetHintText1(kind.ToString());
    public string GetHintText2(PayType kind) => GetHintText2(kind.ToString());
    public bool GetHintText1ActiveState(PayType kind) => GetHintText1ActiveState(kind.ToString());
    public bool GetHintText2ActiveState(PayType kind) => GetHintText2ActiveState(kind.ToString());
    public string GetDescText1(PayType kind) => GetDescText1(kind.ToString());
    public string GetDescText2(PayType kind) => GetDescText2(kind.ToString());
    public bool GetDescText1ActiveState(PayType kind) => GetDescText1ActiveState(kind.ToString());
    public bool GetDescText2ActiveState(PayType kind) => GetDescText2ActiveState(kind.ToString());
    public int GetHint1FontSize(PayType kind) => GetHint1FontSize(kind.ToString());
    public int GetHint2FontSize(PayType kind) => GetHint2FontSize(kind.ToString());
    public Color GetHintText1Color(PayType kind) => GetHintText1Color(kind.ToString());
    public Color GetHintText2Color(PayType kind) => GetHintText2Color(kind.ToString());
    public Color GetHintText1ShadowColor(PayType kind) => GetHintText1ShadowColor(kind.ToString());
    public Color GetHintText2ShadowColor(PayType kind) => GetHintText2ShadowColor(kind.ToString());
    public Color GetHintText1OutlineColor(PayType kind) => GetHintText1OutlineColor(kind.ToString());
    public Color GetHintText2OutlineColor(PayType kind) => GetHintText2OutlineColor(kind.ToString());
    public string GetCloseBtSprite(PayType kind) => GetCloseBtSprite(kind.ToString());
    public Vector3 GetCloseBtScale(PayType kind) => GetCloseBtScale(kind.ToString());
    public Vector3 GetNowBuyOnClickArea(PayType kind) => PayMemberKind.Area(GetProperty(kind.ToString(), "NowBuyOnClickArea"));
    public bool GetNeedShowCancelBt(PayType kind) => GetNeedShowCancelBt(kind.ToString());
    public bool GetUsePropsState(PayType kind) => GetUsePropsState(kind.ToString());
    public string GetPropsCost(PayType kind) => GetPropsCost(kind.ToString());
    public ItemType GetPropsCostType(PayType kind) => GetPropsCostType(kind.ToString());
    public int GetPropsCostCount(PayType kind) => GetPropsCostCount(kind.ToString());
    public string GetPropsCostIcon(PayType kind) => GetPropsCostIcon(kind.ToString());
    public bool GetLevelLimitActiveState(PayType kind) => GetLevelLimitActiveState(kind.ToString());
    public bool GetDateLimitActiveState(PayType kind) => GetDateLimitActiveState(kind.ToString());
    public int[]? GetLevelsArrayToShow(PayType kind) => GetLevelsArrayToShow(kind.ToString());
    public int GetMinLevelToShow(PayType kind) => GetMinLevelToShow(kind.ToString());
    public int GetMaxRoleLevelToShow(PayType kind) => GetMaxRoleLevelToShow(kind.ToString());
    public int[]? GetSignInDaysToShow(PayType kind) => GetSignInDaysToShow(kind.ToString());
    public int GetParameterA(PayType kind) => GetParameterA(kind.ToString());
    public bool GetIsAsReplenishGift(PayType kind) => GetIsAsReplenishGift(kind.ToString());
}
