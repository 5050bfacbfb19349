using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// The touch area of a pointer target on the same object (a button, a scroll area, a scroll bar). Without one the
/// target uses the widget on its object; a disabled hit box makes the target untouchable.
/// </summary>
public sealed class HitBox : Component
{
    public Vector2 Center { get; set; }
    public Vector2 Size { get; set; } = new(100f, 100f);

    public Rect LocalRect => Rect.FromCenter(Center, Size);

    /// <summary>The touch area's bounds on the canvas, after the transforms above it.</summary>
    public Rect CanvasRect => UiSpace.Bounds(LocalRect, UiSpace.ToCanvas(Transform));
}
