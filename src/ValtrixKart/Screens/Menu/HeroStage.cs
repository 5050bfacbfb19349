using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The camera that shows a carousel's 3D heroes where the dialog places them: far in front of the canvas with a
/// narrow view, so canvas units read as screen units and the heroes keep their depth without perspective
/// distortion. It sees only the heroes' render layer and keeps the picture drawn before it.
/// </summary>
public static class HeroStage
{
    public const float Distance = 2000f;

    public static Camera Create(Transform dialogRoot, string name, int layer, float depth)
    {
        var go = new GameObject(name, dialogRoot);
        go.Transform.LocalPosition = new Vector3(0f, 0f, -Distance);
        var camera = go.AddComponent<Camera>();
        camera.Clear = CameraClear.DepthOnly;
        camera.CullMask = 1 << layer;
        camera.FieldOfView = 2f * MathF.Atan(Canvas.HalfHeight / Distance) * 180f / MathF.PI;
        camera.NearClip = Distance - 600f;
        camera.FarClip = Distance + 600f;
        camera.Depth = depth;
        // The heroes show in the dialog's own drawing order: in front of its panel, behind the dialogs above it.
        var view = new GameObject(name + "View", dialogRoot).AddComponent<CameraView>();
        view.Size = new Vector2(Canvas.Width, Canvas.Height);
        view.Camera = camera;
        return camera;
    }
}
