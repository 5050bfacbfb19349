namespace ValtrixKart.Engine.Animation;

/// <summary>
/// Code attached to a state of a controller. Each animator that uses the controller gets its own instance
/// of each behaviour (see <see cref="Animator.GetBehaviours{T}"/>); it hears when that animator enters and
/// leaves the state. On a change the old state's exit comes before the new state's enter.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }
}
