using ValtrixKart.Engine.Animation;

namespace ValtrixKart.Race.Models;

/// <summary>Reports entries to and exits from a hero controller's state to the hero's <see cref="AnimatorManager"/>.</summary>
public sealed class AnimatorStateCallBack : StateBehaviour
{
    public AnimatorManager? animatorController;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => animatorController?.MotionEnterHandler(state.ShortNameHash);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => animatorController?.MotionExitHandler(state.ShortNameHash);
}
