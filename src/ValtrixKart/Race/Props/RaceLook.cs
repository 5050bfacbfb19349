using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Race.Camera;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Race.Props;

/// <summary>
/// The calls the props make into the neighbours that show them: kart and scene effects, the chase camera, the
/// speed-up blur, hero and mecha animation, and the race HUD. One place, so each call goes to its owner's
/// operation by the name that owner gives it.
/// </summary>
public static class RaceLook
{
    public static void PlayKartEffect(PropControl kart, CarParticleType kind, bool autoStop = false, float seconds = 0f) =>
        kart.carParticleControl?.PlayParticle(kind, autoStop, seconds);

    public static void StopKartEffect(PropControl kart, CarParticleType kind) =>
        kart.carParticleControl?.StopParticle(kind);

    /// <summary>A one-shot scene effect by template name, optionally attached to an object.</summary>
    public static void PlaySceneEffect(string template, Vector3 position, Transform? attachTo = null) =>
        RaceLinks.PlaySceneEffect?.Invoke(template, position, attachTo);

    /// <summary>Turns a prop's model about its up axis, half a turn in <paramref name="halfTurnSeconds"/>, until its
    /// tweens are killed. Only the look turns (the prop's collider sits on its root), so a run that draws nothing
    /// leaves the model still.</summary>
    public static void Spin(Transform model, float halfTurnSeconds)
    {
        model.KillTweens();
        if (Runtime.Current.Options.DrawsNothing) return;
        model.TweenLocalRotate(new Vector3(0f, 180f, 0f), halfTurnSeconds).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    public static void CameraSpeedUp(bool on) => CarCameraFollow.Instance?.SetSpeedUp(on);

    public static void CameraChangeBig(bool on) => CarCameraFollow.Instance?.SetChangeBig(on);

    public static void CameraShake(float seconds, float strength) => CarCameraFollow.Instance?.ActiveShake(seconds, strength);

    public static void CameraLightingFlash(bool on) => CarCameraFollow.Instance?.SetLightingEffect(on);

    public static void SpeedBlur(bool on)
    {
        if (on) CameraEffect.Instance?.StartEffect();
        else CameraEffect.Instance?.StopEffect();
    }

    public static void HeroSpeedUp(PropControl kart, bool on)
    {
        if (on) kart.carMove?.animManager?.SpeedUp();
        else kart.carMove?.animManager?.SpeedUpBack();
    }

    public static void HeroSetting(PropControl kart) => kart.carMove?.animManager?.Setting();

    public static void MechaOpen(PropControl kart)
    {
        var mecha = kart.carMove?.mechaAnimManager;
        mecha?.Init();
        mecha?.Open();
    }

    public static void MechaAttack(PropControl kart) => kart.carMove?.mechaAnimManager?.Attack();

    /// <summary>The race HUD; set at boot by the screens, none in a race without them.</summary>
    public static IPropHud? Hud { get; set; }

    public static void HudPropIcon(string iconName) => Hud?.SetPropIcon(iconName);

    public static void HudPropLock(bool locked) => Hud?.SetPropLock(locked);

    public static void HudShieldReady() => Hud?.ShieldReady();

    public static void HudInk(bool shown)
    {
        Hud?.ShowInk(shown);
        InkOverlay.Instance?.Show(shown);
    }
}
