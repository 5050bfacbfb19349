using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Tests.Screens.Framework;

/// <summary>Taps the headless host's pointer on the canvas, a frame each for the move, the press and the release.</summary>
internal static class PointerTap
{
    /// <summary>The touch area a press would use: the button's hit box, else its widget.</summary>
    public static Rect TouchArea(Button button) =>
        button.GetComponent<HitBox>()?.CanvasRect ?? button.GetComponent<Widget>()?.CanvasRect
        ?? throw new InvalidOperationException($"{button.GameObject.Name} has no touch area");

    public static void At(GameTestHost host, Vector2 point)
    {
        Runtime.Input.SetPointerPosition(point);
        host.Step();
        Runtime.Input.SetPointerButton(PointerButton.Left, true);
        host.Step();
        Runtime.Input.SetPointerButton(PointerButton.Left, false);
        host.Step();
    }

    /// <summary>Taps the middle of the button's touch area; true when its click ran.</summary>
    public static bool Button(GameTestHost host, Button button)
    {
        var clicked = false;
        void Heard() => clicked = true;
        button.Clicked += Heard;
        try { At(host, TouchArea(button).Center); }
        finally { button.Clicked -= Heard; }
        return clicked;
    }
}
