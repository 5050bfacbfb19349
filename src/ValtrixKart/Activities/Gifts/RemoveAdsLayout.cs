using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="RemoveAdsController"/>: the offer's texts under the remove-ads picture, and no items.</summary>
public sealed class RemoveAdsLayout : OfferLayout<RemoveAdsController>
{
    public override UIBoxType Type => UIBoxType.RemoveAds;
    protected override int SlotCount => 0;
    protected override PayType? TemplateTitleKind => PayType.RemoveAds;

    /// <summary>The picture stands where the other offers show their items.</summary>
    protected override void Extend(GameObject root, RemoveAdsController offer, OfferFrame.Parts parts)
    {
        MenuSprites.Register();
        DialogSkin.Icon(root.Transform, "Picture", MenuSprites.RemoveAds, new Vector2(0f, 92f), new Vector2(130f));
    }
}
