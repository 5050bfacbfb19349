namespace ValtrixKart.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another when every condition holds and, with an exit time,
/// once the source state has reached that normalised time. A transition from any state never re-enters
/// the state it leads to.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, AnimatorCondition[] conditions, int[] conditionSlots, float? exitTime)
    {
        if (conditions.Length == 0 && exitTime == null)
            throw new ArgumentException($"A transition to '{to.Name}' needs a condition or an exit time.");
        From = from;
        To = to;
        ConditionArray = conditions;
        ConditionSlots = conditionSlots;
        ExitTime = exitTime;
    }

    /// <summary>The source state; null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => ConditionArray;
    internal AnimatorCondition[] ConditionArray { get; }
    /// <summary>The controller's parameter slot of each condition.</summary>
    internal int[] ConditionSlots { get; }
    public float? ExitTime { get; }
}
