using System.Diagnostics.CodeAnalysis;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Timers;

namespace ValtrixKart.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Hooks, in the order the engine calls them:
/// <see cref="Awake"/> once, when the object is first active (immediately on AddComponent for an active object);
/// <see cref="OnEnable"/> each time the component becomes enabled in an active object;
/// <see cref="Start"/> once, before the component's first <see cref="Update"/>;
/// per frame <see cref="FixedUpdate"/> (zero or more physics steps), <see cref="Update"/>, <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> when disabled or deactivated; <see cref="OnDestroy"/> once, when destroyed after Awake.
/// An exception in a hook is logged with the object's name and the frame goes on.
/// The members the engine finds by reflection on every component type are kept by the trimmer
/// (<see cref="ComponentMembers.Reflected"/>): the hooks a type overrides and the settings a copy takes.
/// </summary>
[DynamicallyAccessedMembers(ComponentMembers.Reflected)]
public abstract class Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool destroyed;
    /// <summary>Its turn among the components that have not started (0 until it joins the world's lists), and
    /// whether it waits in the world's start queue (<see cref="StartQueue"/>).</summary>
    internal long startTurn;
    internal bool startOffered;
    /// <summary>The hooks its type overrides, found when it is added (<see cref="HookSet"/>).</summary>
    internal HookSet hooks;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public bool IsDestroyed => destroyed;

    /// <summary>Whether the component takes part in the frame; toggling it calls OnEnable or OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!destroyed) GameObject.RefreshEnabledState(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a routine that runs to its first wait now and resumes after Update each frame.
    /// It ends when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => Runtime.Routines.Start(this, body);
    public void StopRoutine(Routine? routine) => routine?.Cancel();

    /// <summary>Starts a routine under a name; <see cref="StopRoutine(string)"/> stops it (and any other of that
    /// name on this component) by the same name.</summary>
    public Routine StartRoutine(string name, IEnumerator<Wait> body) => Runtime.Routines.Start(this, body, name);

    /// <summary>Starts a routine under a name as <see cref="StartRoutine(string, IEnumerator{Wait})"/> does, without
    /// a handle: it stops by name (or with this object), and starting one allocates no record.</summary>
    public void RunRoutine(string name, IEnumerator<Wait> body) => Runtime.Routines.Run(this, body, name);

    /// <summary>Stops this component's routines started under the name; nothing when none runs.</summary>
    public void StopRoutine(string name) => Runtime.Routines.Stop(this, name);

    public bool IsRoutineRunning(string name) => Runtime.Routines.IsRunning(this, name);
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls the action after the delay; the timer is keyed by <paramref name="name"/>,
    /// by default the action's method name, so it can be cancelled and queried by that name.</summary>
    public TimerHandle Invoke(Action action, float delay, string? name = null) =>
        Runtime.Timers.Schedule(this, name ?? action.Method.Name, delay, -1f, action);

    public TimerHandle InvokeRepeating(Action action, float delay, float interval, string? name = null) =>
        Runtime.Timers.Schedule(this, name ?? action.Method.Name, delay, interval, action);

    public void CancelInvoke(string name) => Runtime.Timers.Cancel(this, name);
    public void CancelInvoke() => Runtime.Timers.CancelAll(this);
    public bool IsInvoking(string name) => Runtime.Timers.IsScheduled(this, name);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
