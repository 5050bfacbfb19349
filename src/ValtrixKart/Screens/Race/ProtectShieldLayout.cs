/*
 * Takes the shared offer frame, built with a single item slot, and connects it to
 * ProtectShieldControllor. The controller's fields are filled before its handlers are attached to
 * the three buttons.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Race;

/// <summary>The shield offer's template: the gifts' offer frame with one item slot.</summary>
public sealed class ProtectShieldLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.ProtectShield;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<ProtectShieldControllor>();
        var parts = OfferFrame.Build(root.Transform, "护盾礼包", 1);
        dialog.goBuyButton = parts.Buy.GameObject;
        dialog.goCancelBtn = parts.Cancel.GameObject;
        dialog.titleText = parts.Title;
        dialog.textHint1 = parts.Hint1;
        dialog.textHint2 = parts.Hint2;
        dialog.textDesc1 = parts.Desc1;
        dialog.textDesc2 = parts.Desc2;
        dialog.textPayBt = parts.Caption;
        // The controller needs the close button's picture, not the button, because
        // PayUIConfigHelper takes a sprite.
        dialog.imageCloseBt = parts.Close.GameObject.GetComponent<Engine.UI.Sprite>();
        dialog.iconSpriteArr = parts.Icons;
        dialog.countTextArr = parts.Counts;
        // Buy, cancel and close keep separate handlers: buying starts a payment, while the other
        // two differ in the sound they play.
        parts.Buy.Clicked += dialog.BuyOnClick;
        parts.Cancel.Clicked += dialog.CancelOnClick;
        parts.Close.Clicked += dialog.CloseOnClick;
    }
}
