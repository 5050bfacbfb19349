/*
 * Names the event kinds that callers pass to AnalyticsManager, whose methods taking them only log
 * a fixed line or do nothing, so the chosen member has no effect on what is sent.
 */
namespace ValtrixKart.Services;

/// <summary>The analytics event kinds; the member name is the event's name.</summary>
public enum AnalyticsEventType
{
    /// <summary>
    /// Values count up from 0 in this order, so a member inserted in the middle renumbers those
    /// after it.
    /// </summary>
    SignIn, Turnplate, ConvertCenter, Shop, DailyMission, Achievement, Complain, Activity, Level_, Level_Quit,
    Player_WakeUp, Player_Upgrade, Strength_Buy, Dead, Gift_5Start, Gift_ValtBrother, Gift_BuyJewel, Gift_Coin,
    Gift_DoubleCoin, Gift_LimitTime, Gift_Jewel, Gift_3Start, Gift_Light, Gift_NewPlayerGet, Gift_OneKeyFullLevel,
    Gift_Reborn, Gift_Shield, Gift_Strengh, Gift_4Star, Prop_SpeedUp, Prop_Shield, Prop_FlyBomb, Guide, Loading,
    Gift_MonthCardGift, Reward_MonthCard, CommonGift,
}
