using ValtrixKart.Data.Platform;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="RemoveAdsController"/>: the offer's texts and no items.</summary>
public sealed class RemoveAdsLayout : OfferLayout<RemoveAdsController>
{
    public override UIBoxType Type => UIBoxType.RemoveAds;
    protected override int SlotCount => 0;
    protected override PayType? TemplateTitleKind => PayType.RemoveAds;
}
