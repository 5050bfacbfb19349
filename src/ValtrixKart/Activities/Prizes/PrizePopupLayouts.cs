/*
 * Builds the common parts of a prize pop-up under a transform and returns the ones the caller must
 * wire up. Icon and count start empty for the controller to fill, and the take button comes back
 * without a click handler.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The look shared by the wheel's prize pop-up and the prize box: icon, count, glow and the take button.</summary>
public static class PrizePopupLayouts
{
    public static (Sprite Icon, Label Count, GameObject Glow, Button Take) Build(Transform t, string title)
    {
        DialogSkin.Panel(t, "Panel", Vector2.Zero, new Vector2(520f, 420f));
        DialogSkin.Title(t, "TitleText", title, new Vector2(0f, 165f), 420f);
        var glow = DialogSkin.Icon(t, "Particle", SkinSprites.DotOn, new Vector2(0f, 30f), new Vector2(200f));
        glow.Color = new Color(1f, 0.9f, 0.4f, 0.6f);
        var icon = DialogSkin.Icon(t, "Icon", "", new Vector2(0f, 30f), new Vector2(130f));
        // Glow and icon share one centre; the raised depth is there to keep the 130-unit icon in
        // front of the 200-unit glow.
        icon.Depth = 3;
        var count = DialogSkin.Text(t, "Count", "", new Vector2(0f, -70f), new Vector2(240f, 44f), 34f);
        var take = DialogSkin.PrimaryButton(t, "GetButton", "领取", new Vector2(0f, -145f), new Vector2(240f, 80f));
        return (icon, count, glow.GameObject, take);
    }
}
