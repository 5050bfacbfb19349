using System.Numerics;
using System.Runtime.CompilerServices;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Labels;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>A missile that homes on its target kart along the road and blows up on it (radius 5); without a
/// target it keeps its lane and blows up on a traffic car. Spent after 300 units of road.</summary>
public sealed class MissileBehaviour : MovingBehaviour, ITriggerListener
{
    public bool isFlying;
    public Transform? selfTrans;
    public CarMove? targetCarMove;
    public float effectRadius = 5f;
    public NormalCarControl? normalCar;
    public readonly MissileMotion motion = new();

    protected override void Awake() => selfTrans = Transform;

    public void Launch(float pathLen, float offset, CarMove? target, float mOffset)
    {
        targetCarMove = target;
        motion.Launch(pathLen, offset, selfPropControl?.carMove?.speed ?? 1f, mOffset);
        PlaceOnRoad(pathLen, offset);
        isFlying = true;
        JoinRaceStep();
    }

    // Optimised at its first call, as the kart's motion is (CarMove.Advance): its vector code is not compiled ahead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void StepRace()
    {
        if (!isFlying || PropControl.IsPaused) return;
        var dt = Runtime.Time.FixedDeltaTime;
        var target = targetCarMove.IsAlive() ? targetCarMove : null;
        float? distance = target == null ? null : Vector3.Distance(Transform.Position, target.Transform.Position);
        switch (motion.Step(dt, distance, target?.xOffset ?? 0f))
        {
            case MissileStep.Closing:
                Transform.Position = Vector3.Lerp(Transform.Position, target!.Transform.Position, Math.Clamp(dt * 40f, 0f, 1f));
                break;
            case MissileStep.Road:
                PlaceOnRoad(motion.moveLen, motion.xOffset, dt * 10f);
                break;
            default:
                isFlying = false;
                Recycle();
                break;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!isFlying || !other.GameObject.CompareTag(ItemCarTag)) return;
        var car = other.GameObject.GetComponent<CarMove>();
        if (targetCarMove.IsAlive() ? car == targetCarMove : other.GameObject.GetComponent<NormalCarControl>() != null) Explode();
    }

    // A blast's rule for the karts, made once with the missile rather than at each blast.
    private readonly Action<PropControl> hitKart;

    public MissileBehaviour() => hitKart = kart =>
    {
        if (kart == selfPropControl) return;
        kart.Hits.Hit(HitKind.Missile);
        if (UserIsPlayer) PropTips.Instance?.ShowHit(PropType.Missile);
    };

    public void Explode()
    {
        isFlying = false;
        RaceLook.PlaySceneEffect("FX_daodan02_hg", Transform.Position + 0.3f * Vector3.UnitY);
        Blast(Transform.Position, effectRadius, hitKart, strikeTraffic);
        if (UserIsPlayer) selfPropControl!.PlaySound(SoundName.MissileExplode);
        Recycle();
    }
}
