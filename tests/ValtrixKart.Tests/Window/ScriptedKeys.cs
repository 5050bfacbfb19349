using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Input;

namespace ValtrixKart.Tests.Window;

/// <summary>
/// Plays a script of steps in the real window, each once its condition holds: actions on the game and key taps
/// that reach the game through the window's own input (held for one frame over what the keyboard reports).
/// </summary>
internal sealed class ScriptedKeys : Component, IInputSource
{
    private readonly Queue<(Func<bool> When, Action? Act, Key? Tap)> steps = new();
    private IInputSource? device;
    private Key? tapping;
    private float readyAt;

    public ScriptedKeys After(float seconds, Action act) => Then(seconds, act, null);

    public ScriptedKeys Press(Key key, float seconds = 0.5f) => Then(seconds, null, key);

    /// <summary>Waits until the condition holds before the next step's delay starts counting.</summary>
    public ScriptedKeys WaitFor(Func<bool> condition)
    {
        steps.Enqueue((condition, null, null));
        return this;
    }

    public bool Done => steps.Count == 0;

    private ScriptedKeys Then(float seconds, Action? act, Key? key)
    {
        var delay = seconds;
        steps.Enqueue((() => Runtime.Time.Time >= readyAt + delay, act, key));
        return this;
    }

    void IInputSource.Poll(InputState input)
    {
        device?.Poll(input);
        if (tapping is { } key) input.SetKey(key, true);
    }

    protected override void Update()
    {
        if (device == null && Runtime.Host.InputSource != this)
        {
            device = Runtime.Host.InputSource;
            Runtime.Host.InputSource = this;
        }
        tapping = null;
        while (steps.Count > 0 && steps.Peek().When())
        {
            var (_, act, tap) = steps.Dequeue();
            act?.Invoke();
            readyAt = Runtime.Time.Time;
            if (tap is { } key)
            {
                tapping = key;
                break;
            }
        }
    }
}
