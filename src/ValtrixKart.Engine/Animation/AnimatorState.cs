using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Animation;

/// <summary>
/// A state of a controller: a procedural pose over a duration. A looping state repeats its pose; any other
/// state holds its last pose at the end, or moves on to <see cref="Next"/> when it has one.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<Func<StateBehaviour>> behaviourFactories = new();

    internal AnimatorState(int index, string name, PoseFunction? pose, float duration, bool loop, string? next)
    {
        if (duration <= 0f) throw new ArgumentOutOfRangeException(nameof(duration), $"State '{name}' needs a positive duration.");
        if (loop && next != null) throw new ArgumentException($"Looping state '{name}' cannot move on to '{next}'.");
        Index = index;
        Name = name;
        NameHash = Animator.StringToHash(name);
        Pose = pose;
        Duration = duration;
        Loop = loop;
        Next = next;
    }

    public string Name { get; }
    public int NameHash { get; }
    public PoseFunction? Pose { get; }
    /// <summary>Seconds at speed 1.</summary>
    public float Duration { get; }
    public bool Loop { get; }
    /// <summary>The state that follows when this one has run its duration.</summary>
    public string? Next { get; }
    internal int Index { get; }
    internal IReadOnlyList<Func<StateBehaviour>> BehaviourFactories => behaviourFactories;

    /// <summary>Attaches a behaviour; every animator of the controller makes its own instance, through what
    /// <see cref="Made"/> keeps for the process (each race's karts make theirs).</summary>
    public AnimatorState AddBehaviour<T>() where T : StateBehaviour, new()
    {
        behaviourFactories.Add(static () => Made.New<T>());
        return this;
    }
}
