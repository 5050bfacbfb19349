/*
 * Turns the balls about the vertical axis through their parent on each frame and answers the
 * tagged colliders that touch them. A touched object is looked up first as a kart, then as
 * traffic: a kart takes the hit through its own Hits, while traffic goes to StrikeTraffic.
 * SetKartFlag mirrors the prop's state in isFireBall on the user's kart.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Labels;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>Fire balls circling their kart (6 degrees a frame at 30 frames a second) for their time; every
/// touch halves a kart's speed and flings traffic off the road.</summary>
public sealed class FireBallBehaviour : TimedKartPropBehaviour, ITriggerListener
{
    public const float FramesPerSecond = 30f;

    public float rotateSpeed = 6f;
    public List<Transform> fireTransList = new();
    public Transform? selfTrans;
    public NormalCarControl? normalCar;

    protected override void OnEnable() => selfTrans = Transform;

    protected override void Update()
    {
        // The rate is 6 x 30 = 180 degrees a second, scaled by the frame's time: a frame of 1/60 s
        // turns the balls 3 degrees, whatever the frame rate.
        var angle = rotateSpeed * FramesPerSecond * Runtime.Time.DeltaTime * MathUtil.Deg2Rad;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        foreach (var ball in fireTransList)
            ball.LocalPosition = Vector3.Transform(ball.LocalPosition, turn);
    }

    protected override void SetKartFlag(bool on)
    {
        if (selfPropControl != null) selfPropControl.isFireBall = on;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ItemCarTag)) return;
        var kart = other.GameObject.GetComponent<PropControl>();
        if (kart != null)
        {
            // The balls circle the user's own kart, so touching it must do nothing.
            if (kart == selfPropControl) return;
            kart.Hits.Hit(HitKind.FireBall);
            if (UserIsPlayer) PropTips.Instance?.ShowHit(PropType.FireBall);
            return;
        }
        normalCar = other.GameObject.GetComponent<NormalCarControl>();
        if (normalCar == null) return;
        if (UserIsPlayer) selfPropControl!.PlaySound(SoundName.CarCrashFly);
        StrikeTraffic(normalCar);
    }
}
