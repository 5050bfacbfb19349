using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// A bar with a value from 0 to 1 that the pointer sets by pressing and dragging along it (a slider or the bar of
/// a scroll area). Its touch area is its hit box or widget; its <see cref="Thumb"/>, a child, is placed along the
/// bar's widget by the value: left to right, or top to bottom when vertical.
/// </summary>
public sealed class ScrollBar : Component, IPointerHandler
{
    private float value;

    public ScrollDirection Direction { get; set; } = ScrollDirection.Horizontal;
    public Widget? Thumb { get; set; }
    /// <summary>The scroll area this bar moves, if any.</summary>
    public ScrollArea? Area { get; set; }
    public bool IsPressed { get; private set; }

    public event Action? Pressed;
    public event Action? Released;
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            SetValueFromArea(value);
            if (Area != null) Area.ScrollValue = this.value;
        }
    }

    internal void SetValueFromArea(float newValue)
    {
        var v = Math.Clamp(newValue, 0f, 1f);
        if (v == value) return;
        value = v;
        PlaceThumb();
        ValueChanged?.Invoke(v);
    }

    bool IPointerHandler.OnPointerDown(in PointerEvent e)
    {
        IsPressed = true;
        Pressed?.Invoke();
        SetFromPointer(e.Position);
        return true;
    }

    bool IPointerHandler.OnDrag(in PointerEvent e)
    {
        SetFromPointer(e.Position);
        return true;
    }

    void IPointerHandler.OnPointerUp(in PointerEvent e, bool over)
    {
        IsPressed = false;
        Released?.Invoke();
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        var bar = GetComponent<Widget>();
        if (bar == null || !Matrix3x2.Invert(UiSpace.ToCanvas(Transform), out var inverse)) return;
        var local = Vector2.Transform(canvasPoint, inverse);
        var n = bar.LocalRect.NormalizedOf(local);
        Value = Direction == ScrollDirection.Horizontal ? n.X : 1f - n.Y;
    }

    private void PlaceThumb()
    {
        var bar = GetComponent<Widget>();
        if (Thumb == null || bar == null) return;
        var r = bar.LocalRect;
        var p = Thumb.Transform.LocalPosition;
        Thumb.Transform.LocalPosition = Direction == ScrollDirection.Horizontal
            ? p with { X = r.XMin + Thumb.Width * 0.5f + value * MathF.Max(0f, r.Width - Thumb.Width) }
            : p with { Y = r.YMax - Thumb.Height * 0.5f - value * MathF.Max(0f, r.Height - Thumb.Height) };
    }
}
