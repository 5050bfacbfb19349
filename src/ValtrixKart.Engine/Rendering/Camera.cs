using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// A perspective view of the 3D scene from its object's position and rotation (looking along +z, y up).
/// Cameras draw in ascending <see cref="Depth"/> into their <see cref="Viewport"/>, a fraction of the
/// letterboxed 1280 x 720 canvas, so screen points are in canvas units: origin at the centre, y up.
/// </summary>
public sealed class Camera : Component
{
    private float depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public CameraClear Clear { get; set; } = CameraClear.SkyGradient;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public Color SkyTop { get; set; } = new(0.35f, 0.6f, 0.95f);
    public Color SkyBottom { get; set; } = new(0.8f, 0.9f, 1f);
    /// <summary>Bit k set: objects on render layer k are drawn.</summary>
    public int CullMask { get; set; } = -1;
    /// <summary>Normalised part of the canvas the camera draws into (0,0 lower left).</summary>
    public Rect Viewport { get; set; } = Rect.Unit;
    public RadialBlurSettings RadialBlur { get; } = new();
    public MotionBlurSettings MotionBlur { get; } = new();
    /// <summary>Fades what it sees into the scene's fog by distance; off for cameras that frame a close model
    /// (a menu's hero stage), whatever distance from the world they stand at.</summary>
    public bool Fog { get; set; }
    /// <summary>Smooths the edges of the camera's picture in a pass after drawing it.</summary>
    public bool Antialias { get; set; }

    /// <summary>Cameras draw from the lowest depth up; a later camera draws over an earlier one.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            if (depth == value) return;
            depth = value;
            if (Runtime.IsRunning) Runtime.Rendering.MarkCamerasUnsorted();
        }
    }

    /// <summary>The viewport in canvas units.</summary>
    public Rect CanvasViewport
    {
        get
        {
            var v = Viewport;
            return new Rect(-Canvas.HalfWidth + v.X * Canvas.Width, -Canvas.HalfHeight + v.Y * Canvas.Height,
                v.Width * Canvas.Width, v.Height * Canvas.Height);
        }
    }

    /// <summary>Width over height of the picture.</summary>
    public float Aspect
    {
        get
        {
            var r = CanvasViewport;
            return r.Height <= 0f ? 1f : r.Width / r.Height;
        }
    }

    public bool Draws(int layer) => (CullMask & (1 << layer)) != 0;

    /// <summary>The widget this camera draws into instead of the screen, while that widget is shown; none otherwise.</summary>
    public CameraView? TargetView => targetView != null && targetView.IsActiveAndEnabled ? targetView : null;

    internal CameraView? targetView;

    /// <summary>The canvas point over a world point; z is the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var r = CanvasViewport;
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        var ndcX = local.X / (z * tanHalf * Aspect);
        var ndcY = local.Y / (z * tanHalf);
        return new Vector3(r.Center.X + ndcX * r.Width * 0.5f, r.Center.Y + ndcY * r.Height * 0.5f, local.Z);
    }

    /// <summary>The world point at a canvas point and a distance in front of the camera (z).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = CanvasViewport;
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var ndcX = (screen.X - r.Center.X) / (r.Width * 0.5f);
        var ndcY = (screen.Y - r.Center.Y) / (r.Height * 0.5f);
        var local = new Vector3(ndcX * tanHalf * Aspect * screen.Z, ndcY * tanHalf * screen.Z, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);
}
