/*
 * Builds the three-star gift from the unchanged offer frame, with four slots and default size.
 */
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="ThreeStarControllor"/>.</summary>
public sealed class ThreeStarLayout : OfferLayout<ThreeStarControllor>
{
    public override UIBoxType Type => UIBoxType.ThreeStar;
}
