/*
 * Builds the complaint dialog under the given root and hands each widget the controller needs to
 * its fields, with both buttons' clicks wired to its handlers.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="ComplainControllor"/>: the complaint line's title and number.</summary>
public sealed class ComplainLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.Complain;

    public override void Build(GameObject root)
    {
        root.AddComponent<UIBoxTween>();
        var t = root.Transform;
        var size = new Vector2(560f, 360f);
        DialogSkin.Panel(t, OfferFrame.Panel, Vector2.Zero, size);
        // The controller is added before the texts and buttons because the lines below store
        // widgets in it and subscribe its methods.
        var complain = root.AddComponent<ComplainControllor>();
        complain.PhoneComplainTitle = DialogSkin.Title(t, "PhoneComplainTitle", "客服电话", new Vector2(0f, 122f), 420f);
        complain.PhoneComplainNO = DialogSkin.Text(t, "PhoneComplainNO", "工作时间 周一至周五 9:00-18:00", new Vector2(0f, 20f), new Vector2(460f, 60f), 30f);
        var call = DialogSkin.PrimaryButton(t, "ComplainButton", "投诉", new Vector2(0f, -110f), OfferFrame.BuySize);
        complain.goComplainBtn = call.GameObject;
        call.Clicked += complain.ComplainOnClick;
        // Half the panel less 22 on each axis puts the button at (258, 158), just inside the
        // corner, and it follows any change of size.
        var close = DialogSkin.CloseButton(t, OfferFrame.CloseButton, new Vector2(size.X / 2f - 22f, size.Y / 2f - 22f));
        complain.goCloseBtn = close.GameObject;
        close.Clicked += complain.CloseOnClick;
    }
}
