using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// The sky of a scene: while the scenery stands, every camera of the 3D world that clears to a sky gradient
/// shows these colours, whenever that camera was made.
/// </summary>
public sealed class SceneSky : Component
{
    public Color Top { get; set; }
    public Color Bottom { get; set; }

    protected override void LateUpdate()
    {
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var cameras = Runtime.Rendering.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Clear != CameraClear.SkyGradient) continue;
            camera.SkyTop = Top;
            camera.SkyBottom = Bottom;
        }
    }
}
