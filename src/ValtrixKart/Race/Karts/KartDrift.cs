using ValtrixKart.Race.Camera;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Karts;

/// <summary>The drift look of the player's kart: sparks past 15 degrees of yaw, tyre traces, sound and speed
/// lines past 30, all hidden when the yaw unwinds.</summary>
public static class KartDrift
{
    public const float SparkAngle = 15f;

    public static void Show(CarMove kart)
    {
        if (!kart.isPlayer || kart.carParticleCon is not { } effects) return;
        var angle = MathF.Abs(kart.changeAngle);
        if (angle > SparkAngle && !kart.isCarExplode && !kart.isSliping) effects.ShowSpark(kart.curCenterMoveDir);
        if (angle <= kart.maxChangeAngle - 10f) return;
        effects.ShowTrace(-kart.curCenterMoveDir);
        if (kart.propCon is { IsShapeShift: true }) return;
        AudioManger.Instance.PlayDriftSound(SoundName.Drifting);
        CarCameraFollow.Instance?.SetSpeedUpEffect(true);
    }

    public static void Hide(CarMove kart)
    {
        if (!kart.isPlayer || kart.carParticleCon is not { } effects) return;
        effects.HideSpark();
        effects.HideTrace();
        AudioManger.Instance.StopDriftSound(SoundName.Drifting);
        if (kart.propCon is not ({ IsSpeedAdd: true } or { IsSpeedUp: true })) CarCameraFollow.Instance?.SetSpeedUpEffect(false);
    }
}
