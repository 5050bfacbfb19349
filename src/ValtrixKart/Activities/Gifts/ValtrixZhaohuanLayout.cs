/*
 * Builds the summon dialog's widgets under the given root and hands them to the controller that
 * fills and drives them. The controller component is added before most widgets, so each can be
 * stored in its field as it is made. Positions count from the panel's centre with Y upwards, and
 * the hero and price widgets hold placeholders until InitData runs.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="ValtrixZhaohuanControllor"/>: the hero's picture, portrait and price.</summary>
public sealed class ValtrixZhaohuanLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.ValtrixZhaohuan;

    public override void Build(GameObject root)
    {
        root.AddComponent<UIBoxTween>();
        var size = new Vector2(620f, 460f);
        var t = root.Transform;
        DialogSkin.Panel(t, OfferFrame.Panel, Vector2.Zero, size);
        var summon = root.AddComponent<ValtrixZhaohuanControllor>();
        summon.textInfo = DialogSkin.Title(t, OfferFrame.Title, "召唤", new Vector2(0f, 182f), 460f);
        DialogSkin.Inset(t, "RoleBox", new Vector2(-120f, 30f), new Vector2(220f, 240f));
        summon.roleSprite = DialogSkin.Icon(t, "Role", GiftSprites.Sparkle, new Vector2(-120f, 30f), new Vector2(200f));
        DialogSkin.Inset(t, "IconBox", new Vector2(140f, 80f), new Vector2(120f));
        summon.imageValtIcon = DialogSkin.Icon(t, "Icon", GiftSprites.Sparkle, new Vector2(140f, 80f), new Vector2(100f));
        summon.imageCostType = DialogSkin.Icon(t, "CostType", "coin_icon", new Vector2(100f, -30f), new Vector2(52f));
        summon.textCostPrice = OfferFrame.CountLabel(t, "CostPrice", new Vector2(170f, -30f), 32f);
        var button = DialogSkin.PrimaryButton(t, "ZhaohuanButton", "召唤", new Vector2(0f, -160f), OfferFrame.BuySize);
        // The controller's Show fetches this HitBox from the button, so it must sit on the same
        // object.
        button.GameObject.AddComponent<HitBox>().Size = OfferFrame.BuySize;
        // The badge is a child of the button because HideBadge is given only the button.
        DialogSkin.Icon(button.Transform, GiftReview.Badge, GiftSprites.VideoBadge, new Vector2(90f, 29f), new Vector2(40f)).Depth = 6;
        summon.goZhaohuanButton = button.GameObject;
        button.Clicked += summon.ZhaohuanButtonOnClick;
        // Half the size less 22 gives (288, 208), just inside the top right corner.
        var close = DialogSkin.CloseButton(t, OfferFrame.CloseButton, new Vector2(size.X / 2f - 22f, size.Y / 2f - 22f));
        summon.goCloseButton = close.GameObject;
        summon.imageCloseBt = close.GameObject.GetComponent<Sprite>();
        close.Clicked += summon.CloseButtonOnClick;
    }
}
