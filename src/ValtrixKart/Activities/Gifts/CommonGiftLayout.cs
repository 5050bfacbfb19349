/*
 * Builds the widgets of the tapping offer, stores them in the fields CommonGift animates and
 * updates, and connects the buttons to its handlers. The confirm panel is built last, hidden and
 * raised above the rest, until Buy shows it.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// The template of <see cref="CommonGift"/>: the beating gift over its gauge, the clock and its bar, the tapping
/// hand, the offer's text, the pulsing button, and the question asked at the eleventh tap.
/// </summary>
public sealed class CommonGiftLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.CommonGift;

    public override void Build(GameObject root)
    {
        var t = root.Transform;
        var size = new Vector2(640f, 560f);
        DialogSkin.Panel(t, OfferFrame.Panel, Vector2.Zero, size);
        var gift = root.AddComponent<CommonGift>();
        DialogSkin.Title(t, OfferFrame.Title, "点击礼包", new Vector2(0f, 232f), 440f);
        gift.timeText = OfferFrame.CountLabel(t, "Time", new Vector2(0f, 180f), 34f);
        gift.progress = DialogSkin.Bar(t, "TimeBar", new Vector2(0f, 146f), new Vector2(420f, 26f));

        DialogSkin.Inset(t, "GaugeBack", new Vector2(-230f, -40f), new Vector2(60f, 200f));
        // The size matches GaugeWidth and the default powerMaskSizeY, so the gauge looks the same
        // before and after a Reset.
        gift.giftMask = DialogSkin.Icon(t, "GiftMask", Screens.Framework.SkinSprites.BarFill, new Vector2(-230f, -138f), new Vector2(250f, 10f));
        gift.giftMask.Type = SpriteType.Sliced;
        gift.giftMask.Border = new Border(8f);
        // With the pivot at the bottom edge, a larger height makes the gauge grow upwards only; a
        // centred pivot would push it out of the inset below as well.
        gift.giftMask.Pivot = new Vector2(0.5f, 0f);
        gift.giftMask.Transform.LocalScale = new Vector3(0.2f, 1f, 1f);

        var box = DialogSkin.Icon(t, "Gift", GiftSprites.GiftBox, new Vector2(0f, 0f), new Vector2(200f));
        var tap = DialogSkin.Pressable(box);
        tap.Clicked += gift.OnClick;
        gift.giftTran = box.Transform;
        var sparkle = DialogSkin.Icon(t, "ClickParticle", GiftSprites.Sparkle, new Vector2(0f, 20f), new Vector2(160f));
        sparkle.Depth = 8;
        gift.clickGiftParticle = sparkle.GameObject.AddComponent<UiSparkle>();
        gift.clickGiftParticle.Image = sparkle;
        sparkle.GameObject.SetActive(false);

        // The same place Show puts the hand back to; change both together, or the hand jumps when
        // the offer opens.
        var hand = DialogSkin.Icon(t, "Hand", GiftSprites.Hand, new Vector2(173f, -270f), new Vector2(64f));
        hand.Depth = 9;
        gift.handTran = hand.Transform;
        var click = DialogSkin.Icon(hand.Transform, "Click", GiftSprites.Sparkle, new Vector2(-6f, 30f), new Vector2(36f));
        gift.handClick = click.GameObject;
        click.GameObject.SetActive(false);

        gift.chargingInfo = DialogSkin.Text(t, "ChargingInfo", "", new Vector2(0f, -150f), new Vector2(560f, 40f), 24f);
        var button = DialogSkin.PrimaryButton(t, "Button", "连续点击", new Vector2(0f, -215f), new Vector2(220f, 64f));
        // The button and the gift box share one handler, so taps on either count towards the same
        // total.
        button.Clicked += gift.OnClick;
        gift.btnTRan = button.Transform;
        gift.btnText = DialogSkin.Text(t, "BtnText", "再点一下即可领取", new Vector2(0f, -262f), new Vector2(400f, 30f), 22f);

        // Half the panel size less 22 puts the button near the upper right corner: 640 by 560
        // gives (298, 258).
        var close = DialogSkin.CloseButton(t, OfferFrame.CloseButton, new Vector2(size.X / 2f - 22f, size.Y / 2f - 22f));
        close.Clicked += gift.Close;
        gift.goConfirmPanel = ConfirmPanel(t, gift);
    }

    private static GameObject ConfirmPanel(Transform parent, CommonGift gift)
    {
        var panel = new GameObject("ConfirmPanel", parent);
        var veil = DialogSkin.Veil(panel.Transform, "Veil", new Color(0f, 0f, 0f, 0.45f));
        // Nothing subscribes to this button, so a tap on the veil answers the question neither
        // way.
        veil.GameObject.AddComponent<Button>();
        var frame = DialogSkin.Panel(panel.Transform, "Frame", Vector2.Zero, new Vector2(480f, 260f));
        DialogSkin.Text(panel.Transform, "Question", "领取礼包吗？", new Vector2(0f, 50f), new Vector2(400f, 60f), 32f);
        var yes = DialogSkin.PrimaryButton(panel.Transform, "ConfirmButton", "领取", new Vector2(100f, -60f), new Vector2(170f, 64f));
        yes.Clicked += gift.ConfirmOnClick;
        var no = DialogSkin.SecondaryButton(panel.Transform, "DeclineButton", "不要", new Vector2(-100f, -60f), new Vector2(170f, 64f));
        no.Clicked += gift.DeclineOnClick;
        // Above everything else of the offer while the question is open.
        var widgets = new List<Widget>();
        // Adding 30 to each widget keeps their order among themselves and lifts them over the
        // sparkle at 8 and the hand at 9. Veil and frame get fixed depths after the loop; set
        // before it, they would end at 55 and 56 and could cover the question and its buttons.
        panel.GetComponentsInChildren(widgets, includeInactive: true);
        foreach (var w in widgets) w.Depth += 30;
        veil.Depth = 25;
        frame.Depth = 26;
        // Hidden only once the depths are set; Buy switches it on, and both answers and Reset
        // switch it off.
        panel.SetActive(false);
        return panel;
    }
}
