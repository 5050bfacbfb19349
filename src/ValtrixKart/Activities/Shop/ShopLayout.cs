/*
 * Builds the shop dialog and supplies the builder for its rows. Build sizes the panel from the
 * number of table rows, places the container and wires the close button; ShopFrame registers
 * BuildRow as the row template. ShopControllor.Init later spawns rows from that template into the
 * container, and ShopItem.Init replaces the blank texts and starting pictures.
 */
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Shop;

/// <summary>The template of <see cref="ShopControllor"/> and of its row "ShopItem".</summary>
public sealed class ShopLayout : DialogLayout
{
    /// <summary>
    /// Narrower than the shop's row step of 140, which leaves a gap of 10 between neighbours.
    /// </summary>
    public static readonly Vector2 RowSize = new(130f, 330f);

    public override UIBoxType Type => UIBoxType.Shop;

    public override void Build(GameObject root)
    {
        var t = root.Transform;
        var shop = root.AddComponent<ShopControllor>();
        // At least one row is assumed, so an empty table still gives a panel 200 wide.
        var rows = Math.Max(1, ShopConfig.Instance.GetDataRow());
        var size = new Vector2(rows * shop.ItemLength + 60f, 470f);
        var panelAt = new Vector2(0f, -20f);
        ShopFrame.Build(t, "商店", 170f, panelAt, size, ShopControllor.ItemTemplate, BuildRow);
        var container = new GameObject("ItemContainer", t).Transform;
        // The rows stand centred in the panel, whatever their number.
        container.LocalPosition = new Vector3(-(rows - 1) * shop.ItemLength / 2f - shop.FirstItemPosX, -40f, 0f);
        shop.ItemContainer = container;
        var close = ShopFrame.CloseButton(t, panelAt, size);
        close.Clicked += shop.CloseBtnOnClick;
    }

    private static void BuildRow(GameObject root)
    {
        var t = root.Transform;
        var item = root.AddComponent<ShopItem>();
        DialogSkin.Inset(t, "Back", Vector2.Zero, RowSize);
        item.TitleText = DialogSkin.Text(t, "TitleText", "", new Vector2(0f, 140f), new Vector2(120f, 36f), 22f);
        item.IconImage = DialogSkin.Icon(t, "IconImage", GiftSprites.GiftBox, new Vector2(0f, 60f), new Vector2(104f));
        var count = new GameObject("CountRow", t).Transform;
        count.LocalPosition = new Vector3(0f, -30f, 0f);
        item.TypeImage = DialogSkin.Icon(count, "TypeImage", "coin_icon", new Vector2(-34f, 0f), new Vector2(40f));
        item.CountText = OfferFrame.CountLabel(count, "CountText", new Vector2(18f, 0f), 26f);
        item.CountText.Size = new Vector2(80f, 34f);
        var buy = DialogSkin.PrimaryButton(t, "BuyButton", "", new Vector2(0f, -120f), new Vector2(118f, 60f));
        // ShopItem.ShowOwned looks for this hit box on the button to stop further taps.
        buy.GameObject.AddComponent<HitBox>().Size = new Vector2(118f, 60f);
        buy.Clicked += item.GetButtonOnClick;
        item.goBuyButton = buy.GameObject;
        item.BtnText = buy.Transform.Find("Caption")!.GameObject.GetComponent<Label>();
    }
}
