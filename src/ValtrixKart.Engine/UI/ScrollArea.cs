using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// Scrolls its <see cref="Content"/> along one axis by drag and wheel, between 0 and the content length less the
/// visible length. The offset is read from the content's position, so code that places the content directly
/// scrolls it too. Clipping comes from a clipping <see cref="Panel"/> on the same object. Horizontal content
/// moves left as the offset grows; vertical content moves up.
/// </summary>
public sealed class ScrollArea : Component, IPointerHandler
{
    private Transform? content;
    private Vector3 contentOrigin;
    private ScrollBar? scrollBar;

    public ScrollDirection Direction { get; set; } = ScrollDirection.Vertical;
    public float ViewLength { get; set; } = 100f;
    public float ContentLength { get; set; }
    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;
    /// <summary>A bar that shows and sets the position; kept in step both ways.</summary>
    public ScrollBar? ScrollBar
    {
        get => scrollBar;
        set
        {
            scrollBar = value;
            if (value != null) value.Area = this;
        }
    }

    public event Action<float>? Scrolled;

    /// <summary>The scrolled object; its local position when set is the position at offset 0.</summary>
    public Transform? Content
    {
        get => content;
        set
        {
            content = value;
            contentOrigin = value?.LocalPosition ?? Vector3.Zero;
        }
    }

    public float MaxOffset => MathF.Max(0f, ContentLength - ViewLength);

    public float Offset
    {
        get
        {
            if (content == null) return 0f;
            var p = content.LocalPosition - contentOrigin;
            return Direction == ScrollDirection.Horizontal ? -p.X : p.Y;
        }
        set
        {
            if (content == null) return;
            var o = Math.Clamp(value, 0f, MaxOffset);
            var p = content.LocalPosition;
            content.LocalPosition = Direction == ScrollDirection.Horizontal ? p with { X = contentOrigin.X - o } : p with { Y = contentOrigin.Y + o };
            scrollBar?.SetValueFromArea(MaxOffset <= 0f ? 0f : o / MaxOffset);
            Scrolled?.Invoke(o);
        }
    }

    /// <summary>The offset as a share of the scrollable range, 0 to 1.</summary>
    public float ScrollValue
    {
        get => MaxOffset <= 0f ? 0f : Math.Clamp(Offset / MaxOffset, 0f, 1f);
        set => Offset = Math.Clamp(value, 0f, 1f) * MaxOffset;
    }

    bool IPointerHandler.OnPointerDown(in PointerEvent e) => true;

    bool IPointerHandler.OnDrag(in PointerEvent e)
    {
        Offset -= Direction == ScrollDirection.Horizontal ? e.Delta.X : -e.Delta.Y;
        return true;
    }

    bool IPointerHandler.OnScroll(in PointerEvent e)
    {
        Offset -= e.Wheel.Y * WheelStep;
        return true;
    }
}
