using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// Draws the UI layers of its <see cref="CullMask"/> over the whole canvas and turns pointer input into widget
/// events for the layers of its <see cref="EventMask"/>. Cameras draw from the lowest depth up and take the
/// pointer from the highest depth down.
/// </summary>
public sealed class UiCamera : Component
{
    private float depth;

    /// <summary>Bit k set: widgets on render layer k are drawn by this camera.</summary>
    public int CullMask { get; set; } = -1;
    /// <summary>Bit k set: pointer targets on render layer k take input through this camera.</summary>
    public int EventMask { get; set; } = -1;

    public float Depth
    {
        get => depth;
        set
        {
            if (depth == value) return;
            depth = value;
            if (Runtime.IsRunning) Runtime.Ui.MarkCamerasUnsorted();
        }
    }

    public bool Draws(int layer) => (CullMask & (1 << layer)) != 0;

    /// <summary>Input reaches a target only on a layer this camera both draws and takes events from.</summary>
    public bool TakesInput(int layer) => Draws(layer) && (EventMask & (1 << layer)) != 0;

    /// <summary>UI space is canvas space: a canvas point is the UI world point at depth 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => new(screen.X, screen.Y, 0f);

    public Vector3 WorldToScreenPoint(Vector3 world) => new(world.X, world.Y, 0f);

    protected internal override void OnEnable() => Runtime.Ui.Add(this);
    protected internal override void OnDisable() => Runtime.Ui.Remove(this);
}
