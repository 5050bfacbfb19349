using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Tests.Window.Menu;

/// <summary>
/// Walks the menus in the real window: steps run once their condition holds; clicks move the pointer onto a
/// widget and press it for one frame, key taps hold a key for one frame, both through the window's own input.
/// </summary>
internal sealed class MenuWalk : Component, IInputSource
{
    private readonly Queue<(Func<bool> When, Action<MenuWalk> Act)> steps = new();
    private IInputSource? device;
    private Key? key;
    private Vector2? pointer;
    private bool pressing;
    private float readyAt;

    public bool Done => steps.Count == 0;

    public MenuWalk WaitFor(Func<bool> condition)
    {
        steps.Enqueue((condition, _ => { }));
        return this;
    }

    public MenuWalk After(float seconds, Action act)
    {
        steps.Enqueue((() => Runtime.Time.Time >= readyAt + seconds, _ => act()));
        return this;
    }

    /// <summary>Clicks the middle of the widget that <paramref name="widget"/> finds, after a pause.</summary>
    public MenuWalk Click(Func<Widget?> widget, float seconds = 0.6f)
    {
        steps.Enqueue((() => Runtime.Time.Time >= readyAt + seconds, w =>
        {
            var rect = widget()?.CanvasRect ?? throw new InvalidOperationException("nothing to click");
            w.pointer = rect.Center;
            w.pressing = true;
        }));
        steps.Enqueue((() => true, w => w.pressing = false));
        return this;
    }

    public MenuWalk Tap(Key tapped, float seconds = 0.6f)
    {
        steps.Enqueue((() => Runtime.Time.Time >= readyAt + seconds, w => w.key = tapped));
        return this;
    }

    void IInputSource.Poll(InputState input)
    {
        device?.Poll(input);
        if (pointer is { } at) input.SetPointerPosition(at);
        input.SetPointerButton(PointerButton.Left, pressing);
        if (key is { } k) input.SetKey(k, true);
    }

    protected override void Update()
    {
        if (device == null && Runtime.Host.InputSource != this)
        {
            device = Runtime.Host.InputSource;
            Runtime.Host.InputSource = this;
        }
        key = null;
        // One step a frame, so a press and its release fall on different frames.
        if (steps.Count == 0 || !steps.Peek().When()) return;
        steps.Dequeue().Act(this);
        readyAt = Runtime.Time.Time;
    }
}
