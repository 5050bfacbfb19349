using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Services;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The three-star gift of the level map and the level-passed screen.</summary>
public sealed class ThreeStarControllor : StarGiftDialog<ThreeStarControllor>
{
    public override PayType Kind => PayType.RewardsGift3Stars;
    protected override AnalyticsEventType? GiftEvent => AnalyticsEventType.Gift_3Start;
    protected override (float Pair, float Alone) ButtonRows => (-136f, -136f);
}
