/*
 * Builds the stamina shop and supplies the builder for its pack rows. Build makes a fixed panel,
 * the row container and the close button, while ShopFrame registers BuildRow as the row template.
 * StrengthControllor spawns the rows from it and fills in the amounts, prices and currency
 * pictures, so the values set here are starting ones.
 */
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Shop;

/// <summary>The template of <see cref="StrengthControllor"/> and of its row "StrengthItem".</summary>
public sealed class StrengthLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.Strength;

    public override void Build(GameObject root)
    {
        var t = root.Transform;
        var strength = root.AddComponent<StrengthControllor>();
        var size = new Vector2(600f, 420f);
        var panelAt = new Vector2(0f, -10f);
        ShopFrame.Build(t, "体力商店", 172f, panelAt, size, StrengthControllor.ItemTemplate, BuildRow);
        var container = new GameObject("ItemContainer", t).Transform;
        // Raises all packs by 30, so their centres stand at 90, -12 and -114 in the dialog.
        container.LocalPosition = new Vector3(0f, 30f, 0f);
        strength.ItemContainer = container;
        // Lands at (278, 178): the panel's corner at (300, 200) less the frame's inset of 22 on
        // both axes.
        var close = ShopFrame.CloseButton(t, panelAt, size);
        strength.goCloseButton = close.GameObject;
        close.Clicked += strength.CloseButtonOnClick;
    }

    private static void BuildRow(GameObject root)
    {
        var t = root.Transform;
        var pack = root.AddComponent<StrengthItem>();
        // At 92 high against a step of 102, neighbouring packs keep a gap of 10.
        DialogSkin.Inset(t, "Back", Vector2.Zero, new Vector2(520f, 92f));
        DialogSkin.Icon(t, "Icon", "strength_icon", new Vector2(-210f, 0f), new Vector2(64f));
        pack.CountText = OfferFrame.CountLabel(t, "CountText", new Vector2(-130f, 0f), 30f);
        pack.CountTipsText = DialogSkin.Text(t, "CountTipsText", "", new Vector2(-30f, 0f), new Vector2(80f, 34f), 22f);
        // Starts hidden, though StrengthItem.SetCountText still writes the amount into it.
        pack.CountTipsText.GameObject.SetActive(false);
        var buy = DialogSkin.PrimaryButton(t, "BuyButton", "", new Vector2(150f, 0f), new Vector2(180f, 64f));
        buy.GameObject.AddComponent<HitBox>().Size = new Vector2(180f, 64f);
        buy.Clicked += pack.BuyButtonOnClick;
        pack.goBuyButton = buy.GameObject;
        pack.CostTypeImage = DialogSkin.Icon(buy.Transform, "CostTypeImage", "coin_icon", new Vector2(-46f, 0f), new Vector2(40f));
        pack.CostTypeImage.Depth = 5;
        // The price uses the button's own caption, found by its child name, and is moved right to
        // leave room for the currency icon.
        pack.CostCountText = buy.Transform.Find("Caption")!.GameObject.GetComponent<Label>();
        pack.CostCountText!.Transform.LocalPosition = new Vector3(20f, 2f, 0f);
        pack.CostCountText.Size = new Vector2(110f, 44f);
        // Rests hidden at the same place and scale that StrengthItem.IconAnimationCall restores
        // after a flight; keep the two in step.
        var fly = DialogSkin.Icon(t, "FlyingIcon", "strength_icon", new Vector2(-100f, 1f), new Vector2(64f));
        fly.Depth = 12;
        fly.Transform.LocalScale = new Vector3(0.7f);
        fly.GameObject.SetActive(false);
        // Without this link ShowIconAnimation returns at once and a purchase goes through with no
        // flight.
        pack.tranIconForAnimation = fly.Transform;
    }
}
