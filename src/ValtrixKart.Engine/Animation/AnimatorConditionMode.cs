namespace ValtrixKart.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>The trigger is set; firing the transition consumes it.</summary>
    Trigger,
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
