/*
 * Ramps a blur strength in Update and hands it to the camera's motion blur settings in LateUpdate,
 * so the camera gets the value of the same frame. TurnOnEffect and TurnOffEffect only set the
 * direction of the ramp. Start must find the shader and image effect support first, or the blur
 * stays off.
 */
using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// A motion blur on the race camera whose strength ramps up by a step per frame while it is turned on and back
/// down while off. Nothing in the game turns it on, so it leaves the picture as it is.
/// </summary>
[LookOnly]
public sealed class CameraMotionBlurEffects : Component
{
    public bool EnableEffect = true;
    public bool isTurnOn;
    public string CurShader = "";
    public Vector4 ScreenResolution;
    public MotionBlurSettings? CurMaterial;
    public float IterationNumber = 15f;
    public float Intensity = 0.125f;
    public float OffsetX = 0.5f;
    public float OffsetY = 0.5f;
    public float IntensityChangeValue;
    public float IntensityTemp;
    public float IntensityChangeDelta = 0.001f;

    public static CameraMotionBlurEffects? Instance => ComponentSingleton<CameraMotionBlurEffects>.Instance;

    protected override void Start()
    {
        ComponentSingleton<CameraMotionBlurEffects>.Set(this);
        // An empty name marks the shader as missing, and LateUpdate then keeps the blur off.
        CurShader = Runtime.Rendering.Shaders.Contains(RenderRegistry.MotionBlurShader) ? RenderRegistry.MotionBlurShader : "";
        if (!Runtime.Rendering.ImageEffectsSupported) EnableEffect = isTurnOn = false;
    }

    public void TurnOnEffect()
    {
        if (!EnableEffect) return;
        isTurnOn = true;
        // Each turn-on restarts the ramp from zero, even while an earlier blur is still fading.
        IntensityChangeValue = IntensityTemp = 0f;
    }

    public void TurnOffEffect() => isTurnOn = false;

    protected override void Update()
    {
        if (!EnableEffect) return;
        // Steps count frames, not seconds: 0.125 in steps of 0.001 takes about 125 frames. A step
        // past either end is set to the exact limit on the next frame.
        if (isTurnOn) IntensityTemp = IntensityTemp < Intensity ? IntensityTemp + IntensityChangeDelta : Intensity;
        else IntensityTemp = IntensityTemp > 0f ? IntensityTemp - IntensityChangeDelta : 0f;
        IntensityChangeValue = IntensityTemp;
    }

    protected override void LateUpdate()
    {
        var view = GetComponent<Engine.Rendering.Camera>();
        if (view == null) return;
        CurMaterial ??= view.MotionBlur;
        var on = CurShader.Length > 0 && EnableEffect && IntensityChangeValue != 0f;
        CurMaterial.Enabled = on;
        if (!on) return;
        CurMaterial.Iterations = IterationNumber;
        CurMaterial.Strength = IntensityChangeValue;
        CurMaterial.Center = new Vector2(OffsetX, OffsetY);
    }

    protected override void OnDisable()
    {
        // The settings belong to the camera and would keep blurring without this; LateUpdate
        // fetches them again once enabled.
        if (CurMaterial != null) CurMaterial.Enabled = false;
        CurMaterial = null;
    }

    protected override void OnDestroy() => ComponentSingleton<CameraMotionBlurEffects>.Clear(this);
}
