namespace ValtrixKart.Engine.Animation;

/// <summary>Puts the animator's named child transforms into the pose of a state at a normalised time
/// (0 at the state's start, 1 at the end of its duration).</summary>
public delegate void PoseFunction(Animator animator, float normalizedTime);
