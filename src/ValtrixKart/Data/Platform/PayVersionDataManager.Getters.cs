using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Data.Platform;

/// <summary>Typed questions about one member of one gift kind; values that do not convert throw to the caller.</summary>
public sealed partial class PayVersionDataManager
{
    private object? Member(PayType kind, string member) => GetProperty(kind.ToString(), member);

    public int GetGiftID(PayType kind) => PayMemberKind.Int(Member(kind, "GiftID"));
    public bool GetIsActivedState(PayType kind) => PayMemberKind.Bool(Member(kind, "Active"));
    public int GetGiftShowTimes(PayType kind) => PayMemberKind.Int(Member(kind, "ShowTimes"));
    public string GetGiftTitle(PayType kind) => PayMemberKind.Text(Member(kind, "Title"));
    public string GetContent(PayType kind) => PayMemberKind.Text(Member(kind, "Content"));

    public ItemType[] GetGiftItemsTypeArr(PayType kind) => Array.ConvertAll(GiftItems(kind), i => RewardConfig.Instance.GetItemType(i.Id));
    public string[] GetGiftItemsNameArr(PayType kind) => Array.ConvertAll(GiftItems(kind), i => RewardConfig.Instance.GetName(i.Id));
    public string[] GetGiftItemsIconArr(PayType kind) => Array.ConvertAll(GiftItems(kind), i => RewardConfig.Instance.GetIconName(i.Id));
    public int[] GetGiftItemsCountsArr(PayType kind) => Array.ConvertAll(GiftItems(kind), i => i.Count);

    /// <summary>The buy-button text of the document; the price is not used.</summary>
    public string GetButtonText(PayType kind, float price) => PayMemberKind.Text(Member(kind, "ButtonText"));
    public string GetHintText1(PayType kind) => PayMemberKind.Text(Member(kind, "HintText1"));
    public string GetHintText2(PayType kind) => PayMemberKind.Text(Member(kind, "HintText2"));
    public bool GetHintText1ActiveState(PayType kind) => PayMemberKind.Bool(Member(kind, "HintText1Active"));
    public bool GetHintText2ActiveState(PayType kind) => PayMemberKind.Bool(Member(kind, "HintText2Active"));
    public string GetDescText1(PayType kind) => PayMemberKind.Text(Member(kind, "DesctText1"));
    public string GetDescText2(PayType kind) => PayMemberKind.Text(Member(kind, "DesctText2"));
    public bool GetDescText1ActiveState(PayType kind) => PayMemberKind.Bool(Member(kind, "DescText1Active"));
    public bool GetDescText2ActiveState(PayType kind) => PayMemberKind.Bool(Member(kind, "DescText2Active"));
    public int GetHint1FontSize(PayType kind) => PayMemberKind.StrictInt(Member(kind, "Hint1FontSize"));
    public int GetHint2FontSize(PayType kind) => PayMemberKind.StrictInt(Member(kind, "Hint2FontSize"));
    public Color GetHintText1Color(PayType kind) => PayMemberKind.Colour(Member(kind, "Hint1Color"));
    public Color GetHintText2Color(PayType kind) => PayMemberKind.Colour(Member(kind, "Hint2Color"));
    public Color GetHintText1ShadowColor(PayType kind) => PayMemberKind.Colour(Member(kind, "Hint1ShadowColor"));
    public Color GetHintText2ShadowColor(PayType kind) => PayMemberKind.Colour(Member(kind, "Hint2ShadowColor"));
    public Color GetHintText1OutlineColor(PayType kind) => PayMemberKind.Colour(Member(kind, "Hint1OutlineColor"));
    public Color GetHintText2OutlineColor(PayType kind) => PayMemberKind.Colour(Member(kind, "Hint2OutlineColor"));
    public string GetCloseBtSprite(PayType kind) => PayMemberKind.Text(Member(kind, "CloseBtSprite"));
    public Vector3 GetCloseBtScale(PayType kind) => PayMemberKind.Scale(Member(kind, "CloseBtScale"));
    public Vector3 GetNowBuyOnClickArea(PayType kind) => PayMemberKind.Area(Member(kind, "NowBuyOnClickArea"));
    public bool GetNeedShowCancelBt(PayType kind) => PayMemberKind.Bool(Member(kind, "ShowCancelBt"));
    public bool GetUsePropsState(PayType kind) => PayMemberKind.Bool(Member(kind, "UseProps"));
    public string GetPropsCost(PayType kind) => PayMemberKind.Text(Member(kind, "PropsCost"));
    public ItemType GetPropsCostType(PayType kind) => RewardConfig.Instance.GetItemType(PropsCostItem(kind).Id);
    public int GetPropsCostCount(PayType kind) => PropsCostItem(kind).Count;
    public string GetPropsCostIcon(PayType kind) => RewardConfig.Instance.GetIconName(PropsCostItem(kind).Id);
    public bool GetLevelLimitActiveState(PayType kind) => PayMemberKind.Bool(Member(kind, "LevelLimitActive"));
    public bool GetDateLimitActiveState(PayType kind) => PayMemberKind.Bool(Member(kind, "DateLimitActive"));

    /// <summary>The levels on which the gift is offered; none when the kind is not active.</summary>
    public int[]? GetLevelsArrayToShow(PayType kind)
    {
        if (!GetIsActivedState(kind)) return null;
        var entries = PayMemberKind.Text(Member(kind, "LevelToShow")).Split('|');
        return Array.ConvertAll(entries, e => TextValue.ParseInt(e.Split('*')[0]));
    }

    public int GetMinLevelToShow(PayType kind) => PayMemberKind.Int(Member(kind, "MinLevelToShow"));
    public int GetMaxRoleLevelToShow(PayType kind) => PayMemberKind.Int(Member(kind, "MaxRoleLevelToShow"));
    public int[]? GetSignInDaysToShow(PayType kind) => PayMemberKind.IntList(Member(kind, "SignInDaysToShow"));
    public int GetParameterA(PayType kind) => PayMemberKind.Int(Member(kind, "ParameterA"));
    public bool GetIsAsReplenishGift(PayType kind) => PayMemberKind.Bool(Member(kind, "AsReplenishGift"));

    public int GetFreeRebornTimes() => PayMemberKind.StrictInt(GetProperty("FreeRebornTimes"));
    public bool GetIsJsonCtrlBt() => PayMemberKind.Bool(GetProperty("JsonCtrlBt"));
    public bool GetHintTextDependOnBt() => PayMemberKind.Bool(GetProperty("HintTextDependOnBt"));
    public bool GetBtNeedShowCost() => PayMemberKind.Bool(GetProperty("BtNeedShowCost"));

    private (int Id, int Count)[] GiftItems(PayType kind) => RewardItems.Parse(GetContent(kind));

    private (int Id, int Count) PropsCostItem(PayType kind) => RewardItems.Parse(GetPropsCost(kind))[0];
}
