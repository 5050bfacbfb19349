using ValtrixKart.Engine.Animation;

namespace ValtrixKart.Race.Models;

/// <summary>Reports entries to and exits from a hero controller's state to the hero's <see cref="AnimatorManager"/>.</summary>
public sealed class AnimatorStateCallBack : StateBehaviour
{
#pragma warning disable IDE1006 // designed names
    public AnimatorManager? animatorController;
#pragma warning restore IDE1006

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => animatorController?.MotionEnterHandler(state.ShortNameHash);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => animatorController?.MotionExitHandler(state.ShortNameHash);
}
