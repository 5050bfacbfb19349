using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Camera;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// Dresses the race camera once the scene has started: the radial and motion blur components, the speed lines
/// and the lightning flash in the camera's two effect objects, and the ink overlay beside them.
/// </summary>
public sealed class RaceLookDresser : Component
{
    /// <summary>How far in front of the camera the overlays hang.</summary>
    public const float OverlayDistance = 2f;

    protected override void Start()
    {
        var follow = CarCameraFollow.Instance;
        if (follow == null) return;
        Dress(follow.GameObject, follow.SpeedUpEffectGO, follow.LightingEffectGO);
    }

    /// <summary>Adds the image effects to <paramref name="cameraObject"/> and fills its two effect objects.</summary>
    public static void Dress(GameObject cameraObject, GameObject? speedLines, GameObject? lightning)
    {
        var camera = cameraObject.GetComponent<Engine.Rendering.Camera>();
        var fov = camera?.FieldOfView ?? 60f;
        // Smooth edges where the device can afford a pass more.
        if (camera != null) camera.Antialias = DeviceQuality.deviceQualityLevel == DeviceQualityLevel.High;
        // The race's view fades into the distance; the menus' hero stages never do.
        if (camera != null) camera.Fog = true;
        if (cameraObject.GetComponent<CameraEffect>() == null) cameraObject.AddComponent<CameraEffect>();
        if (cameraObject.GetComponent<CameraMotionBlurEffects>() == null) cameraObject.AddComponent<CameraMotionBlurEffects>();
        if (speedLines != null && speedLines.GetComponent<SpeedLinesOverlay>() == null) SpeedLinesOverlay.Build(speedLines, Distance(speedLines), fov);
        if (lightning != null && lightning.GetComponent<LightningFlashOverlay>() == null) LightningFlashOverlay.Build(lightning, Distance(lightning), fov);
        if (cameraObject.Transform.Find(InkOverlay.ObjectName) == null)
        {
            var ink = new GameObject(InkOverlay.ObjectName, cameraObject.Transform);
            ink.Transform.LocalPosition = new Vector3(0f, 0f, OverlayDistance);
            InkOverlay.Build(ink, OverlayDistance, fov);
        }
    }

    private static float Distance(GameObject host) => host.Transform.LocalPosition.Z > 0.5f ? host.Transform.LocalPosition.Z : Place(host);

    private static float Place(GameObject host)
    {
        host.Transform.LocalPosition = new Vector3(0f, 0f, OverlayDistance);
        return OverlayDistance;
    }
}
