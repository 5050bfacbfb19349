/*
 * A transition's test as plain data, which Animator evaluates against its parameter values, all
 * held as floats.
 */
namespace ValtrixKart.Engine.Animation;

/// <summary>One test of a transition on a parameter of the animator.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f)
{
    public int ParameterHash { get; } = Animator.StringToHash(Parameter);

    /// <summary>
    /// Passes on non-zero as If does, but the animator zeroes the parameter when the transition
    /// fires.
    /// </summary>
    public static AnimatorCondition Trigger(string name) => new(AnimatorConditionMode.Trigger, name);
    public static AnimatorCondition If(string name) => new(AnimatorConditionMode.If, name);
    public static AnimatorCondition IfNot(string name) => new(AnimatorConditionMode.IfNot, name);
    /// <summary>
    /// Strict: a value equal to the threshold fails, as with Less.
    /// </summary>
    public static AnimatorCondition Greater(string name, float value) => new(AnimatorConditionMode.Greater, name, value);
    public static AnimatorCondition Less(string name, float value) => new(AnimatorConditionMode.Less, name, value);
    /// <summary>
    /// Compared exactly as floats, which hold whole numbers exactly up to 16,777,216.
    /// </summary>
    public static AnimatorCondition EqualTo(string name, int value) => new(AnimatorConditionMode.Equals, name, value);
    public static AnimatorCondition NotEqualTo(string name, int value) => new(AnimatorConditionMode.NotEqual, name, value);
}
