/*
 * Builds the five-star gift from the unchanged offer frame, with four slots and default size.
 */
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="PassGiftControllor"/>.</summary>
public sealed class PassGiftLayout : OfferLayout<PassGiftControllor>
{
    public override UIBoxType Type => UIBoxType.PassGift;
}
