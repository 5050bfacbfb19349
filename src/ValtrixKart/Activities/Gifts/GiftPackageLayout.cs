/*
 * Builds the resource gift's single-slot frame and hands its title, icon and count to the
 * controller, which refills them for each kind.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="GiftPackageControllor"/>: one large item with its count.</summary>
public sealed class GiftPackageLayout : OfferLayout<GiftPackageControllor>
{
    public override UIBoxType Type => UIBoxType.GiftPackage;
    protected override int SlotCount => 1;

    protected override void Extend(GameObject root, GiftPackageControllor offer, OfferFrame.Parts parts)
    {
        offer.textTitleText = parts.Title;
        offer.iconSprite = parts.Icons[0];
        offer.countText = parts.Counts[0];
        // Empty arrays leave GiftSlots.Fill nothing to touch, so only ShowKind writes the slot.
        offer.iconSpriteArr = [];
        offer.countTextArr = [];
    }
}
