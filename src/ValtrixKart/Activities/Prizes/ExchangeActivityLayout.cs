/*
 * Builds the exchange dialog: the period, the egg count and four offer rows, each with its own
 * ExchangeActivityItem. Texts start empty and are filled by the controller's InitData, which
 * matches rows to offers by index.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The colour-egg exchange: the period, the held eggs and four offer rows.</summary>
public sealed class ExchangeActivityLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.ExchangeActivity;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<ExchangeActivityControllor>();
        DialogFrame.Build(root, "彩蛋兑换", new Vector2(900f, 600f), new Vector2(420f, 265f), dialog.CloseOnClick);
        var t = root.Transform;
        dialog.datatimeText = DialogSkin.Text(t, "DataTime", "", new Vector2(-180f, 195f), new Vector2(420f, 34f), 24f);
        dialog.eggCountText = DialogSkin.Count(t, "EggCount", "coloregg_icon", 0, new Vector2(250f, 195f), 44f);
        // Four rows match ExchangeActivityData.OfferCount; with fewer, the last offers would not
        // be shown, as InitData stops at the shorter list.
        dialog.itemArray = new ExchangeActivityItem[4];
        // Rows go downwards at y = 100, -10, -120 and -230, named Item1 to Item4 like the
        // document's keys.
        for (var i = 0; i < 4; i++) dialog.itemArray[i] = Row(t, "Item" + (i + 1), 100f - i * 110f);
    }

    private static ExchangeActivityItem Row(Transform parent, string name, float y)
    {
        var back = DialogSkin.Inset(parent, name, new Vector2(0f, y), new Vector2(820f, 96f));
        var row = back.GameObject.AddComponent<ExchangeActivityItem>();
        var t = back.Transform;
        row.titleText = DialogSkin.Text(t, "Title", "", new Vector2(-250f, 0f), new Vector2(280f, 40f), 28f);
        DialogSkin.Icon(t, "PriceIcon", "coloregg_icon", new Vector2(-50f, 0f), new Vector2(44f));
        row.priceText = DialogSkin.Text(t, "Price", "", new Vector2(10f, 0f), new Vector2(80f, 40f), 28f);
        row.restText = DialogSkin.Text(t, "Rest", "", new Vector2(130f, 0f), new Vector2(120f, 40f), 24f);
        var get = DialogSkin.PrimaryButton(t, "GetButton", "兑换", new Vector2(310f, 0f), new Vector2(150f, 64f));
        get.Clicked += row.OnClick;
        row.GetBtn = get.GameObject;
        // Lies exactly over the live button, and SetData shows one of the two. It gets no click
        // handler, so a grey row does nothing.
        var grey = DialogSkin.SecondaryButton(t, "GrayButton", "兑换", new Vector2(310f, 0f), new Vector2(150f, 64f));
        grey.Target!.Color = new Color(0.7f, 0.7f, 0.7f);
        row.GrayBtn = grey.GameObject;
        // The row needs this label because SetData rewrites the caption for real prizes. The
        // button must have a child named "Caption", or the lookup fails here.
        row.grayBtnText = grey.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<Label>();
        return row;
    }
}
