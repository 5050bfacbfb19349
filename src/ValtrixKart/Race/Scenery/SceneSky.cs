using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// The sky and light of a scene: while the scenery stands, every camera of the 3D world that clears to a sky
/// gradient shows its colours, whenever that camera was made, and the scene's light has its sun, its sky and
/// ground light and its fog in the colour of the horizon. When the scenery goes, the light is as it was.
/// </summary>
public sealed class SceneSky : Component
{
    private (Vector3, Color, float, Color, Color, Color, float, float)? saved;

    public Color Top { get; set; }
    public Color Bottom { get; set; }
    /// <summary>The light this sky brings; none keeps the light as it is.</summary>
    public SceneLight? Light { get; set; }

    protected override void Start()
    {
        if (Light is not { } scene) return;
        var light = Runtime.Rendering.Lighting;
        saved = (light.Direction, light.LightColor, light.Intensity, light.SkyAmbient, light.GroundAmbient, light.FogColor, light.FogStart, light.FogEnd);
        light.Direction = scene.SunDirection;
        light.LightColor = scene.Sun;
        light.Intensity = scene.SunIntensity;
        light.SkyAmbient = scene.SkyLight;
        light.GroundAmbient = scene.GroundLight;
        light.FogColor = Bottom;
        light.FogStart = scene.FogStart;
        light.FogEnd = scene.FogEnd;
    }

    protected override void OnDestroy()
    {
        if (saved is not { } s || !Runtime.IsRunning) return;
        var light = Runtime.Rendering.Lighting;
        (light.Direction, light.LightColor, light.Intensity, light.SkyAmbient, light.GroundAmbient, light.FogColor, light.FogStart, light.FogEnd) = s;
    }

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
