using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// The radial blur of the race camera that the player's speed-up and speed-add switch on and off. Its fields
/// drive the camera's blur every frame; with nothing to do (off, or a zero distance or strength) the picture
/// passes unchanged. It switches itself off on a device without image effects or without its shader.
/// </summary>
[LookOnly]
public sealed class CameraEffect : Component
{
    public string RadialBlurShader = "";
    /// <summary>The blur the camera runs (the effect's material): made when started, dropped when disabled.</summary>
    public RadialBlurSettings? RadialBlurMaterial;
    public float SampleDist = 0.17f;
    public float SampleStrength = 1.3f;
    public bool isUse;
    public float centerX = 0.5f;
    public float centerY = 0.5f;

    private Engine.Rendering.Camera? view;

    public static CameraEffect? Instance => ComponentSingleton<CameraEffect>.Instance;

    protected override void Awake() => ComponentSingleton<CameraEffect>.Set(this);

    protected override void Start()
    {
        if (RadialBlurShader.Length == 0) RadialBlurShader = RenderRegistry.RadialBlurShader;
        view = GetComponent<Engine.Rendering.Camera>();
        var rendering = Runtime.Rendering;
        if (view == null || !rendering.ImageEffectsSupported || !rendering.Shaders.Contains(RadialBlurShader))
        {
            Enabled = false;
            return;
        }
        RadialBlurMaterial ??= view.RadialBlur;
    }

    public void StartEffect() => isUse = true;

    public void StopEffect() => isUse = false;

    protected override void LateUpdate()
    {
        if (RadialBlurMaterial == null) return;
        // Off, or nothing to blur by: the picture is copied as it is.
        RadialBlurMaterial.Enabled = isUse && SampleDist != 0f && SampleStrength != 0f;
        RadialBlurMaterial.SampleDistance = SampleDist;
        RadialBlurMaterial.SampleStrength = SampleStrength;
        RadialBlurMaterial.Center = new Vector2(centerX, centerY);
    }

    protected override void OnDisable()
    {
        if (RadialBlurMaterial != null) RadialBlurMaterial.Enabled = false;
        RadialBlurMaterial = null;
    }

    protected override void OnDestroy() => ComponentSingleton<CameraEffect>.Clear(this);
}
