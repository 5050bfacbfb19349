using System.Numerics;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// A widget that shows what a 3D camera sees, in the UI's draw order and clip: in front of the widgets before it
/// in its panel, behind the panels above it (a hero turning on a dialog). While the view is shown its camera
/// draws into the view's picture instead of the screen; its picture's aspect is the view's rectangle.
/// The picture is transparent around what the camera draws, and the scene's distance fog is left out of it.
/// </summary>
public sealed class CameraView : Widget
{
    private Camera? camera;

    public Camera? Camera
    {
        get => camera;
        set
        {
            if (camera != null && camera.targetView == this) camera.targetView = null;
            camera = value;
            if (camera != null) camera.targetView = this;
        }
    }

    internal override void Build(UiDrawList list, in Matrix3x2 toCanvas, float inheritedAlpha)
    {
        if (camera == null || !camera.IsActiveAndEnabled) return;
        var color = DrawColor(inheritedAlpha);
        if (color.A <= 0f) return;
        SpriteGeometry.Simple(list.Scratch, LocalRect, Rect.Unit, Rect.Unit, color);
        list.AddCameraPicture(this, camera, toCanvas);
    }

    protected internal override void OnDestroy() => Camera = null;
}
