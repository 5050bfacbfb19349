/*
 * Builds one animation controller for mechas, in which each state's pose is computed from formulas
 * instead of recorded clips. Build pairs each state name with a fill function, wrapped by Pose,
 * and Any adds the triggers that lead into states. When a state is evaluated, the wrapper finds
 * the PoseRig beside the animator, has the fill write offsets from rest into a temporary buffer,
 * and passes them to the rig, which blends and moves the parts. The fills work only from their
 * arguments, so blending history stays in the rig.
 */
using System.Numerics;
using ValtrixKart.Engine.Animation;

namespace ValtrixKart.Race.Models;

/// <summary>
/// The mecha's animation controller: "Open" unfolds the mecha from a crouch when the kart turns into it, then
/// it runs; "Attack" winds up and smashes both fists down before it turns back; "Idle" stands and breathes.
/// </summary>
public static class MechaPoses
{
    public const string Idle = "Idle", Open = "Open", Run = "Run", Attack = "Attack", Show = "Show", BeAttack = "BeAttack",
        Fail = "Fail", LeftMove = "LeftMove", LeftMoveBack = "LeftMoveBack", RightMove = "RightMove", RightMoveBack = "RightMoveBack";

    /// <summary>
    /// Of indexes by the enum's number, so this must exceed the highest MechaBone value used; a
    /// smaller buffer would throw.
    /// </summary>
    private const int Bones = 7;
    /// <summary>
    /// Built at first use and then shared, so nothing belonging to a single mecha may be captured
    /// in Build.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Mecha");
        c.AddState(Idle, Pose(IdlePose), 1.6f, loop: true).AddBehaviour<MechaAnimStateCallBack>();
        // Snapped, so the rig shows the starting crouch at once instead of easing into it from the
        // previous pose.
        c.AddState(Open, Pose(OpenPose, snap: true), 0.9f, next: Run).AddBehaviour<MechaAnimStateCallBack>();
        // No trigger below leads here: running is entered as the next state of Open, Attack,
        // BeAttack and the two move-back states.
        c.AddState(Run, Pose((p, t) => RunPose(p, t, 0f)), 0.55f, loop: true).AddBehaviour<MechaAnimStateCallBack>();
        c.AddState(Attack, Pose(AttackPose), 1.2f, next: Run);
        c.AddState(Show, Pose(ShowPose), 1.5f, next: Idle);
        c.AddState(BeAttack, Pose(BeAttackPose), 0.5f, next: Run);
        c.AddState(Fail, Pose(FailPose), 0.8f);
        c.AddState(LeftMove, Pose((p, t) => RunPose(p, t, 1f)), 0.55f, loop: true);
        // The target is the upright run; the lean fades because the rig eases out of the earlier
        // 10 degree roll.
        c.AddState(LeftMoveBack, Pose((p, t) => RunPose(p, t, 0f)), 0.25f, next: Run);
        c.AddState(RightMove, Pose((p, t) => RunPose(p, t, -1f)), 0.55f, loop: true);
        c.AddState(RightMoveBack, Pose((p, t) => RunPose(p, t, 0f)), 0.25f, next: Run);

