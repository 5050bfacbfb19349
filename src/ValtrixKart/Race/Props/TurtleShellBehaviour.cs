/*
 * Launch seeds the motion and places the shell, StepRace then advances the motion and places the
 * shell from it, and OnTriggerEnter ends the run on a hit. Both callbacks depend on isFlying,
 * which Launch sets and which is cleared before each Recycle. A spent shell therefore neither
 * moves nor hits until it is launched again.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Labels;

namespace ValtrixKart.Race.Props;

/// <summary>A green or red shell running along the road at its launch offset; it breaks on the first kart
/// other than its user, or on a traffic car, and is spent after 400 units of road.</summary>
public sealed class TurtleShellBehaviour : MovingBehaviour, ITriggerListener
{
    public ShellType shellType;
    public Transform? shellTrans;
    public bool isFlying;
    public Transform? selfTrans;
    public NormalCarControl? normalCar;
    public readonly ShellMotion motion = new();

    protected override void Awake() => selfTrans = Transform;

    public float moveLen => motion.moveLen;
    public float xOffset => motion.xOffset;
    public float speed => motion.speed;

    public void Launch(float pathLen, float offset, float topSpeed)
    {
        // Starts at the user's kart speed, or 1 without a user or mover; a start above topSpeed
        // drops to it on the first step.
        motion.Launch(pathLen, offset, selfPropControl?.carMove?.speed ?? 1f, topSpeed);
        PlaceOnRoad(pathLen, offset);
        isFlying = true;
        JoinRaceStep();
        if (shellTrans == null) return;
        RaceLook.Spin(shellTrans, 0.5f);
    }

    public override void StepRace()
    {
        // A pause skips the whole step, so neither speed nor distance grows meanwhile.
        if (!isFlying || PropControl.IsPaused) return;
        var inRange = motion.Step(Runtime.Time.FixedDeltaTime);
        PlaceOnRoad(motion.moveLen, motion.xOffset, Runtime.Time.FixedDeltaTime * 10f);
        if (inRange) return;
        isFlying = false;
        Recycle();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!isFlying || !other.GameObject.CompareTag(ItemCarTag)) return;
        propControl = other.GameObject.GetComponent<PropControl>();
        var tip = shellType == ShellType.Green ? PropType.GreenTurtleShell : PropType.RedTurtleShell;
        if (propControl != null && propControl != selfPropControl)
        {
            RaceLook.PlaySceneEffect("explosion", Transform.Position + 3f * Vector3.UnitY);
            propControl.Hits.Hit(HitKind.TurtleShell);
            isFlying = false;
            Recycle();
            if (propControl.isPlayer) PropTips.Instance?.ShowBeHit(tip);
            if (UserIsPlayer) PropTips.Instance?.ShowHit(tip);
            return;
        }
        // A kart still here is the shell's own user: the shell flies on through it. Only a
        // collider without a PropControl is tried as traffic.
        if (propControl != null) return;
        normalCar = other.GameObject.GetComponent<NormalCarControl>();
        if (normalCar == null) return;
        RaceLook.PlaySceneEffect("explosion", Transform.Position + 3f * Vector3.UnitY);
        StrikeTraffic(normalCar);
        isFlying = false;
        Recycle();
    }
}
