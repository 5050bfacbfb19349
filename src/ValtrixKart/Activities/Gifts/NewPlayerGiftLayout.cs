/*
 * Builds the new-player gift from the shared offer frame as it stands, with four slots and the
 * default size.
 */
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="NewPlayerGiftControllor"/>.</summary>
public sealed class NewPlayerGiftLayout : OfferLayout<NewPlayerGiftControllor>
{
    public override UIBoxType Type => UIBoxType.NewPlayerGift;
}
