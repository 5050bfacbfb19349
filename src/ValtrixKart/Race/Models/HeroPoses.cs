/*
 * Builds one animation controller whose states compute the hero's pose in code. AnimatorManager
 * sets a trigger, the matching transition enters a state, and that state's pose function fills a
 * BoneOffset per bone and hands them to the PoseRig beside the animator. Every pose starts from
 * the seated one, so a pose method writes only what differs. Pose time t runs from 0 to 1 over the
 * state's length.
 */
using System.Numerics;
using ValtrixKart.Engine.Animation;

namespace ValtrixKart.Race.Models;

/// <summary>
/// The hero's animation controller: a state per trigger of <see cref="AnimatorManager"/>, each a procedural pose
/// of the kart and its driver. Any state goes to a trigger's state at once; short states move on by themselves
/// (the back moves and the crash to "Run", the shows to "Idle"). The default state is the drop-in "chuchang",
/// so a model that appears (a menu's hero display) falls into place first.
/// </summary>
public static class HeroPoses
{
    /// <summary>
    /// "Run", "jiasuback", "chuchang" and the three attack names are also hashed in
    /// AnimatorStateHash, so a change here must be made there too.
    /// </summary>
    public const string DropIn = "chuchang", Idle = "Idle", Run = "Run", LeftMove = "LeftMove", LeftMoveBack = "LeftMoveBack",
        RightMove = "RightMove", RightMoveBack = "RightMoveBack", SpeedUp = "jiasu", SpeedUpBack = "jiasuback", Crash = "Crash",
        Win = "Win", Fail = "Fail", Show1 = "Show1", Show2 = "Show2", PettyAction = "PettyAction",
        Attack1 = "Attack1", Attack2 = "Attack2", Attack3 = "Attack3";

    /// <summary>Arms reach forward to the steering wheel.</summary>
    private const float Steer = -62f;
    /// <summary>
    /// Must equal the number of HeroBone values, since Of uses the enum value as an index; a bone
    /// beyond this count would throw.
    /// </summary>
    private const int Bones = 5;

    /// <summary>
    /// Built on first use and shared by all heroes. This works because the pose functions keep no
    /// state of their own and find the rig through the animator passed in.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Hero");
        // The only state that passes snap to the rig, and one of two without a trigger; the other
        // is Idle, reached through next.
        c.AddState(DropIn, Pose(DropInPose, snap: true), 0.8f, next: Idle).AddBehaviour<AnimatorStateCallBack>();
        c.AddState(Idle, Pose(IdlePose), 2f, loop: true);
        c.AddState(Run, Pose(RunPose), 0.5f, loop: true).AddBehaviour<AnimatorStateCallBack>();
        c.AddState(LeftMove, Pose((p, t) => LeanPose(p, t, 1f)), 0.4f, loop: true);
        // The back moves have no pose of their own: they play the run pose for a short time and
        // then pass to Run.
        c.AddState(LeftMoveBack, Pose(RunPose), 0.25f, next: Run);
        c.AddState(RightMove, Pose((p, t) => LeanPose(p, t, -1f)), 0.4f, loop: true);
        c.AddState(RightMoveBack, Pose(RunPose), 0.25f, next: Run);
        c.AddState(SpeedUp, Pose(SpeedUpPose), 0.3f, loop: true);
        c.AddState(SpeedUpBack, Pose(RunPose), 0.35f, next: Run).AddBehaviour<AnimatorStateCallBack>();
        c.AddState(Crash, Pose(CrashPose), 1f, next: Run);
        c.AddState(Win, Pose(WinPose), 0.8f, loop: true);
        // Neither loops nor names a next state, so it is left only by a trigger. Its pose ignores
        // t and stays still.
        c.AddState(Fail, Pose(FailPose), 0.6f);
        c.AddState(Show1, Pose(WavePose), 1.6f, next: Idle);
        c.AddState(Show2, Pose(CheerPose), 1.6f, next: Idle);
        c.AddState(PettyAction, Pose(NodPose), 1f, next: Idle);
        c.AddState(Attack1, Pose((p, t) => PunchPose(p, t, HeroBone.ArmR)), 0.45f, next: Run).AddBehaviour<AnimatorStateCallBack>();
        c.AddState(Attack2, Pose((p, t) => PunchPose(p, t, HeroBone.ArmL)), 0.45f, next: Run).AddBehaviour<AnimatorStateCallBack>();
        c.AddState(Attack3, Pose(CheerPose), 0.6f, next: Run).AddBehaviour<AnimatorStateCallBack>();

