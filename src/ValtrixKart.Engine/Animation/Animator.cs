using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: trigger, bool, float and int parameters by name or id,
/// one current state whose pose moves named child transforms. It advances in LateUpdate, after every
/// Update has set its parameters: at most one transition per frame (transitions from any state first, then
/// those of the current state, in the order added), then a timed state's move to its next state, then the
/// pose; the transitions are tried again only once something they read has changed (a parameter they test,
/// the state, the controller) or when one waits for an exit time. A trigger stays set until a transition that
/// tests it fires. Deactivating the object drops the current state without an exit; it starts over in the
/// default state when it runs again, keeping its parameters. In a run that draws nothing the states advance as
/// ever but no pose is applied.
/// </summary>
public sealed class Animator : Component
{
    // The parameters the controller's conditions test, by the controller's slot; any other one by its hash.
    private float[] slotValues = [];
    private readonly Dictionary<int, float> otherParameters = new();
    private readonly Dictionary<string, Transform?> bones = new();
    private AnimatorController? controller;
    private StateBehaviour[][] behaviours = [];
    private AnimatorState? current;
    private float elapsed;
    // The last look at the transitions found none to take, and nothing they read has changed since (a tested
    // parameter, the state, the controller's transitions, an exit time in reach): the next look would find none.
    private bool settled;
    private int settledVersion;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            value?.Validate();
            // Its transitions are grouped by state now rather than at the first transition.
            value?.TransitionsFromAny();
            if (controller != null)
                for (var i = 0; i < slotValues.Length; i++) otherParameters[controller.HashOfSlot(i)] = slotValues[i];
            slotValues = [];
            controller = value;
            EnsureSlots();
            current = null;
            elapsed = 0f;
            settled = false;
            behaviours = value == null ? [] : BuildBehaviours(value);
        }
    }

    /// <summary>Playback rate; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The current state (default when none has been entered yet).</summary>
    public AnimatorStateInfo CurrentState =>
        current == null ? default : new AnimatorStateInfo(current.Name, current.NameHash, NormalizedTime(current), current.Duration);

    /// <summary>The engine's hash of a state or parameter name (32-bit FNV-1a of its UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var ch in name)
        {
            hash = (hash ^ (byte)ch) * 16777619u;
            hash = (hash ^ (byte)(ch >> 8)) * 16777619u;
        }
        return (int)hash;
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public bool GetTrigger(string name) => GetTrigger(StringToHash(name));
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public int GetInteger(string name) => GetInteger(StringToHash(name));

    // The same by the parameter's id (the StringToHash of its name), for a caller that hashes its names once.
    public void SetTrigger(int id) => Set(id, 1f);
    public void ResetTrigger(int id) => Set(id, 0f);
    public bool GetTrigger(int id) => Get(id) != 0f;
    public void SetBool(int id, bool value) => Set(id, value ? 1f : 0f);
    public bool GetBool(int id) => Get(id) != 0f;
    public void SetFloat(int id, float value) => Set(id, value);
    public float GetFloat(int id) => Get(id);
    public void SetInteger(int id, int value) => Set(id, value);
    public int GetInteger(int id) => (int)Get(id);

    /// <summary>Switches to the state now, from its start; the new pose shows at the next update.</summary>
    public void Play(string stateName)
    {
        var state = controller?.FindState(stateName);
        if (state == null)
        {
            Log.Warning($"Animator on '{Name}' has no state '{stateName}'.");
            return;
        }
        SwitchTo(state, 0f);
    }

    /// <summary>Every instance of <typeparamref name="T"/> that this animator made for the controller's states.</summary>
    public void GetBehaviours<T>(List<T> results) where T : StateBehaviour
    {
        foreach (var list in behaviours)
            foreach (var b in list)
                if (b is T t) results.Add(t);
    }

    /// <summary>The child transform at a '/' path, or of that name anywhere below; cached.</summary>
    public Transform? Bone(string path)
    {
        if (bones.TryGetValue(path, out var bone) && bone != null && bone.GameObject.IsAlive()) return bone;
        bone = Transform.Find(path) ?? Transform.FindDeep(path);
        bones[path] = bone;
        return bone;
    }

    protected internal override void OnDisable() => current = null;

    protected internal override void LateUpdate() => Advance(Runtime.Time.DeltaTime * Speed);

    internal void Advance(float deltaTime)
    {
        if (controller == null) return;
        EnsureSlots();
        if (current == null)
        {
            var start = controller.DefaultState;
            if (start == null) return;
            SwitchTo(start, 0f);
        }
        elapsed += deltaTime;
        if (!TryTransition())
        {
            settled = !controller.HasTimedTransitions(current!);
            settledVersion = controller.Version;
            // A timed state hands its overshoot to the next, so chained short states keep their rhythm.
            while (current!.Next != null && elapsed >= current.Duration)
                SwitchTo(controller.FindState(current.Next)!, elapsed - current.Duration);
        }
        // A pose only moves bones for the look; the states, their timings and behaviours are what rules read.
        if (!GameObject.World.SkipsLookHooks) current!.Pose?.Invoke(this, NormalizedTime(current));
    }

    private bool TryTransition()
    {
        if (settled && settledVersion == controller!.Version) return false;
        return TryTransitions(controller!.TransitionsFromAny()) || TryTransitions(controller.TransitionsFrom(current!));
    }

    private bool TryTransitions(AnimatorTransition[] candidates)
    {
        foreach (var t in candidates)
        {
            // A transition from any state never re-enters the state it leads to.
            if (t.From == null && t.To == current) continue;
            if (t.ExitTime is { } exit && elapsed / current!.Duration < exit) continue;
            if (!ConditionsHold(t)) continue;
            var conditions = t.ConditionArray;
            for (var k = 0; k < conditions.Length; k++)
                if (conditions[k].Mode == AnimatorConditionMode.Trigger) slotValues[t.ConditionSlots[k]] = 0f;
            SwitchTo(t.To, 0f);
            return true;
        }
        return false;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.ConditionArray;
        for (var k = 0; k < conditions.Length; k++)
        {
            var c = conditions[k];
            var v = slotValues[t.ConditionSlots[k]];
            var holds = c.Mode switch
            {
                AnimatorConditionMode.Trigger or AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void SwitchTo(AnimatorState state, float startTime)
    {
        if (current != null) Report(current, enter: false);
        current = state;
        elapsed = startTime;
        settled = false;
        Report(state, enter: true);
    }

    private void Report(AnimatorState state, bool enter)
    {
        if (state.Index >= behaviours.Length) return;
        var info = new AnimatorStateInfo(state.Name, state.NameHash, NormalizedTime(state), state.Duration);
        foreach (var b in behaviours[state.Index])
        {
            try
            {
                if (enter) b.OnStateEnter(this, info);
                else b.OnStateExit(this, info);
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name} on state '{state.Name}' of '{Name}' failed: {e}");
            }
        }
    }

    private float NormalizedTime(AnimatorState state)
    {
        var t = elapsed / state.Duration;
        return state.Loop ? t - MathF.Floor(t) : MathF.Min(t, 1f);
    }

    private void Set(int hash, float value)
    {
        EnsureSlots();
        var slot = controller?.SlotOf(hash) ?? -1;
        if (slot < 0)
        {
            otherParameters[hash] = value;
            return;
        }
        slotValues[slot] = value;
        settled = false;
    }

    private float Get(int hash)
    {
        EnsureSlots();
        var slot = controller?.SlotOf(hash) ?? -1;
        if (slot >= 0) return slotValues[slot];
        return otherParameters.TryGetValue(hash, out var v) ? v : 0f;
    }

    /// <summary>A slot for every parameter the controller tests, taking over a value set before it had one
    /// (a transition added after the controller was given out).</summary>
    private void EnsureSlots()
    {
        var count = controller?.SlotCount ?? 0;
        if (slotValues.Length >= count) return;
        var start = slotValues.Length;
        Array.Resize(ref slotValues, count);
        settled = false;
        for (var i = start; i < count; i++)
            if (otherParameters.Remove(controller!.HashOfSlot(i), out var v)) slotValues[i] = v;
    }

    private static StateBehaviour[][] BuildBehaviours(AnimatorController c)
    {
        var result = new StateBehaviour[c.States.Count][];
        for (var i = 0; i < result.Length; i++)
        {
            var factories = c.States[i].BehaviourFactories;
            result[i] = new StateBehaviour[factories.Count];
            for (var j = 0; j < factories.Count; j++) result[i][j] = factories[j]();
        }
        return result;
    }
}
