using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Services;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The five-star pass gift of the level map and the level-passed screen.</summary>
public sealed class PassGiftControllor : StarGiftDialog<PassGiftControllor>
{
    public override PayType Kind => PayType.RewardsGift5Stars;
    protected override AnalyticsEventType? GiftEvent => AnalyticsEventType.Gift_5Start;
    protected override (float Pair, float Alone) ButtonRows => (-136f, -136f);
}