        // The sitting trigger leads to Run, the one pair here whose names differ.
        Any(c, Run, AnimatorManager.SittingTrigger);
        Any(c, Win, AnimatorManager.WinTrigger);
        Any(c, Fail, AnimatorManager.FailTrigger);
        Any(c, SpeedUp, AnimatorManager.SpeedUpTrigger);
        Any(c, SpeedUpBack, AnimatorManager.SpeedUpBackTrigger);
        Any(c, LeftMove, AnimatorManager.LeftMoveTrigger);
        Any(c, LeftMoveBack, AnimatorManager.LeftMoveBackTrigger);
        Any(c, RightMove, AnimatorManager.RightMoveTrigger);
        Any(c, RightMoveBack, AnimatorManager.RightMoveBackTrigger);
        Any(c, Crash, AnimatorManager.CrashTrigger);
        Any(c, PettyAction, AnimatorManager.PettyActionTrigger);
        Any(c, Show1, AnimatorManager.ShowTrigger1);
        Any(c, Show2, AnimatorManager.ShowTrigger2);
        Any(c, Attack1, AnimatorManager.Attack1Trigger);
        Any(c, Attack2, AnimatorManager.Attack2Trigger);
        Any(c, Attack3, AnimatorManager.Attack3Trigger);
        return c;
    }

    /// <summary>
    /// A null source state means the transition applies from any state.
    /// </summary>
    private static void Any(AnimatorController c, string state, string trigger) => c.AddTransition(null, state, AnimatorCondition.Trigger(trigger));

    /// <summary>
    /// Wraps a pose method as the engine's pose function. The buffer lives on the stack, so playing
    /// a pose allocates no array.
    /// </summary>
    private static PoseFunction Pose(Action<Span<BoneOffset>, float> fill, bool snap = false) => (animator, t) =>
    {
        var rig = animator.GetComponent<PoseRig>();
        if (rig == null) return;
        Span<BoneOffset> pose = stackalloc BoneOffset[Bones];
        // Must come before fill, which overwrites parts of the seated pose; the other way round
        // the arms would always return to the wheel.
        Seated(pose);
        fill(pose, t);
        rig.Apply(pose, snap);
    };

    /// <summary>
    /// Returns a reference, so that setting Turn or Move on the result writes into the span itself.
    /// </summary>
    private static ref BoneOffset Of(Span<BoneOffset> p, HeroBone bone) => ref p[(int)bone];

    /// <summary>
    /// A sine that starts at 0 and makes the given number of cycles while t goes from 0 to 1. Whole
    /// cycles end at 0 again, so a looping pose joins without a jump.
    /// </summary>
    private static float Wave(float t, float cycles = 1f) => MathF.Sin(t * cycles * MathF.Tau);

    /// <summary>The driver's base pose: seated, hands on the wheel.</summary>
    private static void Seated(Span<BoneOffset> p)
    {
        Of(p, HeroBone.ArmL).Turn = new Vector3(Steer, 0f, -8f);
        Of(p, HeroBone.ArmR).Turn = new Vector3(Steer, 0f, 8f);
    }

    private static void DropInPose(Span<BoneOffset> p, float t)
    {
        // Falls from 6 up in the first 60 %, then bounces twice, smaller each time.
        var fall = t < 0.6f ? 6f * (1f - t / 0.6f) * (1f - t / 0.6f) : 0.5f * MathF.Abs(MathF.Sin((t - 0.6f) / 0.4f * MathF.Tau)) * (1f - t);
        // Height is 6 at t = 0, 1.5 at 0.3 and 0 at 0.6, where both formulas meet; the bounces
        // peak near 0.15 at t = 0.7 and 0.05 at 0.9.
        Of(p, HeroBone.Body).Move = new Vector3(0f, fall, 0f);
        // The factor 1 - t brings the roll to zero at the end, although the sine itself does not
        // finish on a whole cycle.
        Of(p, HeroBone.Body).Turn = new Vector3(0f, 0f, 8f * MathF.Sin(t * 9f) * (1f - t));
        Of(p, HeroBone.ArmL).Turn = new Vector3(-150f, 0f, -25f);
        Of(p, HeroBone.ArmR).Turn = new Vector3(-150f, 0f, 25f);
    }

    private static void IdlePose(Span<BoneOffset> p, float t)
    {
        Of(p, HeroBone.Torso).Move = new Vector3(0f, 0.03f * Wave(t), 0f);
        // The turn covers half a sine cycle per pass and is 0 at both ends, so it too loops
        // smoothly.
        Of(p, HeroBone.Head).Turn = new Vector3(0f, 12f * Wave(t * 0.5f), 4f * Wave(t));
    }

    private static void RunPose(Span<BoneOffset> p, float t)
    {
        Of(p, HeroBone.Body).Move = new Vector3(0f, 0.025f * Wave(t, 2f), 0f);
        Of(p, HeroBone.Torso).Turn = new Vector3(6f, 0f, 0f);
    }

    /// <summary>Leaning into a turn: <paramref name="side"/> 1 for left, -1 for right.</summary>
    private static void LeanPose(Span<BoneOffset> p, float t, float side)
    {
        // Called first for its bob; its torso turn is then replaced below. With side 1 the left
        // arm turns to -52 and the right to -72, as on a turned wheel.
        RunPose(p, t);
        Of(p, HeroBone.Body).Turn = new Vector3(0f, 0f, -4f * side);
        Of(p, HeroBone.Torso).Turn = new Vector3(6f, 8f * side, 16f * side);
        Of(p, HeroBone.Head).Turn = new Vector3(0f, 10f * side, 10f * side);
        Of(p, HeroBone.ArmL).Turn = new Vector3(Steer + 10f * side, 0f, -8f);
        Of(p, HeroBone.ArmR).Turn = new Vector3(Steer - 10f * side, 0f, 8f);
    }

    private static void SpeedUpPose(Span<BoneOffset> p, float t)
    {
        Of(p, HeroBone.Body).Move = new Vector3(0f, 0.04f * Wave(t, 2f), 0f);
        Of(p, HeroBone.Body).Turn = new Vector3(-5f, 0f, 0f);
        Of(p, HeroBone.Torso).Turn = new Vector3(-16f, 0f, 0f);
        Of(p, HeroBone.Head).Turn = new Vector3(-8f, 0f, 0f);
    }

    private static void CrashPose(Span<BoneOffset> p, float t)
    {
        // Fades the body and head to rest by t = 1. The hop peaks at about 0.6 and then 0.2, while
        // the arms stay raised throughout.
        var fade = 1f - t;
        Of(p, HeroBone.Body).Move = new Vector3(0f, 0.8f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f)) * fade, 0f);
        Of(p, HeroBone.Body).Turn = new Vector3(10f * Wave(t, 2f) * fade, 35f * Wave(t, 3f) * fade, 12f * Wave(t, 2.5f) * fade);
        Of(p, HeroBone.Head).Turn = new Vector3(0f, 0f, 25f * Wave(t, 4f) * fade);
        Of(p, HeroBone.ArmL).Turn = new Vector3(-160f, 0f, -30f - 20f * Wave(t, 4f));
        Of(p, HeroBone.ArmR).Turn = new Vector3(-160f, 0f, 30f + 20f * Wave(t, 4f));
    }

    private static void WinPose(Span<BoneOffset> p, float t)
    {
        // Half a cycle made positive gives one hop per pass, landing at t = 1.
        var hop = MathF.Abs(Wave(t * 0.5f));
        Of(p, HeroBone.Body).Move = new Vector3(0f, 0.25f * hop, 0f);
        Of(p, HeroBone.Torso).Move = new Vector3(0f, 0.35f, 0f);
        Of(p, HeroBone.Torso).Turn = new Vector3(-8f, 0f, 6f * Wave(t));
        Of(p, HeroBone.Head).Turn = new Vector3(-15f, 0f, 10f * Wave(t));
        Of(p, HeroBone.ArmL).Turn = new Vector3(-170f, 0f, -25f - 15f * Wave(t));
        Of(p, HeroBone.ArmR).Turn = new Vector3(-170f, 0f, 25f + 15f * Wave(t));
    }

    private static void FailPose(Span<BoneOffset> p, float t)
    {
        Of(p, HeroBone.Torso).Turn = new Vector3(28f, 0f, 0f);
        Of(p, HeroBone.Head).Turn = new Vector3(35f, 0f, 8f);
        Of(p, HeroBone.ArmL).Turn = new Vector3(-15f, 0f, -4f);
        Of(p, HeroBone.ArmR).Turn = new Vector3(-15f, 0f, 4f);
    }

    private static void WavePose(Span<BoneOffset> p, float t)
    {
        Of(p, HeroBone.Torso).Move = new Vector3(0f, 0.3f, 0f);
        Of(p, HeroBone.Torso).Turn = new Vector3(0f, -15f, 0f);
        Of(p, HeroBone.Head).Turn = new Vector3(-10f, -10f, 10f * Wave(t, 2f));
        // Sweeps between -10 and 50 degrees three times; the left arm keeps its seated pose on the
        // wheel.
        Of(p, HeroBone.ArmR).Turn = new Vector3(-165f, 0f, 20f + 30f * Wave(t, 3f));
    }

    private static void CheerPose(Span<BoneOffset> p, float t)
    {
        // One and a half cycles made positive give three pumps, back at 0 when t = 1. Show2 and
        // Attack3 share this pose, so the shorter attack pumps faster.
        var pump = MathF.Abs(Wave(t, 1.5f));
        Of(p, HeroBone.Body).Move = new Vector3(0f, 0.6f * pump, 0f);
        Of(p, HeroBone.Body).Turn = new Vector3(0f, 25f * Wave(t), 0f);
        Of(p, HeroBone.Torso).Move = new Vector3(0f, 0.3f, 0f);
        Of(p, HeroBone.ArmL).Turn = new Vector3(-120f - 50f * pump, 0f, -20f);
        Of(p, HeroBone.ArmR).Turn = new Vector3(-120f - 50f * pump, 0f, 20f);
        Of(p, HeroBone.Head).Turn = new Vector3(-15f * pump, 0f, 0f);
    }

    private static void NodPose(Span<BoneOffset> p, float t)
    {
        Of(p, HeroBone.Head).Turn = new Vector3(20f * Wave(t, 3f), 0f, 0f);
        Of(p, HeroBone.ArmR).Turn = new Vector3(-100f, 0f, 60f);
    }

    private static void PunchPose(Span<BoneOffset> p, float t, HeroBone arm)
    {
        // The punch goes out and back in the first half: full reach at t = 0.25, back at 0.5, then
        // held there by the Min.
        var jab = MathF.Sin(MathF.Min(t * 2f, 1f) * MathF.PI);
        Of(p, arm).Turn = new Vector3(Steer - 30f * jab, 0f, 0f);
        Of(p, arm).Move = new Vector3(0f, 0f, 0.35f * jab);
        // The torso twists the opposite way for each arm, up to 20 degrees at full reach.
        Of(p, HeroBone.Torso).Turn = new Vector3(0f, (arm == HeroBone.ArmR ? -1f : 1f) * 20f * jab, 0f);
    }
}
