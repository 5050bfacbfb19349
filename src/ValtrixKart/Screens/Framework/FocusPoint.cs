using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The focus marker of keys and remotes: a ring around the focused button, drawn on the button's render layer,
/// that follows it while it moves. Enter presses the focused button through <see cref="OnClick"/>.
/// </summary>
public sealed class FocusPoint
{
    private const float Margin = 10f;
    private readonly Widget? ring;

    public FocusPoint(Transform marker)
    {
        focusPointTrans = marker;
        marker.SetParent(null, keepWorld: false);
        ring = marker.GameObject.GetComponent<Widget>();
        marker.GameObject.SetActive(false);
    }

    public Transform focusPointTrans { get; }
    public Button? curFocusItem { get; private set; }

    /// <summary>Raised when the focus moves to an item: scrolling dialogs bring it into view.</summary>
    internal Func<Button, bool>? centring;

    public void SetCurrentFocusItem(Button? item)
    {
        curFocusItem = item;
        if (item == null)
        {
            RemoveFocusItem();
            return;
        }
        centring?.Invoke(item);
        if (!focusPointTrans.GameObject.IsAlive()) return;
        focusPointTrans.GameObject.SetActive(true);
        focusPointTrans.GameObject.Layer = item.GameObject.Layer;
        Follow();
    }

    public void RemoveFocusItem()
    {
        curFocusItem = null;
        if (focusPointTrans.GameObject.IsAlive()) focusPointTrans.GameObject.SetActive(false);
    }

    /// <summary>Presses, releases and clicks the focused item, as a tap would.</summary>
    public void OnClick()
    {
        if (curFocusItem.IsAlive()) curFocusItem!.SimulateClick();
    }

    /// <summary>Keeps the ring on the focused item (it may move with its dialog); hides it when the item has gone.</summary>
    internal void Follow()
    {
        var item = curFocusItem;
        if (item == null || !focusPointTrans.GameObject.IsAlive()) return;
        if (!item.IsAlive() || !item.GameObject.ActiveInHierarchy)
        {
            RemoveFocusItem();
            return;
        }
        var area = item.GetComponent<Widget>()?.CanvasRect;
        var lift = GlobalData.SceneName == MainSceneType.GameScene ? 1f : 0f;
        var at = area?.Center ?? new Vector2(item.Transform.Position.X, item.Transform.Position.Y);
        focusPointTrans.LocalPosition = new Vector3(at, lift);
        if (ring != null && area is { } r) ring.Size = r.Size + new Vector2(2f * Margin);
    }
}
