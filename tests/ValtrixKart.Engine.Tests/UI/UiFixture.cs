/*
 * Wraps a TestHost so that UI tests can build widgets and drive the pointer. The builders attach
 * components to new game objects and return without stepping the host, so the caller decides when
 * a frame runs. The pointer helpers write to the host's InputState and then step it themselves.
 * Disposing the fixture disposes the host, which is why a test holds it in a using.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Tests.UI;

/// <summary>A headless host with helpers to build small widget trees and drive the pointer.</summary>
public sealed class UiFixture : IDisposable
{
    public TestHost Host { get; } = new();
    public InputState Input => Host.Host.Context.Input;
    public UiSystem Ui => Host.Host.Context.Ui;

    /// <summary>
    /// Both masks default to -1, an integer with every bit set, so the camera leaves no layer out
    /// until a test narrows them.
    /// </summary>
    public UiCamera Camera(float depth = 0f, int cull = -1, int events = -1)
    {
        var cam = new GameObject("UiCamera").AddComponent<UiCamera>();
        cam.Depth = depth;
        cam.CullMask = cull;
        cam.EventMask = events;
        return cam;
    }

    public Panel Panel(string name, Transform? parent = null, int depth = 0, int sortingOrder = 0)
    {
        var p = new GameObject(name, parent).AddComponent<Panel>();
        p.Depth = depth;
        p.SortingOrder = sortingOrder;
        return p;
    }

    /// <summary>A button with a sprite of the given size and depth at a canvas position.</summary>
    public Button Button(string name, Transform parent, Vector2 at, int layer = 0, int depth = 0, float size = 100f)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var sprite = go.AddComponent<Sprite>();
        sprite.Size = new Vector2(size);
        sprite.Depth = depth;
        return go.AddComponent<Button>();
    }

    public void MoveTo(Vector2 canvasPoint)
    {
        Input.SetPointerPosition(canvasPoint);
        Host.Step();
    }

    public void Press(Vector2 canvasPoint)
    {
        Input.SetPointerPosition(canvasPoint);
        Input.SetPointerButton(PointerButton.Left, true);
        Host.Step();
    }

    public void Release(Vector2 canvasPoint)
    {
        Input.SetPointerPosition(canvasPoint);
        Input.SetPointerButton(PointerButton.Left, false);
        Host.Step();
    }

    /// <summary>
    /// Press and Release each step the host, so a tap takes two frames and the UI sees the button
    /// down before it sees it up.
    /// </summary>
    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    public void Dispose() => Host.Dispose();
}
