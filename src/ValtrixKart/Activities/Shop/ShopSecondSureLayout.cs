/*
 * Builds the second confirmation on top of the common offer frame. It hands the frame's parts to
 * ShopSecondSureControllor, adds the gift picture and count, then moves the texts and buttons to
 * make room for them. The title and pictures are starting values that InitData replaces for each
 * row.
 */
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Shop;

/// <summary>The template of <see cref="ShopSecondSureControllor"/>: the offer frame with the row's picture and count.</summary>
public sealed class ShopSecondSureLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.ShopSecondSure;

    public override void Build(GameObject root)
    {
        var parts = OfferFrame.Build(root.Transform, "", 0);
        var sure = root.AddComponent<ShopSecondSureControllor>();
        var t = root.Transform;
        sure.textTitleText = parts.Title;
        sure.textHint = parts.Hint1;
        sure.textAdWords = parts.Hint2;
        sure.textDesc1 = parts.Desc1;
        sure.textDesc2 = parts.Desc2;
        sure.textPayBt = parts.Caption;
        sure.goBuyButton = parts.Buy.GameObject;
        sure.goCancelBtn = parts.Cancel.GameObject;
        sure.goCloseButton = parts.Close.GameObject;
        // The picture on the close button itself, which the controller passes to the payment
        // setup.
        sure.imageCloseBt = parts.Close.GameObject.GetComponent<Sprite>();
        DialogSkin.Inset(t, "GiftBox", new Vector2(0f, 100f), new Vector2(110f));
        sure.imageGiftIcon = DialogSkin.Icon(t, "GiftIcon", GiftSprites.GiftBox, new Vector2(0f, 100f), new Vector2(96f));
        sure.ImageGiftType = DialogSkin.Icon(t, "GiftType", "coin_icon", new Vector2(20f, -111f), new Vector2(40f));
        // Uses the controller's own constant, so InitData does not shift the label when it sets
        // the position again.
        sure.textGiftCount = OfferFrame.CountLabel(t, "GiftCount", ShopSecondSureControllor.GiftCountPosition.AsVector2(), 26f);
        // The texts stand between the picture and the count.
        var lines = new (Component Line, float Y)[] { (parts.Desc1, 30f), (parts.Desc2, 4f), (parts.Hint1, -30f), (parts.Hint2, -58f) };
        foreach (var (line, y) in lines) line.Transform.LocalPosition = new Vector3(0f, y, 0f);
        parts.Buy.Clicked += sure.BuyButtonOnClick;
        // Cancel and close share one handler, so both play the close sound and hide without
        // buying.
        parts.Cancel.Clicked += sure.CloseButtonOnClick;
        parts.Close.Clicked += sure.CloseButtonOnClick;
        parts.Cancel.Transform.LocalPosition = new Vector3(-110f, -176f, 0f);
        parts.Buy.Transform.LocalPosition = new Vector3(110f, -176f, 0f);
    }
}
