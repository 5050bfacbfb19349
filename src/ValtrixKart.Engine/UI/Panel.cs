using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// A draw group of widgets: every widget below it (up to a nested panel) draws with it. Panels draw in order of
/// <see cref="SortingOrder"/>, then <see cref="Depth"/>; the one drawn last takes the pointer first. A clipping
/// panel cuts its widgets (and their pointer hits) to its clip rectangle, which is also the backend's scissor box.
/// </summary>
public sealed class Panel : Component
{
    public int Depth { get; set; }
    public int SortingOrder { get; set; }
    /// <summary>Fades every widget of the panel, nested panels included.</summary>
    public float Alpha { get; set; } = 1f;
    public bool Clipping { get; set; }
    /// <summary>The clip rectangle in the panel object's own units.</summary>
    public Rect ClipRect { get; set; } = Canvas.Bounds;

    protected internal override void OnEnable() => Runtime.Ui.Add(this);
    protected internal override void OnDisable() => Runtime.Ui.Remove(this);
}
