/*
 * Builds the double-coin offer with a single slot whose picture and label are fixed here, not read
 * from a bundle.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="DoubleCoinControllor"/>: the double-coin picture in its one slot.</summary>
public sealed class DoubleCoinLayout : OfferLayout<DoubleCoinControllor>
{
    public override UIBoxType Type => UIBoxType.DoubleCoin;
    protected override int SlotCount => 1;
    protected override PayType? TemplateTitleKind => PayType.MultiCoin;

    protected override void Extend(Engine.Core.GameObject root, DoubleCoinControllor offer, OfferFrame.Parts parts)
    {
        // Index 0 relies on SlotCount being 1 or more.
        parts.Icons[0].SpriteName = "shop_doublecoin";
        parts.Icons[0].Size = new System.Numerics.Vector2(96f);
        parts.Counts[0].Text = "永久";
    }
}
