using ValtrixKart.Engine.Input;

namespace ValtrixKart.Engine.UI;

/// <summary>The UI canvas, its cameras and the routing of pointer input to widgets.</summary>
public sealed class UiSystem
{
    internal void DispatchInput(InputState input) { }
}
