using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Labels;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>Boxing gloves riding on their kart for their time; a kart they touch is stunned, a traffic car
/// flung off, and the burst shows on the side of what was struck.</summary>
public sealed class GlovesBehaviour : TimedKartPropBehaviour, ITriggerListener
{
    public Transform? leftGloveAnim;
    public Transform? rightGloveAnim;
    public NormalCarControl? normalCar;
    private float punch;

    /// <summary>The gloves' jab while they are out: both swing forward and back.</summary>
    protected override void Update()
    {
        punch += Runtime.Time.DeltaTime * 6f;
        var reach = 0.6f * MathF.Max(0f, MathF.Sin(punch));
        if (leftGloveAnim != null) leftGloveAnim.LocalPosition = leftGloveAnim.LocalPosition with { Z = 1.5f + reach };
        if (rightGloveAnim != null) rightGloveAnim.LocalPosition = rightGloveAnim.LocalPosition with { Z = 1.5f + 0.6f * MathF.Max(0f, -MathF.Sin(punch)) };
    }

    protected override void SetKartFlag(bool on)
    {
        if (selfPropControl != null) selfPropControl.isGlove = on;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ItemCarTag)) return;
        var userOffset = selfPropControl?.carMove?.xOffset ?? 0f;
        var kart = other.GameObject.GetComponent<PropControl>();
        if (kart != null)
        {
            if (kart == selfPropControl) return;
            kart.Hits.Hit(HitKind.Gloves);
            if (!UserIsPlayer) return;
            selfPropControl!.PlaySound(SoundName.Bang);
            PlayParticle(userOffset > (kart.carMove?.xOffset ?? 0f));
            PropTips.Instance?.ShowHit(PropType.Gloves);
            return;
        }
        normalCar = other.GameObject.GetComponent<NormalCarControl>();
        if (normalCar == null) return;
        if (UserIsPlayer)
        {
            selfPropControl!.PlaySound(SoundName.CarCrashFly);
            PlayParticle(userOffset > (normalCar.carMove?.xOffset ?? 0f));
            PropTips.Instance?.ShowHit(PropType.Gloves);
        }
        StrikeTraffic(normalCar);
    }

    /// <summary>The burst on the struck side: a larger offset lies to the left of travel, so a struck object with
    /// a smaller offset than the user's is on its right.</summary>
    public Vector3 BurstPoint(bool leftGlove)
    {
        var t = Transform;
        return t.Position + (leftGlove ? 3f : -3f) * t.Right + t.Up;
    }

    public void PlayParticle(bool leftGlove) => RaceLook.PlaySceneEffect("explosion", BurstPoint(leftGlove), Transform);
}
