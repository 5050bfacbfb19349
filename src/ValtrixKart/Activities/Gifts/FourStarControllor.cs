using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Services;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The four-star gift of the level map and the level-passed screen.</summary>
public sealed class FourStarControllor : StarGiftDialog<FourStarControllor>
{
    public override PayType Kind => PayType.RewardsGift4Stars;
    protected override AnalyticsEventType? GiftEvent => AnalyticsEventType.Gift_4Star;
    protected override (float Pair, float Alone) ButtonRows => (-134f, -134f);
}
