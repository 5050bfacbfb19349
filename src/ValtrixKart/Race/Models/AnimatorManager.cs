using System.Numerics;
using ValtrixKart.Engine.Animation;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Race.Models;

/// <summary>
/// The hero model's animation facade: every operation sets (or first clears, then sets) one named trigger of
/// the model's animator, so that callers in the race and the menus never spell trigger names. Works after
/// <see cref="Init"/>; before it, operations do nothing.
/// </summary>
public sealed class AnimatorManager : Component
{
    public const string ShowTrigger1 = "ShowTrigger1", ShowTrigger2 = "ShowTrigger2", SittingTrigger = "SittingTrigger",
        WinTrigger = "WinTrigger", FailTrigger = "FailTrigger", SpeedUpTrigger = "SpeedUpTrigger", SpeedUpBackTrigger = "SpeedUpBackTrigger",
        LeftMoveTrigger = "LeftMoveTrigger", LeftMoveBackTrigger = "LeftMoveBackTrigger", RightMoveTrigger = "RightMoveTrigger",
        RightMoveBackTrigger = "RightMoveBackTrigger", CrashTrigger = "CrashTrigger", PettyActionTrigger = "PettyActionTrigger",
        Attack1Trigger = "Attack1Trigger", Attack2Trigger = "Attack2Trigger", Attack3Trigger = "Attack3Trigger";

    private readonly List<AnimatorStateCallBack> callbacks = new();

    public Animator? anim;
    public AnimatorStateInfo animState;
    public Vector3 moveDelta;
    public int showCount = 1;
    public AttackState attackState = AttackState.NoneAttack;

    /// <summary>Takes the model's animator and makes its state callbacks report here.</summary>
    public void Init()
    {
        anim = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        if (anim == null) return;
        callbacks.Clear();
        anim.GetBehaviours(callbacks);
        foreach (var callback in callbacks) callback.animatorController = this;
    }

    /// <summary>The two show triggers in turn, the first one first.</summary>
    public void Show()
    {
        Set(showCount == 1 ? ShowTrigger1 : ShowTrigger2);
        showCount = ~showCount;
    }

    public void Show1() => Set(ShowTrigger1);
    public void Show2() => Set(ShowTrigger2);
    public void Setting() => Set(SittingTrigger);
    public void Win() => Set(WinTrigger);
    public void Fail() => Set(FailTrigger);
    public void SpeedUp() => ResetThenSet(SpeedUpBackTrigger, SpeedUpTrigger);
    public void SpeedUpBack() => Set(SpeedUpBackTrigger);
    public void LeftMove() => ResetThenSet(LeftMoveBackTrigger, LeftMoveTrigger);
    public void LeftMoveBack() => Set(LeftMoveBackTrigger);
    public void RightMove() => ResetThenSet(RightMoveBackTrigger, RightMoveTrigger);
    public void RightMoveBack() => Set(RightMoveBackTrigger);
    public void Crash() => Set(CrashTrigger);
    public void PettyAction() => Set(PettyActionTrigger);

    public void Attack()
    {
        CancelInvoke(nameof(ResetAttackState));
        switch (attackState)
        {
            case AttackState.NoneAttack: Set(Attack1Trigger); break;
            case AttackState.Attack1: Set(Attack2Trigger); break;
            case AttackState.Attack2: Set(Attack3Trigger); break;
        }
    }

    public void ResetAttackState() => attackState = AttackState.NoneAttack;

    public void SetSpeed(float speed)
    {
        if (anim != null) anim.Speed = speed;
    }

    public void ResetBoolValue(string key, bool value, float time) => StartRoutine(AfterTime(time, () => anim?.SetBool(key, value)));

    public void ResetFloatValue(string key, float value, float time) => StartRoutine(AfterTime(time, () => anim?.SetFloat(key, value)));

    /// <summary>A state was entered; the attack states are recognised but change nothing.</summary>
    public void MotionEnterHandler(int shortNameHash)
    {
        if (shortNameHash == AnimatorStateHash.Attack1State || shortNameHash == AnimatorStateHash.Attack2State) return;
    }

    public void MotionExitHandler(int shortNameHash) { }

    private void Set(string trigger) => anim?.SetTrigger(trigger);

    /// <summary>A pending "back" trigger is cleared first, or it would end the new move as soon as it starts.</summary>
    private void ResetThenSet(string reset, string trigger)
    {
        if (anim == null) return;
        anim.ResetTrigger(reset);
        anim.SetTrigger(trigger);
    }

    private static IEnumerator<Wait> AfterTime(float time, Action action)
    {
        while (time > 0f)
        {
            yield return Wait.NextFrame;
            time -= ValtrixKart.Engine.Runtime.Time.DeltaTime;
        }
        action();
    }
}
