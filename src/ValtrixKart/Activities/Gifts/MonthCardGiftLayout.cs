using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="MonthCardGiftControllor"/>.</summary>
public sealed class MonthCardGiftLayout : OfferLayout<MonthCardGiftControllor>
{
    public override UIBoxType Type => UIBoxType.MonthCardGift;

    protected override void Extend(Engine.Core.GameObject root, MonthCardGiftControllor offer, OfferFrame.Parts parts)
    {
        // Only the cancel button's visibility follows the layout: the two stand where the template puts them.
        parts.Cancel.Transform.LocalPosition = new System.Numerics.Vector3(-110f, -136f, 0f);
        parts.Buy.Transform.LocalPosition = new System.Numerics.Vector3(110f, -136f, 0f);
    }
}
