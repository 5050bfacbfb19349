/*
 * Carries a mine through MineMotion, which works out its height, road point and visibility, while
 * the behaviour moves the object, switches its children and sets off the blast. Launch has to come
 * first, as it sets the followed kart and joins the race step. StepRace then advances the motion
 * until it reports a landing, and Explode strikes what is in range and recycles the mine.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Labels;
using ValtrixKart.Race.Road;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>A mine that climbs above its user and comes down on the road 50 ahead of it, blowing up every kart
/// within 20 of where it lands.</summary>
public sealed class MineBehaviour : MovingBehaviour
{
    public CarMove? targetCarMove;
    public bool isFlying;
    public Transform? selfTrans;
    public float effectRadius = 20f;
    public NormalCarControl? normalCar;
    public readonly MineMotion motion = new();

    protected override void Awake() => selfTrans = Transform;

    public void Launch(float pathLen, float offset, CarMove followed)
    {
        targetCarMove = followed;
        motion.Launch(pathLen, offset, followed.Transform.Position);
        Transform.Position = motion.position;
        isFlying = true;
        JoinRaceStep();
        // Agrees with the true that motion.Launch gives childrenVisible; StepRace switches the
        // children only when that value changes.
        ShowChildren(true);
    }

    // A blast's rule for the karts, and the road's points, made once with the mine rather than at each use.
    private readonly Action<PropControl> hitKart;
    private readonly Func<float, float, Vector3> roadPoint = static (len, offset) => RoadPathManager.Instance!.GetPointByLen(len, offset);

    public MineBehaviour() => hitKart = kart =>
    {
        kart.Hits.Hit(HitKind.Mine);
        if (UserIsPlayer) PropTips.Instance?.ShowHit(PropType.Mine);
    };

    public override void StepRace()
    {
        if (!isFlying || PropControl.IsPaused) return;
        // This null check also covers roadPoint, which uses the instance without one of its own.
        var road = RoadPathManager.Instance;
        if (road == null || !targetCarMove.IsAlive()) return;
        var wasVisible = motion.childrenVisible;
        var landed = motion.Step(Runtime.Time.FixedDeltaTime, targetCarMove!.moveLen, roadPoint);
        Transform.Position = motion.position;
        if (wasVisible != motion.childrenVisible) ShowChildren(motion.childrenVisible);
        if (landed) Explode();
    }

    public void Explode()
    {
        isFlying = false;
        // The last step can carry the mine below the road by up to one step's fall, so the effect
        // takes its height from the road.
        var at = new Vector3(Transform.Position.X, motion.roadHeight + 1.5f, Transform.Position.Z);
        RaceLook.PlaySceneEffect("FX_baozha02_hg", at);
        var player = PlayerCarControl.Instance?.carMove;
        if (player != null && targetCarMove != null)
        {
            // The camera shakes only with the player level with the followed kart or less than 45
            // ahead: 30 ahead passes, 10 behind gives -10 and fails.
            var ahead = player.moveLen - targetCarMove.moveLen;
            if (ahead is >= 0f and < 45f && Vector3.Distance(Transform.Position, targetCarMove.Transform.Position) < 50f)
                RaceLook.CameraShake(0.5f, 1f);
        }
        Blast(Transform.Position, effectRadius, hitKart, strikeTraffic);
        if (UserIsPlayer) selfPropControl!.PlaySound(SoundName.MissileExplode);
        ShowChildren(true);
        Recycle();
    }

    private void ShowChildren(bool shown)
    {
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(shown);
    }
}
