using System.Numerics;
using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Input;

/// <summary>
/// Keys, pointer and gamepad for the current frame: held, pressed this frame, released this frame.
/// The backend (or a test) sets what is down between frames; the host starts each frame with
/// <see cref="BeginFrame"/>, which turns those changes into this frame's edges.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadCount = Enum.GetValues<PadButton>().Length;

    private readonly bool[] keysNext = new bool[KeyCount], keysNow = new bool[KeyCount], keysBefore = new bool[KeyCount];
    private readonly bool[] padNext = new bool[PadCount], padNow = new bool[PadCount], padBefore = new bool[PadCount];
    private readonly bool[] pointerNext = new bool[3], pointerNow = new bool[3], pointerBefore = new bool[3];
    private Vector2 pointerNext2, wheelNext;
    private readonly List<char> typedNext = new();
    private readonly List<char> typed = new();

    /// <summary>Pointer position in canvas units (origin at the centre, y up).</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>How far the pointer moved this frame, in canvas units.</summary>
    public Vector2 PointerDelta { get; private set; }
    public Vector2 Wheel { get; private set; }
    /// <summary>Left stick of the first gamepad, each axis in [-1, 1], y up.</summary>
    public Vector2 LeftStick { get; set; }
    public bool GamepadConnected { get; set; }
    /// <summary>Characters typed this frame.</summary>
    public IReadOnlyList<char> Typed => typed;

    public bool IsHeld(Key key) => keysNow[(int)key];
    public bool WasPressed(Key key) => keysNow[(int)key] && !keysBefore[(int)key];
    public bool WasReleased(Key key) => !keysNow[(int)key] && keysBefore[(int)key];

    public bool IsHeld(PadButton b) => padNow[(int)b];
    public bool WasPressed(PadButton b) => padNow[(int)b] && !padBefore[(int)b];
    public bool WasReleased(PadButton b) => !padNow[(int)b] && padBefore[(int)b];

    public bool IsHeld(PointerButton b) => pointerNow[(int)b];
    public bool WasPressed(PointerButton b) => pointerNow[(int)b] && !pointerBefore[(int)b];
    public bool WasReleased(PointerButton b) => !pointerNow[(int)b] && pointerBefore[(int)b];

    public void SetKey(Key key, bool down) => keysNext[(int)key] = down;
    public void SetPad(PadButton button, bool down) => padNext[(int)button] = down;
    public void SetPointerButton(PointerButton button, bool down) => pointerNext[(int)button] = down;
    public void SetPointerPosition(Vector2 canvasPosition) => pointerNext2 = canvasPosition;
    public void AddWheel(Vector2 delta) => wheelNext += delta;
    public void AddTyped(char c) => typedNext.Add(c);

    /// <summary>Releases everything (focus lost), so nothing stays held.</summary>
    public void ReleaseAll()
    {
        Array.Clear(keysNext);
        Array.Clear(padNext);
        Array.Clear(pointerNext);
        LeftStick = Vector2.Zero;
    }

    internal void BeginFrame()
    {
        keysNow.CopyTo(keysBefore.AsSpan());
        keysNext.CopyTo(keysNow.AsSpan());
        padNow.CopyTo(padBefore.AsSpan());
        padNext.CopyTo(padNow.AsSpan());
        pointerNow.CopyTo(pointerBefore.AsSpan());
        pointerNext.CopyTo(pointerNow.AsSpan());
        PointerDelta = pointerNext2 - PointerPosition;
        PointerPosition = pointerNext2;
        Wheel = wheelNext;
        wheelNext = Vector2.Zero;
        // Most frames type nothing: the lists are left alone then.
        if (typed.Count == 0 && typedNext.Count == 0) return;
        typed.Clear();
        typed.AddRange(CollectionsMarshal.AsSpan(typedNext));
        typedNext.Clear();
    }
}
