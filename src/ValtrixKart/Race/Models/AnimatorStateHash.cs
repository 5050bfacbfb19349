/*
 * Hashes state names once, when the type is first used, so that AnimatorManager can compare plain
 * integers in its callbacks. Each string must equal the state name in HeroPoses, or the comparison
 * never matches.
 */
using ValtrixKart.Engine.Animation;

namespace ValtrixKart.Race.Models;

/// <summary>The name hashes of the hero controller's states that state callbacks report.</summary>
public static class AnimatorStateHash
{
    public static readonly int RunState = Animator.StringToHash("Run");
    public static readonly int Attack1State = Animator.StringToHash("Attack1");
    public static readonly int Attack2State = Animator.StringToHash("Attack2");
    public static readonly int Attack3State = Animator.StringToHash("Attack3");
    public static readonly int SpeedUpBackState = Animator.StringToHash("jiasuback");
    public static readonly int ChuChangkState = Animator.StringToHash("chuchang");
}
