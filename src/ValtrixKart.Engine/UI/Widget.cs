using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// A rectangle of the UI: its size and pivot around the object's position (canvas units), a colour, an alpha that
/// multiplies down the tree into every widget below it, and a depth that orders it within its panel. A widget is
/// drawn by the nearest <see cref="Panel"/> above it (or on its own object) while its object is active; one with
/// no panel above it is not drawn. This base draws nothing: it groups, sizes and fades what is below it.
/// </summary>
public class Widget : Component, IColorTarget
{
    private float width = 100f;
    private float height = 100f;
    private Vector2 pivot = new(0.5f, 0.5f);

    public float Width { get => width; set { if (width == value) return; width = value; OnLayoutChanged(); } }
    public float Height { get => height; set { if (height == value) return; height = value; OnLayoutChanged(); } }
    public Vector2 Size { get => new(width, height); set { Width = value.X; Height = value.Y; } }
    /// <summary>The point of the rectangle that sits at the object's position: (0,0) lower left, (1,1) upper right.</summary>
    public Vector2 Pivot { get => pivot; set { if (pivot == value) return; pivot = value; OnLayoutChanged(); } }
    /// <summary>This widget's own tint; its alpha does not pass to the widgets below (see <see cref="Alpha"/>).</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Fades this widget and everything below it.</summary>
    public float Alpha { get; set; } = 1f;
    /// <summary>Order within the panel: higher draws later (in front) and takes the pointer first.</summary>
    public int Depth { get; set; }

    /// <summary>The tint a button puts on its target for its state, on top of <see cref="Color"/>.</summary>
    internal Color stateTint = Color.White;

    /// <summary>The rectangle in the object's own units, around its position.</summary>
    public virtual Rect LocalRect => new(-pivot.X * width, -pivot.Y * height, width, height);

    /// <summary>The rectangle's bounds on the canvas, after the transforms above it.</summary>
    public Rect CanvasRect => UiSpace.Bounds(LocalRect, UiSpace.ToCanvas(Transform));

    /// <summary>The widget's colour as drawn, with the alpha passed down to it.</summary>
    internal Color DrawColor(float inheritedAlpha)
    {
        var c = Color * stateTint;
        return c with { A = c.A * inheritedAlpha };
    }

    /// <summary>Adds what the widget draws to the list; the base draws nothing.</summary>
    internal virtual void Build(UiDrawList list, in Matrix3x2 toCanvas, float inheritedAlpha) { }

    /// <summary>Called when the size or pivot changed.</summary>
    protected virtual void OnLayoutChanged() { }
}
