namespace ValtrixKart.Engine.Animation;

/// <summary>
/// The shared description of a state machine: states with timed poses and the transitions between them.
/// Templates build one per kind of model and give it to every <see cref="Animator"/> of that kind; build
/// it completely before giving it out. The first state added is the default state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();
    // Every parameter a condition tests has a slot, so that an animator keeps their values in an array.
    private readonly Dictionary<int, int> slotByHash = new();
    private readonly List<int> slotHashes = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    // The transitions an animator tries, grouped once: from any state, then by source state, each in the order added.
    private AnimatorTransition[]? fromAny;
    private AnimatorTransition[][]? fromState;
    // Whether a state has a transition with an exit time among those an animator tries in it.
    private bool[]? timedFrom;
    public AnimatorState? DefaultState => states.Count > 0 ? states[0] : null;

    public AnimatorState AddState(string name, PoseFunction? pose = null, float duration = 1f, bool loop = false, string? next = null)
    {
        if (FindState(name) != null) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.");
        var state = new AnimatorState(states.Count, name, pose, duration, loop, next);
        states.Add(state);
        fromAny = null;
        Version++;
        return state;
    }

    /// <summary>A transition from <paramref name="from"/>, or from any state when it is null.</summary>
    public AnimatorTransition AddTransition(string? from, string to, float? exitTime, params AnimatorCondition[] conditions)
    {
        var source = from == null ? null : FindState(from) ?? throw new ArgumentException($"No state '{from}' in '{Name}'.");
        var target = FindState(to) ?? throw new ArgumentException($"No state '{to}' in '{Name}'.");
        var slots = Array.ConvertAll(conditions, c => SlotFor(c.ParameterHash));
        var transition = new AnimatorTransition(source, target, conditions, slots, exitTime);
        transitions.Add(transition);
        fromAny = null;
        Version++;
        return transition;
    }

    public AnimatorTransition AddTransition(string? from, string to, params AnimatorCondition[] conditions) =>
        AddTransition(from, to, null, conditions);

    /// <summary>The transitions from any state, in the order added.</summary>
    internal AnimatorTransition[] TransitionsFromAny()
    {
        if (fromAny == null) GroupTransitions();
        return fromAny!;
    }

    /// <summary>The transitions from <paramref name="state"/>, in the order added.</summary>
    internal AnimatorTransition[] TransitionsFrom(AnimatorState state)
    {
        if (fromAny == null) GroupTransitions();
        return fromState![state.Index];
    }

    /// <summary>Whether a transition tried in <paramref name="state"/> waits for an exit time, so that trying
    /// them again can give another answer with no parameter changed.</summary>
    internal bool HasTimedTransitions(AnimatorState state)
    {
        if (fromAny == null) GroupTransitions();
        return timedFrom![state.Index];
    }

    /// <summary>Grows with every state and transition added, so an animator knows its last look is out of date.</summary>
    internal int Version { get; private set; }

    private void GroupTransitions()
    {
        fromState = new AnimatorTransition[states.Count][];
        timedFrom = new bool[states.Count];
        fromAny = transitions.Where(t => t.From == null).ToArray();
        var anyTimed = fromAny.Any(static t => t.ExitTime != null);
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            fromState[i] = transitions.Where(t => t.From == state).ToArray();
            timedFrom[i] = anyTimed || fromState[i].Any(static t => t.ExitTime != null);
        }
    }

    /// <summary>How many parameters the conditions test.</summary>
    internal int SlotCount => slotHashes.Count;

    /// <summary>The slot of the parameter with this hash; -1 when no condition tests it.</summary>
    internal int SlotOf(int parameterHash) => slotByHash.TryGetValue(parameterHash, out var slot) ? slot : -1;

    internal int HashOfSlot(int slot) => slotHashes[slot];

    private int SlotFor(int parameterHash)
    {
        if (slotByHash.TryGetValue(parameterHash, out var slot)) return slot;
        slot = slotHashes.Count;
        slotHashes.Add(parameterHash);
        slotByHash.Add(parameterHash, slot);
        return slot;
    }

    /// <summary>Throws when a state moves on to a state the controller does not have.</summary>
    internal void Validate()
    {
        foreach (var s in states)
            if (s.Next != null && FindState(s.Next) == null)
                throw new InvalidOperationException($"State '{s.Name}' of '{Name}' moves on to missing state '{s.Next}'.");
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    public AnimatorState? FindState(int nameHash)
    {
        foreach (var s in states)
            if (s.NameHash == nameHash) return s;
        return null;
    }
}
