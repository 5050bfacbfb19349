using System.Numerics;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Activities.Gifts;

/// <summary>Puts a bundle into a dialog's row of item slots, left to right; slots past the bundle are hidden.</summary>
public static class GiftSlots
{
    /// <summary>The step between the centres of two slots; the used slots stand centred in their row.</summary>
    public const float SlotSpacing = 120f;

    public static void Fill(GiftBundle bundle, Sprite[] icons, TextWidget[] counts)
    {
        for (var i = 0; i < icons.Length; i++)
        {
            var used = i < bundle.Length;
            // The slot's parent holds the icon and its count; a slot without one is the icon alone.
            var slot = icons[i].Transform.Parent?.GameObject ?? icons[i].GameObject;
            slot.SetActive(used);
            if (!used) continue;
            if (slot != icons[i].GameObject)
            {
                var at = slot.Transform.LocalPosition;
                slot.Transform.LocalPosition = at with { X = (i - (bundle.Length - 1) / 2f) * SlotSpacing };
            }
            icons[i].SpriteName = GiftBundle.SlotIcon(bundle.Icons[i]);
            if (i < counts.Length) counts[i].Text = GiftBundle.CountLabel(bundle.Counts[i]);
        }
    }
}
