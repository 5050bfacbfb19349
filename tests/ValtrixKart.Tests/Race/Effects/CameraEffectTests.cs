/*
 * Checks that the two camera effect components drive the blur settings on the Camera they are
 * attached to. Each test adds a component, steps the headless host so that it can update, then
 * reads RadialBlur or MotionBlur back from the camera. The host and camera are made anew for each
 * test.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Effects;

namespace ValtrixKart.Tests.Race.Effects;

public sealed class CameraEffectTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the host has reset the singletons and started the engine
    /// before the camera object is made.
    /// </summary>
    private readonly GameTestHost host = new();
    private readonly Camera camera = new GameObject("MainCamera").AddComponent<Camera>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheSpeedUpSwitchesTheCamerasBlurOnAndOffWithItsSettings()
    {
        var effect = camera.AddComponent<CameraEffect>();
        host.Step();
        Assert.False(camera.RadialBlur.Enabled);
        effect.StartEffect();
        host.Step();
        Assert.True(camera.RadialBlur.IsActive);
        Assert.Equal(0.17f, camera.RadialBlur.SampleDistance);
        Assert.Equal(1.3f, camera.RadialBlur.SampleStrength);
        effect.StopEffect();
        host.Step();
        Assert.False(camera.RadialBlur.IsActive);
    }

    [Theory]
    [InlineData(0f, 1.3f)]
    [InlineData(0.17f, 0f)]
    public void WithNothingToBlurByThePictureIsCopiedEvenWhileOn(float distance, float strength)
    {
        var effect = camera.AddComponent<CameraEffect>();
        // Each case zeroes one of the two settings and keeps the other at a working value, so
        // either zero alone must keep the blur inactive.
        effect.SampleDist = distance;
        effect.SampleStrength = strength;
        effect.StartEffect();
        host.Step(2);
        Assert.False(camera.RadialBlur.IsActive);
    }

    [Fact]
    public void WithoutImageEffectsTheBlurSwitchesItselfOffAndStartingItShowsNothing()
    {
        // Set before the component is added, so the component already finds image effects
        // unsupported when it starts.
        Runtime.Rendering.ImageEffectsSupported = false;
        var effect = camera.AddComponent<CameraEffect>();
        host.Step();
        Assert.False(effect.Enabled);
        effect.StartEffect();
        host.Step();
        Assert.False(camera.RadialBlur.IsActive);
    }

    [Fact]
    public void TheMotionBlurRampsUpOverAHundredAndTwentyFiveFramesAndBackAndIsOffUntilTurnedOn()
    {
        var blur = camera.AddComponent<CameraMotionBlurEffects>();
        host.Step(30);
        Assert.False(camera.MotionBlur.IsActive, "nothing turns it on: the picture is unchanged");
        blur.TurnOnEffect();
        host.Step(60);
        // The intensity grows by 0.001 a frame: 60 frames give 0.06.
        Assert.Equal(0.06f, blur.IntensityTemp, 3);
        Assert.True(camera.MotionBlur.IsActive);
        // 60 + 70 = 130 frames is past the 125 the ramp needs, so this also shows that the value
        // holds at 0.125.
        host.Step(70);
        Assert.Equal(0.125f, blur.IntensityTemp, 3);
        blur.TurnOffEffect();
        // The way down also takes 125 frames, and the extra five show that it stops at exactly
        // zero, where the blur goes inactive.
        host.Step(130);
        Assert.Equal(0f, blur.IntensityTemp);
        Assert.False(camera.MotionBlur.IsActive);
    }
}
