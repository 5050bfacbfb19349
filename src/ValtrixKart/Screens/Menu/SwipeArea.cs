using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Menu;

/// <summary>A touch area that reports where the pointer went down and where it came up (a carousel's swipe).</summary>
public sealed class SwipeArea : Component, IPointerHandler
{
    public event Action<Vector2>? Down;
    public event Action<Vector2>? Up;

    bool IPointerHandler.OnPointerDown(in PointerEvent e)
    {
        Down?.Invoke(e.Position);
        return true;
    }

    void IPointerHandler.OnPointerUp(in PointerEvent e, bool over) => Up?.Invoke(e.Position);

    // A drag stays with the swipe, so a scroll area behind it does not take it.
    bool IPointerHandler.OnDrag(in PointerEvent e) => true;
}
