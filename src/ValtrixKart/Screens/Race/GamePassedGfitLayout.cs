/*
 * Builds the widget tree of the level-passed gift dialog and hands its parts to the
 * GamePassedGfitControllor it adds to the same root. Build makes two sibling groups, the box view
 * and the item view, and leaves the item view inactive at the end. The get button and an invisible
 * tap area over the items both call the controller's GetOnClick, while cancel and close both call
 * CloseOnClick. The layout keeps no state of its own: what is built is passed on through the
 * controller's fields.
 */
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using static ValtrixKart.Screens.Race.RaceLayoutParts;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The level-passed gift's template: the box view (title, hints, the box picture, the get button) and the item
/// view (up to four granted items in a row); the close and cancel buttons show for the pass bags.
/// </summary>
public sealed class GamePassedGfitLayout : DialogLayout
{
    public const string GetButton = "GetBtn", CloseButton = "CloseBtn", CancelButton = "CancelBtn", Items = "GiftItems", Box = "GiftBox";
    public const int SlotCount = 4;

    public override UIBoxType Type => UIBoxType.GamePassedGfit;

    public override void Build(GameObject root)
    {
        // The controller has to exist first, because the widgets below are stored in it and the
        // buttons bind to its methods as they are made.
        var d = root.AddComponent<GamePassedGfitControllor>();
        var t = root.Transform;
        DialogSkin.Panel(t, "Panel", Vector2.Zero, new Vector2(620f, 460f));
        d.textTitleText = DialogSkin.Title(t, "Title", "1星奖励", new Vector2(0f, 180f), 480f, 44f);

        var box = new GameObject(Box, t).Transform;
        d.goGiftBox = box.GameObject;
        d.imageGiftBoxIcon = DialogSkin.Icon(box, "BoxIcon", RaceScreenSprites.StarBox1, new Vector2(0f, 80f), new Vector2(140f));
        d.textHint1 = OfferFrame.Line(box, "Hint1", new Vector2(0f, -10f), 26f, outline: true);
        d.textHint2 = OfferFrame.Line(box, "Hint2", new Vector2(0f, -48f), 24f, outline: true);
        d.textDesc1 = OfferFrame.Line(box, "Desc1", new Vector2(0f, -72f), 20f, outline: false);
        // Both descriptions sit at (0, -72), so they would overprint each other if both carried
        // text.
        d.textDesc2 = OfferFrame.Line(box, "Desc2", new Vector2(0f, -72f), 20f, outline: false);
        var get = Primary(t, GetButton, "领取", new Vector2(0f, -115f), new Vector2(220f, 80f), d.GetOnClick);
        d.goGetBtn = get.GameObject;
        // The lookup depends on the button having a child named Caption that holds a Label;
        // renaming that child breaks this line.
        d.textPayBt = get.Transform.Find("Caption")!.GameObject.GetComponent<Label>();
        d.goCancelBtn = Secondary(t, CancelButton, "取消", new Vector2(-85f, -115f), new Vector2(160f, 64f), d.CloseOnClick).GameObject;
        // Cancel spans x from -165 to -5 and the get button from -110 to 110, so they overlap
        // where they are built; cancel therefore starts inactive.
        d.goCancelBtn.SetActive(false);
        var close = Close(t, CloseButton, new Vector2(290f, 210f), d.CloseOnClick);
        d.goCloseBtn = close.GameObject;
        d.imageCloseBt = close.GameObject.GetComponent<Sprite>();

        var items = new GameObject(Items, t).Transform;
        items.LocalPosition = new Vector3(0f, 40f, 0f);
        d.goGiftItems = items.GameObject;
        // The whole item view takes a tap as the get button does: the next star comes at once.
        var catcher = DialogSkin.Icon(items, "Tap", SkinSprites.Plain, new Vector2(0f, -40f), new Vector2(600f, 320f));
        // Zero alpha makes the sprite invisible, and the HitBox added below gives the area its
        // size for taps.
        catcher.Color = new Color(1f, 1f, 1f, 0f);
        catcher.GameObject.AddComponent<Button>().Clicked += d.GetOnClick;
        catcher.GameObject.AddComponent<HitBox>().Size = new Vector2(600f, 320f);
        var slots = new Transform[SlotCount];
        var icons = new Sprite[SlotCount];
        var counts = new TextWidget[SlotCount];
        // The slots get no position here, so all four lie on the group's origin until they are
        // moved through tranGifts.
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = new GameObject("Slot" + i, items).Transform;
            DialogSkin.Inset(slot, "Box", Vector2.Zero, new Vector2(110f, 110f));
            icons[i] = DialogSkin.Icon(slot, "Icon", "coin_icon", new Vector2(0f, 6f), new Vector2(72f));
            counts[i] = Digits(slot, "Count", "+1", new Vector2(0f, -70f), 28f);
            slots[i] = slot;
        }
        d.tranGifts = slots;
        d.imageGiftIcons = icons;
        d.textGiftCounts = counts;
        var ps = new GameObject("GetPS", items).AddComponent<ParticleEmitter>();
        // The emitter neither starts with its object nor repeats: each play, started through
        // getParticle, is a single burst of 40 particles.
        ps.PlayOnEnable = false;
        ps.Looping = false;
        ps.Bursts = [new ParticleBurst(0f, 40)];
        ps.Lifetime = new FloatRange(0.5f, 1f);
        ps.Speed = new FloatRange(150f, 320f);
        ps.ConeAngle = 180f;
        ps.StartSize = new FloatRange(8f, 16f);
        ps.StartColor = new Color(1f, 0.9f, 0.4f);
        d.getParticle = ps;
        items.GameObject.SetActive(false);
    }
}
