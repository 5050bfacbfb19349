/*
 * Adds a countdown group over the close button of the shared offer frame. The inherited Build
 * makes the frame, binds the dialog to it and then calls Extend, which puts a badge and a digit
 * under one parent and hands that parent and the digit to the dialog's fields.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="LevelGiftControllor"/>: the bundle and the 3-2-1 in the close button's corner.</summary>
public sealed class LevelGiftLayout : OfferLayout<LevelGiftControllor>
{
    public override UIBoxType Type => UIBoxType.LevelGift;

    protected override void Extend(GameObject root, LevelGiftControllor offer, OfferFrame.Parts parts)
    {
        var group = new GameObject("CountDown", root.Transform).Transform;
        group.LocalPosition = parts.Close.Transform.LocalPosition;
        DialogSkin.Icon(group, "Back", Screens.Framework.SkinSprites.Badge, Vector2.Zero, new Vector2(64f)).Depth = 4;
        var number = OfferFrame.Line(group, "Count", Vector2.Zero, 40f, outline: true);
        // One above the badge's depth of 4, so the digit is drawn over it.
        number.Depth = 5;
        number.Text = "3";
        offer.tranCountDown = group;
        offer.tranCount = number;
        // The group starts hidden, with its digit already at 3.
        group.GameObject.SetActive(false);
    }
}
