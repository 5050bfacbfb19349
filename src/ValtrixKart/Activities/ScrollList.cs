using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Activities;

/// <summary>A clipped vertical list that scrolls by drag and wheel; rows go under <see cref="Content"/>.</summary>
public sealed class ScrollList
{
    private ScrollList(ScrollArea area, Transform content)
    {
        Area = area;
        Content = content;
    }

    public ScrollArea Area { get; }
    public Transform Content { get; }

    /// <summary>
    /// Draws a list's clipped panel just above its dialog's own panel, whose order the registry sets when it
    /// places the dialog: call it from the dialog's Init.
    /// </summary>
    public static void RaiseAbove(ScrollArea? area, GameObject dialog)
    {
        var clip = area?.GameObject.GetComponent<Panel>();
        if (clip != null) clip.SortingOrder = (dialog.GetComponent<Panel>()?.SortingOrder ?? 0) + 1;
    }

    public static ScrollList Create(Transform parent, string name, Vector2 at, Vector2 size, int sortingOrder)
    {
        var view = new GameObject(name, parent).Transform;
        view.LocalPosition = new Vector3(at, 0f);
        var panel = view.GameObject.AddComponent<Panel>();
        panel.Clipping = true;
        panel.SortingOrder = sortingOrder;
        panel.ClipRect = Rect.FromCenter(Vector2.Zero, size);
        var hit = view.GameObject.AddComponent<HitBox>();
        hit.Size = size;
        var area = view.GameObject.AddComponent<ScrollArea>();
        area.ViewLength = size.Y;
        var content = new GameObject("ItemContainer", view).Transform;
        area.Content = content;
        return new ScrollList(area, content);
    }
}
