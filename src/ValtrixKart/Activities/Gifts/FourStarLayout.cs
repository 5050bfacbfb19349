/*
 * Gives the four-star gift its box type and leaves the template to OfferLayout.
 */
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="FourStarControllor"/>.</summary>
public sealed class FourStarLayout : OfferLayout<FourStarControllor>
{
    public override UIBoxType Type => UIBoxType.FourStar;
}
