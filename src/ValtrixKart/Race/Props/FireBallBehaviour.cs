using ValtrixKart.Race.Items;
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
public sealed class FireBallBehaviour : BehaviourBase, ITriggerListener
{
    public const float FramesPerSecond = 30f;

    public float rotateSpeed = 6f;
    public List<Transform> fireTransList = new();
    public Transform? selfTrans;
    public float waitTime;
    public NormalCarControl? normalCar;
    private Routine? countdown;

    protected override void OnEnable() => selfTrans = Transform;

    protected override void Update()
    {
        var angle = rotateSpeed * FramesPerSecond * Runtime.Time.DeltaTime * MathUtil.Deg2Rad;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        foreach (var ball in fireTransList)
            ball.LocalPosition = Vector3.Transform(ball.LocalPosition, turn);
    }

    public void Show(float skillTime)
    {
        GameObject.SetActive(true);
        waitTime = skillTime;
        if (countdown is { IsDone: false }) return;
        countdown = StartRoutine(IERecycle());
    }

    private IEnumerator<Wait> IERecycle()
    {
        if (selfPropControl != null) selfPropControl.isFireBall = true;
        while (waitTime > 0f)
        {
            yield return Wait.NextFrame;
            if (!PropControl.IsPaused) waitTime -= Runtime.Time.DeltaTime;
        }
        countdown = null;
        Hide();
    }

    public void Hide()
    {
        StopRoutine(countdown);
        countdown = null;
        if (selfPropControl != null) selfPropControl.isFireBall = false;
        Recycle();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ItemCarTag)) return;
        var kart = other.GameObject.GetComponent<PropControl>();
        if (kart != null)
        {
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
