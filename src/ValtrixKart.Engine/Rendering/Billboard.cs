using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// Turns its object to face the camera that draws it after every frame's moves (a "?" on a question box, stars
/// over a stunned driver): the object's -z, the side a <see cref="Meshes.Shapes.Quad"/> shows, points at the
/// view. The camera is the last one drawn (the highest depth) whose cull mask holds the object's layer.
/// </summary>
[LookOnly]
public sealed class Billboard : Component
{
    /// <summary>Turns only about the vertical axis, so the object stays upright.</summary>
    public bool KeepUpright { get; set; }

    protected internal override void LateUpdate()
    {
        var cameras = Runtime.Rendering.Cameras;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (!camera.Draws(GameObject.Layer)) continue;
            if (KeepUpright)
            {
                var yaw = MathUtil.ToEulerDegrees(camera.Transform.Rotation).Y;
                Transform.Rotation = MathUtil.FromEulerDegrees(new System.Numerics.Vector3(0f, yaw, 0f));
            }
            else Transform.Rotation = camera.Transform.Rotation;
            return;
        }
    }
}
