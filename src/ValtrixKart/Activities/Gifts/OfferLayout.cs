using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of a gift offer: the one offer frame, its widgets bound to the offer's fields.</summary>
public abstract class OfferLayout<T> : DialogLayout where T : GiftOfferDialog<T>, new()
{
    /// <summary>Item slots of the template; the layout lists no longer bundles than this.</summary>
    protected virtual int SlotCount => 4;
    protected virtual Vector2 Size => OfferFrame.DefaultSize;

    /// <summary>The title the template shows before the offer writes its own (offers without a bundle keep it).</summary>
    protected virtual PayType? TemplateTitleKind => null;

    public override void Build(GameObject root)
    {
        var title = TemplateTitleKind is { } kind ? PayVersionDataManager.Instance.GetGiftTitle(kind) : "";
        var parts = OfferFrame.Build(root.Transform, title, SlotCount, Size);
        var offer = root.AddComponent<T>();
        OfferFrame.Bind(offer, parts);
        Extend(root, offer, parts);
    }

    /// <summary>What the member's template adds to the frame.</summary>
    protected virtual void Extend(GameObject root, T offer, OfferFrame.Parts parts) { }
}
