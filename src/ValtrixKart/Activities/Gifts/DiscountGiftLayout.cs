/*
 * Gives the discount gift its box type and takes the rest of its template from OfferLayout.
 */
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="DiscountGiftControllor"/>.</summary>
public sealed class DiscountGiftLayout : OfferLayout<DiscountGiftControllor>
{
    public override UIBoxType Type => UIBoxType.DiscountGift;
}
