/*
 * Builds the award dialog and hands its slot widgets to CommonGiftAward, whose Init later fills
 * them from the award set.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="CommonGiftAward"/>: the free award's items and the get button.</summary>
public sealed class CommonGiftAwardLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.CommonGiftAward;

    public override void Build(GameObject root)
    {
        var t = root.Transform;
        var size = new Vector2(600f, 400f);
        DialogSkin.Panel(t, OfferFrame.Panel, Vector2.Zero, size);
        DialogSkin.Title(t, OfferFrame.Title, "恭喜获得", new Vector2(0f, 150f), 420f);
        var award = root.AddComponent<CommonGiftAward>();
        // Four slots are the most the dialog can show; Init switches off those without an award,
        // so the arrays must be assigned before it runs.
        var (icons, counts) = OfferFrame.Slots(t, 4, new Vector2(0f, 30f));
        award.goIconTypeArr = icons;
        award.goGiftCount = counts;
        var get = DialogSkin.PrimaryButton(t, OfferFrame.BuyButton, "领取", new Vector2(0f, -130f), OfferFrame.BuySize);
        get.Clicked += award.GetOnClick;
    }
}
