using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The stage of a carousel's 3D heroes: a camera far in front of the dialog with a narrow view, so canvas units
/// read as screen units and the heroes keep their depth without perspective distortion, drawing into a
/// <see cref="CameraView"/> over the carousel's area. The view sits in its dialog's draw order, so the heroes
/// stand in front of that dialog's panels and behind every dialog above it. The camera sees only the heroes'
/// render layer and leaves the picture clear around them.
/// </summary>
public static class HeroStage
{
    public const float Distance = 2000f;

    /// <summary>The view (named <paramref name="name"/>) over <paramref name="area"/> and its camera, a child of the view.</summary>
    public static Camera Create(Transform dialogRoot, string name, int layer, Vector2 centre, Vector2 area, int depth = 1)
    {
        var view = new GameObject(name, dialogRoot).AddComponent<CameraView>();
        view.Size = area;
        view.Depth = depth;
        view.Transform.LocalPosition = new Vector3(centre, 0f);
        var go = new GameObject("ActorCamera", view.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 0f, -Distance);
        var camera = go.AddComponent<Camera>();
        camera.Clear = CameraClear.Nothing;
        camera.CullMask = 1 << layer;
        camera.FieldOfView = 2f * MathF.Atan(area.Y * 0.5f / Distance) * 180f / MathF.PI;
        camera.NearClip = Distance - 600f;
        camera.FarClip = Distance + 600f;
        view.Camera = camera;
        return camera;
    }
}
