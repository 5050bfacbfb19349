using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// The one frame every gift offer is built in, in the dialog skin: a panel with its title, a row of item slots,
/// two description lines, two hint lines, the confirm button (with its video badge) beside the cancel button,
/// and the close button in the corner. The buttons stand where the offer's cancel-button rule puts them.
/// </summary>
public static class OfferFrame
{
    public const string Panel = "Panel";
    public const string Title = "Title";
    public const string Items = "Items";
    public const string BuyButton = "BuyButton";
    public const string CancelButton = "CancelButton";
    public const string CloseButton = "CloseButton";
    public const string Hint1 = "Hint1";
    public const string Hint2 = "Hint2";
    public const string Desc1 = "Desc1";
    public const string Desc2 = "Desc2";
    public static readonly Vector2 DefaultSize = new(640f, 480f);
    public static readonly Vector2 BuySize = new(200f, 70f);
    public static readonly Vector2 CancelSize = new(160f, 64f);

    /// <summary>The widgets of a built frame, for the offer's fields.</summary>
    public sealed record Parts(Button Buy, Button Cancel, Button Close, Label Title, TextMesh Hint1, TextMesh Hint2,
        TextMesh Desc1, TextMesh Desc2, Label Caption, Sprite[] Icons, Label[] Counts);

    public static Parts Build(Transform root, string title, int slots, Vector2? size = null, string buyCaption = "领取")
    {
        root.GameObject.AddComponent<UIBoxTween>();
        var panel = size ?? DefaultSize;
        DialogSkin.Panel(root, Panel, Vector2.Zero, panel);
        var titleLabel = DialogSkin.Title(root, Title, title, new Vector2(0f, panel.Y / 2f - 48f), panel.X - 140f);
        var (icons, counts) = Slots(root, slots, new Vector2(0f, 92f));
        var desc1 = Line(root, Desc1, new Vector2(0f, 12f), 24f, outline: false);
        var desc2 = Line(root, Desc2, new Vector2(0f, -16f), 22f, outline: false);
        var hint1 = Line(root, Hint1, new Vector2(0f, -46f), 24f, outline: true);
        var hint2 = Line(root, Hint2, new Vector2(0f, -74f), 20f, outline: true);
        var (cancelX, buyX) = ButtonPair.X(CancelSize.X, BuySize.X);
        var buy = DialogSkin.PrimaryButton(root, BuyButton, buyCaption, new Vector2(buyX, -136f), BuySize);
        buy.GameObject.AddComponent<HitBox>().Size = BuySize;
        var badge = DialogSkin.Icon(buy.Transform, GiftReview.Badge, GiftSprites.VideoBadge, new Vector2(BuySize.X / 2f - 10f, BuySize.Y / 2f - 6f), new Vector2(40f));
        badge.Depth = 6;
        var cancel = DialogSkin.SecondaryButton(root, CancelButton, "取消", new Vector2(cancelX, -136f), CancelSize);
        cancel.GameObject.AddComponent<HitBox>().Size = CancelSize;
        var close = DialogSkin.CloseButton(root, CloseButton, new Vector2(panel.X / 2f - 22f, panel.Y / 2f - 22f));
        close.GameObject.AddComponent<HitBox>().Size = new Vector2(64f);
        var caption = buy.Transform.Find("Caption")!.GameObject.GetComponent<Label>()!;
        return new Parts(buy, cancel, close, titleLabel, hint1, hint2, desc1, desc2, caption, icons, counts);
    }

    /// <summary>Hands the frame's widgets to an offer's fields.</summary>
    public static void Bind<T>(GiftOfferDialog<T> offer, Parts parts) where T : GiftOfferDialog<T>, new()
    {
        offer.goBuyButton = parts.Buy.GameObject;
        offer.goCancelBtn = parts.Cancel.GameObject;
        offer.goCloseButton = parts.Close.GameObject;
        offer.titleText = parts.Title;
        offer.textHint1 = parts.Hint1;
        offer.textHint2 = parts.Hint2;
        offer.textDesc1 = parts.Desc1;
        offer.textDesc2 = parts.Desc2;
        offer.textPayBt = parts.Caption;
        offer.imageCloseBt = parts.Close.GameObject.GetComponent<Sprite>();
        offer.iconSpriteArr = parts.Icons;
        offer.countTextArr = parts.Counts;
        parts.Buy.Clicked += offer.BuyOnClick;
        parts.Cancel.Clicked += offer.CancelOnClick;
        parts.Close.Clicked += offer.CloseOnClick;
    }

    /// <summary>A row of item slots: "Items/Slot{i}" holds a light box, the "Icon" and its "Count" below.</summary>
    public static (Sprite[] Icons, Label[] Counts) Slots(Transform parent, int count, Vector2 at)
    {
        var row = new GameObject(Items, parent).Transform;
        row.LocalPosition = new Vector3(at, 0f);
        var icons = new Sprite[count];
        var counts = new Label[count];
        for (var i = 0; i < count; i++)
        {
            var slot = new GameObject("Slot" + i, row).Transform;
            slot.LocalPosition = new Vector3((i - (count - 1) / 2f) * GiftSlots.SlotSpacing, 0f, 0f);
            DialogSkin.Inset(slot, "Box", Vector2.Zero, new Vector2(104f, 104f));
            icons[i] = DialogSkin.Icon(slot, "Icon", GiftSprites.Sparkle, new Vector2(0f, 8f), new Vector2(72f));
            counts[i] = CountLabel(slot, "Count", new Vector2(0f, -36f));
        }
        return (icons, counts);
    }

    /// <summary>Bold white digits with the title's outline, for the counts beside icons.</summary>
    public static Label CountLabel(Transform parent, string name, Vector2 at, float fontSize = 26f)
    {
        var label = DialogSkin.Text(parent, name, "", at, new Vector2(110f, fontSize * 1.3f), fontSize);
        label.Color = Color.White;
        label.OutlineEnabled = true;
        label.OutlineColor = DialogSkin.TitleOutline;
        label.OutlineWidth = 2.5f;
        label.Depth = 3;
        return label;
    }

    /// <summary>A text line placed by its centre, the kind the layout restyles (hints with outline and shadow).</summary>
    public static TextMesh Line(Transform parent, string name, Vector2 at, float fontSize, bool outline)
    {
        var text = new GameObject(name, parent).AddComponent<TextMesh>();
        text.Transform.LocalPosition = new Vector3(at, 0f);
        text.Anchor = TextAnchor.MiddleCenter;
        text.FontSize = fontSize;
        text.Depth = 2;
        text.GradientTop = text.GradientBottom = outline ? Color.White : DialogSkin.Ink;
        text.OutlineEnabled = outline;
        text.OutlineWidth = 2f;
        text.ShadowEnabled = outline;
        return text;
    }
}
