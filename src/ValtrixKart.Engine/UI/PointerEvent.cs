using System.Numerics;
using ValtrixKart.Engine.Input;

namespace ValtrixKart.Engine.UI;

/// <summary>A pointer event as a target sees it: positions in canvas units, and the camera that delivered it.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 Wheel, PointerButton Button, UiCamera? Camera);
