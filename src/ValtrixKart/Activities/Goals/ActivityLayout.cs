/*
 * Builds the activity list: a frame, a container and one row per activity, each with its
 * ActivityItem already wired to its icon, labels, buttons and marker. Texts and icons start empty
 * and are filled later by ActivityItem.Init, which the controller calls for each row it finds in
 * the container.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>The activity list: four rows with icon, title, text, a go button and its grey twin.</summary>
public sealed class ActivityLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.Activity;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<ActivityControllor>();
        DialogFrame.Build(root, "精彩活动", new Vector2(880f, 600f), new Vector2(410f, 265f), dialog.CloseOnClick);
        var t = root.Transform;
        var container = new GameObject("ItemContainer", t).Transform;
        // The controller searches this container for its rows; while it is null, its InitData
        // finds none and the list stays empty.
        dialog.ItemContainer = container;
        // Rows count from 1 like the table, and lie 120 apart: y is 150, 30, -90 and -210. At a
        // height of 108 that leaves a gap of 12.
        for (var i = 1; i <= ActivityControllor.RowCount; i++) Row(container, i, 150f - (i - 1) * 120f);
    }

    private static void Row(Transform parent, int index, float y)
    {
        // ActivityControllor.InitData finds the row by this exact name, so the two must change
        // together.
        var back = DialogSkin.Inset(parent, "ActivityItem" + index, new Vector2(0f, y), new Vector2(800f, 108f));
        var row = back.GameObject.AddComponent<ActivityItem>();
        var t = back.Transform;
        row.IconImage = DialogSkin.Icon(t, "IconImage", "", new Vector2(-340f, 0f), new Vector2(84f));
        row.TitleText = DialogSkin.Text(t, "TitleText", "", new Vector2(-110f, 22f), new Vector2(340f, 38f), 30f);
        row.DescText = DialogSkin.Text(t, "DescText", "", new Vector2(-110f, -22f), new Vector2(340f, 32f), 22f);
        var go = DialogSkin.PrimaryButton(t, "GoButton", "前往", new Vector2(300f, 0f), new Vector2(150f, 66f));
        go.Clicked += row.GoOnClick;
        row.goGetButton = go.GameObject;
        // Same position and size as the go button, so switching between them does not move
        // anything in the row.
        var grey = DialogSkin.SecondaryButton(t, "GrayButton", "未开放", new Vector2(300f, 0f), new Vector2(150f, 66f));
        grey.Target!.Color = new Color(0.7f, 0.7f, 0.7f);
        row.grayGetButton = grey.GameObject;
        // The object kept is the parent of what Badge returns, so SetRowTips switches the whole
        // marker. It starts hidden until a count above 0 is reported.
        row.TipsGameobj = DialogSkin.Badge(t, "Tips", new Vector2(370f, 36f)).Transform.Parent!.GameObject;
        row.TipsGameobj.SetActive(false);
    }
}
