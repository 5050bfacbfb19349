namespace ValtrixKart.Engine.Physics;

/// <summary>How a push reaches a <see cref="FlyingBody"/>: a force (newtons, over the step), an acceleration
/// (mass ignored, over the step), an impulse (instant, divided by the mass) or an instant velocity change.</summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
