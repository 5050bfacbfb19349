namespace ValtrixKart.Engine.UI;

/// <summary>
/// A UI component that takes the pointer. Handlers that return a bool say whether they consumed the event;
/// one that does not lets the event go on to the next target behind it (or, for drags and the wheel, above it).
/// </summary>
public interface IPointerHandler
{
    /// <summary>The pointer went down over the target; the target that consumes it is the pressed one.</summary>
    bool OnPointerDown(in PointerEvent e) => false;

    /// <summary>The pointer went up after this target was pressed; <paramref name="over"/> tells whether the pointer
    /// is still over it.</summary>
    void OnPointerUp(in PointerEvent e, bool over) { }

    /// <summary>Released over the pressed target without a drag taken by another target.</summary>
    void OnClick(in PointerEvent e) { }

    /// <summary>The pointer moved while pressed, past the drag threshold; offered to the pressed target, then up its parents.</summary>
    bool OnDrag(in PointerEvent e) => false;

    /// <summary>The wheel turned over the target; offered to the front target, then up its parents.</summary>
    bool OnScroll(in PointerEvent e) => false;

    /// <summary>The pointer entered or left the target as the front target under it.</summary>
    void OnHover(bool over) { }
}