        Any(c, Open, MechaAnimatorManager.OpenTrigger);
        Any(c, Attack, MechaAnimatorManager.AttackTrigger);
        Any(c, Show, MechaAnimatorManager.ShowTrigger);
        Any(c, Idle, MechaAnimatorManager.IdleTrigger);
        Any(c, BeAttack, MechaAnimatorManager.BeAttackTrigger);
        Any(c, Fail, MechaAnimatorManager.FailTrigger);
        Any(c, LeftMove, AnimatorManager.LeftMoveTrigger);
        Any(c, LeftMoveBack, AnimatorManager.LeftMoveBackTrigger);
        Any(c, RightMove, AnimatorManager.RightMoveTrigger);
        Any(c, RightMoveBack, AnimatorManager.RightMoveBackTrigger);
        return c;
    }

    private static void Any(AnimatorController c, string state, string trigger) => c.AddTransition(null, state, AnimatorCondition.Trigger(trigger));

    private static PoseFunction Pose(Action<Span<BoneOffset>, float> fill, bool snap = false) => (animator, t) =>
    {
        // Looked up on each call because the controller is shared; an object without a rig is left
        // unposed.
        var rig = animator.GetComponent<PoseRig>();
        if (rig == null) return;
        // The fills write only the bones they move and count on the others being zero, which the
        // rig turns into their rest pose.
        Span<BoneOffset> pose = stackalloc BoneOffset[Bones];
        fill(pose, t);
        rig.Apply(pose, snap);
    };

    /// <summary>
    /// Returns a reference, so assigning Turn or Move changes the buffer itself and not a copy.
    /// </summary>
    private static ref BoneOffset Of(Span<BoneOffset> p, MechaBone bone) => ref p[(int)bone];

    private static float Wave(float t, float cycles = 1f) => MathF.Sin(t * cycles * MathF.Tau);

    private static void IdlePose(Span<BoneOffset> p, float t)
    {
        Of(p, MechaBone.Torso).Turn = new Vector3(2f * Wave(t), 6f * Wave(t * 0.5f), 0f);
        Of(p, MechaBone.Torso).Move = new Vector3(0f, 0.05f * Wave(t), 0f);
        Of(p, MechaBone.ArmL).Turn = new Vector3(-5f * Wave(t), 0f, -8f);
        Of(p, MechaBone.ArmR).Turn = new Vector3(5f * Wave(t), 0f, 8f);
    }

    private static void OpenPose(Span<BoneOffset> p, float t)
    {
        // Grows out of the kart's size with an overshoot, arms thrown up, then settles.
        var grow = t < 0.5f ? -0.55f + 0.7f * (t / 0.5f) : 0.15f * (1f - (t - 0.5f) / 0.5f);
        // Growth is added to 1 by the rig: scale is 0.45 at t = 0, 1.15 at t = 0.5 and 1 at t = 1.
        Of(p, MechaBone.Frame).Grow = grow;
        // Lowered with its growth, so the feet stay on the ground.
        Of(p, MechaBone.Frame).Move = new Vector3(0f, MechaModelLayout.Hips.Y * grow, 0f);
        // Rises to 1 at t = 0.35 and is back to 0 from t = 0.7, so the arms are down before the
        // state ends.
        var raise = MathF.Sin(MathF.Min(t / 0.7f, 1f) * MathF.PI);
        Of(p, MechaBone.ArmL).Turn = new Vector3(-150f * raise, 0f, -30f * raise);
        Of(p, MechaBone.ArmR).Turn = new Vector3(-150f * raise, 0f, 30f * raise);
        Of(p, MechaBone.Head).Turn = new Vector3(-20f * raise, 0f, 0f);
    }

    /// <summary>A running stride; <paramref name="side"/> leans it into a turn (1 left, -1 right).</summary>
    private static void RunPose(Span<BoneOffset> p, float t, float side)
    {
        var s = Wave(t);
        // The absolute value gives two bounces per cycle, one for each leg's swing.
        Of(p, MechaBone.Frame).Move = new Vector3(0f, 0.15f * MathF.Abs(s), 0f);
        Of(p, MechaBone.Frame).Turn = new Vector3(0f, 0f, 10f * side);
        Of(p, MechaBone.Torso).Turn = new Vector3(12f, 8f * s, 0f);
        Of(p, MechaBone.LegL).Turn = new Vector3(-35f * s, 0f, 0f);
        Of(p, MechaBone.LegR).Turn = new Vector3(35f * s, 0f, 0f);
        // Each arm swings against the leg on its own side.
        Of(p, MechaBone.ArmL).Turn = new Vector3(30f * s, 0f, -10f);
        Of(p, MechaBone.ArmR).Turn = new Vector3(-30f * s, 0f, 10f);
    }

    private static void AttackPose(Span<BoneOffset> p, float t)
    {
        // Wind up for 40 %, smash down, then hold the blow.
        var up = t < 0.4f ? t / 0.4f : 0f;
        var down = t < 0.4f ? 0f : MathF.Min((t - 0.4f) / 0.15f, 1f);
        // Both halves meet at -170 degrees at t = 0.4; at t = 0.475 down is 0.5 and the arms are
        // at -115, reaching -60 from t = 0.55.
        var arm = t < 0.4f ? -170f * up : -170f + 110f * down;
        Of(p, MechaBone.ArmL).Turn = new Vector3(arm, 0f, -15f);
        Of(p, MechaBone.ArmR).Turn = new Vector3(arm, 0f, 15f);
        // The target steps from about -15 to 0 at t = 0.4, where up drops out; the rig's easing
        // spreads that step over frames.
        Of(p, MechaBone.Torso).Turn = new Vector3(-15f * up + 25f * down, 0f, 0f);
        Of(p, MechaBone.Frame).Move = new Vector3(0f, 0.6f * up - 0.3f * down, 0f);
        Of(p, MechaBone.LegL).Turn = new Vector3(-20f * down, 0f, 0f);
        Of(p, MechaBone.LegR).Turn = new Vector3(20f * down, 0f, 0f);
    }

    private static void ShowPose(Span<BoneOffset> p, float t)
    {
        // One and a half waves made positive give three flexes, peaking at t = 1/6, 1/2 and 5/6.
        var flex = MathF.Abs(Wave(t, 1.5f));
        Of(p, MechaBone.ArmL).Turn = new Vector3(-90f, 0f, -80f * flex);
        Of(p, MechaBone.ArmR).Turn = new Vector3(-90f, 0f, 80f * flex);
        Of(p, MechaBone.Torso).Turn = new Vector3(-8f, 20f * Wave(t), 0f);
        Of(p, MechaBone.Head).Turn = new Vector3(-10f, 15f * Wave(t), 0f);
    }

    private static void BeAttackPose(Span<BoneOffset> p, float t)
    {
        // Half a sine: the recoil is full at t = 0.5 and gone at t = 1, ready for the run that
        // follows.
        var hit = MathF.Sin(t * MathF.PI);
        Of(p, MechaBone.Torso).Turn = new Vector3(-25f * hit, 0f, 10f * hit);
        Of(p, MechaBone.Head).Turn = new Vector3(-20f * hit, 0f, 0f);
        Of(p, MechaBone.Frame).Move = new Vector3(0f, 0f, -0.5f * hit);
    }

    /// <summary>
    /// Ignores t: the slump is a fixed target, and the visible fall into it comes from the rig's
    /// easing.
    /// </summary>
    private static void FailPose(Span<BoneOffset> p, float t)
    {
        Of(p, MechaBone.Torso).Turn = new Vector3(30f, 0f, 0f);
        Of(p, MechaBone.Head).Turn = new Vector3(30f, 0f, 0f);
        Of(p, MechaBone.Frame).Move = new Vector3(0f, -0.6f, 0f);
        Of(p, MechaBone.LegL).Turn = new Vector3(-40f, 0f, 0f);
        Of(p, MechaBone.LegR).Turn = new Vector3(-40f, 0f, 0f);
        Of(p, MechaBone.ArmL).Turn = new Vector3(-10f, 0f, -5f);
        Of(p, MechaBone.ArmR).Turn = new Vector3(-10f, 0f, 5f);
    }
}
