/*
 * Builds the red packets dialog: the controller first, since the frame's close button needs its
 * Close method, then the scrolled list whose area and content the controller uses to place its
 * rows.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>The red packets dialog: a scrolled list of five packets.</summary>
public sealed class ClearanceRedPaperLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.ClearanceRedPaper;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<ClearanceRedPaper>();
        DialogFrame.Build(root, "通关红包", new Vector2(780f, 560f), new Vector2(360f, 245f), dialog.Close);
        var t = root.Transform;
        var list = ScrollList.Create(t, "Scroll", new Vector2(0f, -20f), new Vector2(720f, 440f), 1);
        // Row positions are relative to this content, so moving it shifts all five packets
        // together.
        list.Content.LocalPosition = new Vector3(0f, 110f, 0f);
        list.Area.Content = list.Content;
        dialog.scrollArea = list.Area;
        dialog.ItemContainer = list.Content;
    }
}
