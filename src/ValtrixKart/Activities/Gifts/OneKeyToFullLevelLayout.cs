/*
 * Puts one hero's portrait and name where other offers show their item slots. The portrait and
 * name are left as placeholders here, and the controller fills them each time it shows its
 * contents.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="OneKeyToFullLevelControllor"/>: the hero's portrait and name above the offer.</summary>
public sealed class OneKeyToFullLevelLayout : OfferLayout<OneKeyToFullLevelControllor>
{
    public override UIBoxType Type => UIBoxType.OneKeyToFullLevel;
    protected override int SlotCount => 0;

    protected override void Extend(GameObject root, OneKeyToFullLevelControllor offer, OfferFrame.Parts parts)
    {
        // The same button that Bind stored as goBuyButton, under the second name the controller
        // uses.
        offer.goGetButton = parts.Buy.GameObject;
        offer.textTitle = parts.Title;
        DialogSkin.Inset(root.Transform, "IconBox", new Vector2(-90f, 80f), new Vector2(112f));
        offer.IconImage = DialogSkin.Icon(root.Transform, "Icon", GiftSprites.Sparkle, new Vector2(-90f, 80f), new Vector2(96f));
        // Measured from their centres, the portrait box ends at x = -90 + 56 = -34 and the name
        // begins at 70 - 100 = -30, so they do not overlap.
        offer.NameText = DialogSkin.Text(root.Transform, "Name", "", new Vector2(70f, 80f), new Vector2(200f, 48f), 32f);
    }
}
