using System.Numerics;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.UI;
using Rl = Raylib_cs.Raylib;
using Raylib_cs;

namespace ValtrixKart.Engine.Raylib;

/// <summary>Reads the keyboard, the mouse (through the letterbox, into canvas units) and the first gamepad.</summary>
internal sealed class RaylibInput : IInputSource
{
    private const int Pad = 0;
    private const float StickDeadZone = 0.15f;

    public void Poll(InputState input)
    {
        foreach (var (key, device) in KeyMap.Keys) input.SetKey(key, Rl.IsKeyDown(device));
        // A tap shorter than a frame is pressed and released between two polls, so it is never down when read:
        // raylib's queue of this frame's presses still holds it, and it counts as down for this one frame.
        for (var code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
            foreach (var (key, device) in KeyMap.Keys)
                if ((int)device == code) input.SetKey(key, true);
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
            foreach (var ch in char.ConvertFromUtf32(c)) input.AddTyped(ch);

        var letterbox = new Letterbox(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        input.SetPointerPosition(letterbox.WindowToCanvas(Rl.GetMousePosition()));
        input.SetPointerButton(PointerButton.Left, Rl.IsMouseButtonDown(MouseButton.Left));
        input.SetPointerButton(PointerButton.Right, Rl.IsMouseButtonDown(MouseButton.Right));
        input.SetPointerButton(PointerButton.Middle, Rl.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Rl.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddWheel(wheel);

        var connected = Rl.IsGamepadAvailable(Pad);
        input.GamepadConnected = connected;
        foreach (var (button, device) in KeyMap.PadButtons) input.SetPad(button, connected && Rl.IsGamepadButtonDown(Pad, device));
        input.LeftStick = connected
            ? DeadZone(new Vector2(Rl.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Rl.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)))
            : Vector2.Zero;
    }

    /// <summary>Pads rest a little off centre; small deflections read as none.</summary>
    private static Vector2 DeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (length < StickDeadZone) return Vector2.Zero;
        var scaled = (length - StickDeadZone) / (1f - StickDeadZone);
        return stick / length * MathF.Min(1f, scaled);
    }
}
