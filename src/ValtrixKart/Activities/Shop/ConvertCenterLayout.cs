/*
 * Builds the convert centre's window and the template of its rows. Build lays out the frame, a
 * clipped view and the container that ConvertCenterControllor fills, while BuildRow makes one row
 * and ties its parts to ConvertItem. The row pitch comes from the controller, and the container's
 * offset must agree with the positions that its InitData gives the rows.
 */
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Shop;

/// <summary>The template of <see cref="ConvertCenterControllor"/> and of its row "ConvertItem": four rows in view, the rest scrolled.</summary>
public sealed class ConvertCenterLayout : DialogLayout
{
    /// <summary>
    /// The width is 15 less than the row pitch of 165, which leaves the gap between neighbouring
    /// rows.
    /// </summary>
    public static readonly Vector2 RowSize = new(150f, 330f);

    public override UIBoxType Type => UIBoxType.ConvertCenter;

    public override void Build(GameObject root)
    {
        var t = root.Transform;
        // Added before anything is measured, because the pitch is read from this instance;
        // changing ItemLength after Build would not resize the view.
        var centre = root.AddComponent<ConvertCenterControllor>();
        // Four rows of 165 make a view 660 wide, and the frame around it 740.
        var view = ConvertCenterControllor.VisibleRows * centre.ItemLength;
        var size = new Vector2(view + 80f, 480f);
        var panelAt = new Vector2(0f, -20f);
        // BuildRow goes with the name under which InitData spawns rows, so both sides must use the
        // same constant.
        ShopFrame.Build(t, "兑换中心", 172f, panelAt, size, ConvertCenterControllor.ItemTemplate, BuildRow);
        var clip = new GameObject("View", t);
        clip.Transform.LocalPosition = new Vector3(0f, -40f, 0f);
        var clipPanel = clip.AddComponent<Panel>();
        clipPanel.Clipping = true;
        // Clips to the full width of four pitches and leaves 5 units above and below a row.
        clipPanel.ClipRect = Rect.FromCenter(Vector2.Zero, new Vector2(view, RowSize.Y + 10f));
        var content = new GameObject("ItemContainer", clip.Transform).Transform;
        // Row 1 stands at -165: the container puts the four visible rows centred in the view.
        content.LocalPosition = new Vector3(165f - (ConvertCenterControllor.VisibleRows - 1) * centre.ItemLength / 2f, 0f, 0f);
        centre.ItemContainer = content;
        // Must sit on the same object as the clipping panel: RaiseScrollView finds that panel
        // through the scroll and lifts it above the dialog's own. InitData sets the view and
        // content lengths once the rows are known.
        var scroll = clip.AddComponent<ScrollArea>();
        scroll.Direction = ScrollDirection.Horizontal;
        scroll.Content = content;
        centre.scroll = scroll;
        var close = ShopFrame.CloseButton(t, panelAt, size);
        centre.goCloseButton = close.GameObject;
        close.Clicked += centre.CloseOnClick;
    }

    private static void BuildRow(GameObject root)
    {
        var t = root.Transform;
        var row = root.AddComponent<ConvertItem>();
        DialogSkin.Inset(t, "Back", Vector2.Zero, RowSize);
        row.TitleText = DialogSkin.Text(t, "TitleText", "", new Vector2(0f, 140f), new Vector2(130f, 36f), 24f);
        row.IconImage = DialogSkin.Icon(t, "IconImage", "speedup_icon", new Vector2(0f, 80f), new Vector2(72f));
        row.CountText = OfferFrame.CountLabel(t, "CountText", new Vector2(0f, 34f), 24f);
        row.FruitImage = DialogSkin.Icon(t, "FruitImage", "apple_icon", new Vector2(-36f, -14f), new Vector2(48f));
        row.FruitCountText = DialogSkin.Text(t, "FruitCountText", "", new Vector2(24f, -14f), new Vector2(80f, 34f), 24f);
        row.progress = DialogSkin.Bar(t, "Progress", new Vector2(0f, -56f), new Vector2(124f, 20f));
        // Shares its place with the convert button below, so showing both would draw one over the
        // other.
        row.TipText = DialogSkin.Text(t, "TipText", "材料不足", new Vector2(0f, -120f), new Vector2(130f, 34f), 22f);
        var convert = DialogSkin.PrimaryButton(t, "ConvertButton", "兑换", new Vector2(0f, -120f), new Vector2(120f, 56f));
        convert.Clicked += row.ConvertOnClick;
        row.goConvertButton = convert.GameObject;
        // One sparkle lies over the button and the other over the item's icon.
        row.OnClickParticle = Sparkle(t, "OnClickParticle", new Vector2(0f, -120f));
        row.particle = Sparkle(t, "Particle", new Vector2(0f, 80f));
    }

    private static UiSparkle Sparkle(Transform parent, string name, Vector2 at)
    {
        var image = DialogSkin.Icon(parent, name, GiftSprites.Sparkle, at, new Vector2(110f));
        // Draws the sparkle above the row's other parts, whose depths are not set here.
        image.Depth = 10;
        var sparkle = image.GameObject.AddComponent<UiSparkle>();
        sparkle.Image = image;
        // Starts hidden, so a newly spawned row shows no sparkle until its object is activated.
        image.GameObject.SetActive(false);
        return sparkle;
    }
}
