using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>A fly bomb: one second in a straight line to its road point, on the engine clock (it lands also
/// during a pause), then a blast of radius 20 on every running kart but its user.</summary>
public sealed class FlyBmobBehaviour : MovingBehaviour
{
    public bool isFlying;
    public Vector3 startPos;
    public Vector3 endPos;
    public float flyTime = 1f;
    public float startTime;
    public float effectRadius = 20f;
    public NormalCarControl? normalCar;

    public void Launch(Vector3 from, Vector3 to)
    {
        startPos = from;
        endPos = to;
        flyTime = 1f;
        startTime = Runtime.Time.Time;
        isFlying = true;
        JoinRaceStep();
        Transform.Position = from;
    }

    public override void StepRace()
    {
        if (!isFlying) return;
        var t = (Runtime.Time.Time - startTime) / flyTime;
        Transform.Position = Vector3.Lerp(startPos, endPos, Math.Clamp(t, 0f, 1f));
        var look = endPos - Transform.Position;
        if (look.LengthSquared() > 1e-6f) Transform.Rotation = MathUtil.LookRotation(look, Vector3.UnitY);
        if (t >= 1f) Explore();
    }

    // A blast's rules, made once with the bomb rather than at each blast.
    private readonly Action<PropControl> hitKart;
    private readonly Action<NormalCarControl> hitTraffic;

    public FlyBmobBehaviour()
    {
        hitKart = kart =>
        {
            if (kart != selfPropControl && kart.carMove is { isRunning: true }) kart.Hits.Hit(HitKind.FlyBomb);
        };
        hitTraffic = car =>
        {
            if (car.carMove is { isRunning: true }) StrikeTraffic(car);
        };
    }

    public void Explore()
    {
        isFlying = false;
        RaceLook.PlaySceneEffect("FX_baozha02_hg", Transform.Position + 0.3f * Vector3.UnitY);
        AudioManger.Instance.PlaySound(SoundName.MissileExplode);
        Blast(Transform.Position, effectRadius, hitKart, hitTraffic);
        Recycle();
    }
}
