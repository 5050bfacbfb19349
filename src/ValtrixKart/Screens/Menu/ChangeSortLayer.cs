using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Widgets;

namespace ValtrixKart.Screens.Menu;

/// <summary>Raises the drawing order of every sprite and text in a subtree by a fixed step (a part lifted above its neighbours).</summary>
public sealed class ChangeSortLayer : Component
{
    public int AddSortOrder;
    public bool ApplyNow;

    public void ChangeSort(Transform tran)
    {
        foreach (var c in tran.GameObject.Components)
        {
            if (c is TextLayer layer)
            {
                layer.orderInLayer += AddSortOrder;
                layer.ApplySortingOrder();
            }
            else if (c is Widget w && c.GameObject.GetComponent<TextLayer>() == null) w.Depth += AddSortOrder;
        }
        foreach (var child in tran.Children) ChangeSort(child);
    }
}
