/*
 * Turns calls such as Attack or LeftMove into triggers on a mecha model's animator.
 * ReserveCallbacks runs while the model is built; Init comes later, finds the animator and hands
 * this component to each of its MechaAnimStateCallBack behaviours. Both fill the same callbacks
 * list. While mechaAnim is null the trigger calls do nothing, so Init has to come before the first
 * of them.
 */
using ValtrixKart.Engine.Animation;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Models;

/// <summary>The mecha model's animation facade: each operation sets one named trigger of the mecha's animator.</summary>
public sealed class MechaAnimatorManager : Component
{
    public const string OpenTrigger = "OpenTrigger", AttackTrigger = "AttackTrigger", ShowTrigger = "ShowTrigger",
        IdleTrigger = "IdleTrigger", BeAttackTrigger = "BeAttackTrigger", FailTrigger = "FailTrigger";

    private readonly List<MechaAnimStateCallBack> callbacks = new();

    public Animator? mechaAnim;
    public AnimatorStateInfo animState;

    /// <summary>Gives the callbacks' list its room for the animator's callbacks as the model is built, so that the
    /// first shape-shift's <see cref="Init"/> grows nothing.</summary>
    public void ReserveCallbacks(Animator animator)
    {
        animator.GetBehaviours(callbacks);
        // Clear drops the entries but keeps the list's capacity, which is what Init reuses.
        callbacks.Clear();
    }

    public void Init()
    {
        // Looks on this object first, then among its children, so an animator on a switched-off
        // child is still found.
        mechaAnim = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        if (mechaAnim == null) return;
        callbacks.Clear();
        mechaAnim.GetBehaviours(callbacks);
        foreach (var callback in callbacks) callback.animControllor = this;
    }

    public void Open() => Set(OpenTrigger);
    public void Attack() => Set(AttackTrigger);
    public void Show() => Set(ShowTrigger);
    public void Idle() => Set(IdleTrigger);
    public void BeAttack() => Set(BeAttackTrigger);
    public void Fail() => Set(FailTrigger);
    public void LeftMove() => ResetThenSet(AnimatorManager.LeftMoveBackTrigger, AnimatorManager.LeftMoveTrigger);
    public void LeftMoveBack() => Set(AnimatorManager.LeftMoveBackTrigger);
    public void RightMove() => ResetThenSet(AnimatorManager.RightMoveBackTrigger, AnimatorManager.RightMoveTrigger);
    public void RightMoveBack() => Set(AnimatorManager.RightMoveBackTrigger);

    public void MotionEnterHandler(int shortNameHash) { }
    public void MotionExitHandler(int shortNameHash) { }

    private void Set(string trigger) => mechaAnim?.SetTrigger(trigger);

    /// <summary>
    /// Clears the opposite trigger before setting the new one, so that a return still pending
    /// cannot cut into the new move: LeftMove resets LeftMoveBackTrigger, then sets
    /// LeftMoveTrigger.
    /// </summary>
    private void ResetThenSet(string reset, string trigger)
    {
        if (mechaAnim == null) return;
        mechaAnim.ResetTrigger(reset);
        mechaAnim.SetTrigger(trigger);
    }
}
