using System.Runtime.CompilerServices;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Core;

/// <summary>
/// Every live object and component of a run. Components added during a frame join the world at the next
/// phase boundary and destroyed ones leave it at the end of the frame. Each hook walks only the started, live and
/// enabled components whose type overrides it, in the order they joined the world: a component is in a hook's list
/// from its start while it is enabled, and leaves it when disabled, so that a walk never meets the parked pool
/// objects (see <see cref="Run{THook}"/>). Start is given from a queue of the components that may start
/// (<see cref="StartQueue"/>). In a run that draws nothing, look-only components (<see cref="LookOnlyAttribute"/>)
/// join no per-frame list.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> objects = new();
    private bool tearingDown;
    private readonly List<Component> active = new();
    private readonly List<Component> pending = new();
    private readonly StartQueue starts = new();
    private readonly Action<Component> startOne;
    private readonly List<Component> fixedHooks = new();
    private readonly List<Component> updateHooks = new();
    private readonly List<Component> lateHooks = new();
    private readonly List<Transform> interpolated = new();
    private bool anyDestroyed;
    // A hook list changed while a walk called a component: the walk finds its place again by the caller's turn.
    private bool hookListsChanged;
    // The live components each hook's list may come to hold and those not started yet: what ReserveHooks makes room for.
    private int fixedRoom, updateRoom, lateRoom, unstarted;

    public World() => startOne = StartComponent;

    /// <summary>Raised when an object stops being active in the hierarchy (or is destroyed).</summary>
    public event Action<GameObject>? Deactivated;

    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>The run draws nothing: look-only components get no per-frame hooks.</summary>
    internal bool SkipsLookHooks { get; set; }
    public int ComponentCount => active.Count + pending.Count;

    internal void Register(GameObject gameObject) => objects.Add(gameObject);

    internal void Unregister(GameObject gameObject)
    {
        // A teardown drops its destroyed objects from the list all at once (see DestroyAll).
        if (!tearingDown)
        {
            // Searched from the end, by reference: the objects made last are usually the first to go.
            var at = objects.Count - 1;
            while (at >= 0 && !ReferenceEquals(objects[at], gameObject)) at--;
            if (at >= 0) objects.RemoveAt(at);
        }
        Deactivated?.Invoke(gameObject);
    }

    /// <summary>How many colliders the live objects hold, parked ones too: what the physics lists make room for.</summary>
    internal int ColliderCount { get; private set; }

    /// <summary>How many flying bodies the live objects hold, parked ones too.</summary>
    internal int FlyingBodyCount { get; private set; }

    /// <summary>How many components of the live objects have pool hooks, parked ones too: while none has, taking
    /// an object from a pool or giving it back looks for none.</summary>
    internal int PoolHookCount { get; private set; }

    internal void RegisterComponent(Component component)
    {
        if (component is Physics.Collider) ColliderCount++;
        else if (component is Physics.FlyingBody) FlyingBodyCount++;
        if (component is Pooling.IPoolable) PoolHookCount++;
        // The type's hooks are looked up when it is added, so that a pooled object first taken mid-race finds
        // them known and its start allocates nothing.
        component.hooks = HookSet.Of(component);
        CountRoom(component.hooks, 1);
        unstarted++;
        pending.Add(component);
    }

    internal void OnComponentDestroyed(Component component)
    {
        if (component is Physics.Collider) ColliderCount--;
        else if (component is Physics.FlyingBody) FlyingBodyCount--;
        if (component is Pooling.IPoolable) PoolHookCount--;
        CountRoom(component.hooks, -1);
        if (!component.started) unstarted--;
        anyDestroyed = true;
    }

    private void CountRoom(HookSet hooks, int by)
    {
        if (hooks.LookOnly && SkipsLookHooks) return;
        if (hooks.FixedUpdate) fixedRoom += by;
        if (hooks.Update) updateRoom += by;
        if (hooks.LateUpdate) lateRoom += by;
    }

    internal void OnDeactivated(GameObject gameObject) => Deactivated?.Invoke(gameObject);

    /// <summary>A component became live and enabled: if it has not started, the next Start pass takes it in its turn;
    /// if it has, it joins its hooks' lists again.</summary>
    internal void OnEnabled(Component component)
    {
        if (component.started) ListHooks(component, listed: true);
        else starts.Offer(component);
    }

    /// <summary>A component stopped being live and enabled (disabled, deactivated or destroyed): it leaves its hooks' lists.</summary>
    internal void OnDisabled(Component component)
    {
        if (component.started) ListHooks(component, listed: false);
    }

    public GameObject? Find(string name)
    {
        foreach (var o in objects)
            if (o.Name == name && !o.IsDestroyed) return o;
        return null;
    }

    public void FindWithTag(string tag, List<GameObject> results)
    {
        foreach (var o in objects)
            if (o.ActiveInHierarchy && o.Tag == tag) results.Add(o);
    }

    /// <summary>Destroys every root object that is not persistent (a scene change).</summary>
    public void DestroySceneObjects()
    {
        var roots = new List<GameObject>();
        foreach (var o in objects)
            if (o.Transform.Parent == null && !o.IsPersistent && !o.IsDestroyed) roots.Add(o);
        foreach (var r in roots) GameObject.Destroy(r);
    }

    /// <summary>Destroys everything, persistent objects too (end of a run or of a test).</summary>
    public void DestroyAll()
    {
        // The destroyed objects stay listed until the end of a pass, so that none is searched for; objects made
        // while the others go are listed after them and go in the next pass.
        tearingDown = true;
        try
        {
            while (objects.Count > 0)
            {
                for (var i = objects.Count - 1; i >= 0; i--)
                {
                    if (objects[i].IsDestroyed) continue;
                    var root = objects[i].Transform;
                    while (root.Parent != null) root = root.Parent;
                    GameObject.Destroy(root.GameObject);
                }
                objects.RemoveAll(static o => o.IsDestroyed);
            }
        }
        finally
        {
            tearingDown = false;
            objects.RemoveAll(static o => o.IsDestroyed);
        }
        FlushDestroyed();
    }

    internal void FlushPending()
    {
        if (pending.Count == 0) return;
        foreach (var c in pending)
        {
            if (c.destroyed) continue;
            active.Add(c);
            if (!c.started) starts.Join(c);
        }
        pending.Clear();
    }

    /// <summary>A transform whose poses the host records before each physics step; none in a run that draws
    /// nothing, since only drawing reads them.</summary>
    internal void AddInterpolated(Transform transform)
    {
        if (!SkipsLookHooks && !interpolated.Contains(transform)) interpolated.Add(transform);
    }

    internal void RemoveInterpolated(Transform transform) => interpolated.Remove(transform);

    internal void FlushDestroyed()
    {
        if (!anyDestroyed) return;
        active.RemoveAll(static c => c.destroyed);
        pending.RemoveAll(static c => c.destroyed);
        anyDestroyed = false;
    }

    /// <summary>Runs the hook on every live, enabled, started component. Before physics steps and Update,
    /// components that have not started get their Start first.</summary>
    internal void Run(ComponentHook hook)
    {
        FlushPending();
        switch (hook)
        {
            case ComponentHook.FixedUpdate:
                StartPending();
                Run<FixedUpdateCall>(fixedHooks);
                break;
            case ComponentHook.Update:
                StartPending();
                Run<UpdateCall>(updateHooks);
                break;
            case ComponentHook.LateUpdate:
                Run<LateUpdateCall>(lateHooks);
                break;
        }
    }

    /// <summary>Walks a hook's list. The list holds exactly the started components that are live and enabled (every
    /// change of a component's enabled flag, its object's activity or its destruction moves it in or out before the
    /// change returns), so the walk reads no flag of the components it passes. One that becomes enabled during the
    /// walk is called in it if its turn is still ahead, one disabled before its turn is not: after a call that
    /// changed the lists, the walk goes on from the first component whose turn is after the caller's.</summary>
    private void Run<THook>(List<Component> list) where THook : struct, IHookCall
    {
        var at = 0;
        while (at < list.Count)
        {
            var c = list[at];
            hookListsChanged = false;
            CallGuarded<THook>(c);
            at = hookListsChanged ? TurnPlace(list, c.startTurn + 1) : at + 1;
        }
    }

    /// <summary>One component's hook; a hook that fails is logged and the walk goes on. Apart from the walk, so that
    /// the walk holds no guard: the runtime kept every local the walk carried across one in memory, and read each
    /// back for every component.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void CallGuarded<THook>(Component c) where THook : struct, IHookCall
    {
        try { THook.Call(c); }
        catch (Exception e) { Failed(c, THook.Hook, e); }
    }

    private interface IHookCall
    {
        static abstract ComponentHook Hook { get; }
        static abstract void Call(Component c);
    }

    private readonly struct FixedUpdateCall : IHookCall
    {
        public static ComponentHook Hook => ComponentHook.FixedUpdate;
        public static void Call(Component c) => c.FixedUpdate();
    }

    private readonly struct UpdateCall : IHookCall
    {
        public static ComponentHook Hook => ComponentHook.Update;
        public static void Call(Component c) => c.Update();
    }

    private readonly struct LateUpdateCall : IHookCall
    {
        public static ComponentHook Hook => ComponentHook.LateUpdate;
        public static void Call(Component c) => c.LateUpdate();
    }

    /// <summary>Start for the components that became live and enabled, in the order they were added; the others
    /// wait. Components that Start adds join at the next flush.</summary>
    private void StartPending()
    {
        if (!starts.IsEmpty) starts.Pass(startOne);
    }

    /// <summary>A component joins the lists of the hooks its type overrides when it starts, in the order the
    /// components joined the world, so that a walk meets no component waiting to start (parked pool objects).</summary>
    private void StartComponent(Component c)
    {
        c.started = true;
        unstarted--;
        if (c.enabledCalled) ListHooks(c, listed: true);
        if (c.hooks.Start) Invoke(c, ComponentHook.Start);
    }

    /// <summary>Puts a started component in the lists of the hooks its type overrides, or takes it out.</summary>
    private void ListHooks(Component c, bool listed)
    {
        var hooks = c.hooks;
        if (hooks.LookOnly && SkipsLookHooks) return;
        if (hooks.FixedUpdate) Place(fixedHooks, c, listed);
        if (hooks.Update) Place(updateHooks, c, listed);
        if (hooks.LateUpdate) Place(lateHooks, c, listed);
    }

    private void Place(List<Component> list, Component c, bool listed)
    {
        if (listed) InTurn(list, c);
        else Leave(list, c);
    }

    /// <summary>Makes room in the start queue and the per-frame lists for every component that has joined and not
    /// started (a scene's parked pool objects) and every started one that is not enabled now, so that those first
    /// woken or taken again in the middle of a race, however many at once, wait for their start and join the lists
    /// without growing them.</summary>
    public void ReserveHooks()
    {
        starts.Reserve(unstarted);
        fixedHooks.EnsureCapacity(fixedRoom);
        updateHooks.EnsureCapacity(updateRoom);
        lateHooks.EnsureCapacity(lateRoom);
    }

    private void InTurn(List<Component> list, Component c)
    {
        hookListsChanged = true;
        if (list.Count == 0 || list[^1].startTurn < c.startTurn) list.Add(c);
        else list.Insert(TurnPlace(list, c.startTurn), c);
    }

    private void Leave(List<Component> list, Component c)
    {
        var at = TurnPlace(list, c.startTurn);
        if (at == list.Count || !ReferenceEquals(list[at], c)) return;
        list.RemoveAt(at);
        hookListsChanged = true;
    }

    /// <summary>The first place in a list in turn order whose component's turn is <paramref name="turn"/> or later.</summary>
    private static int TurnPlace(List<Component> list, long turn)
    {
        int low = 0, high = list.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (list[mid].startTurn < turn) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    internal void Broadcast(Action<Component> action)
    {
        FlushPending();
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var c = active[i];
            if (c.destroyed) continue;
            try { action(c); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed: {e}"); }
        }
    }

    internal void Invoke(Component c, ComponentHook hook)
    {
        try
        {
            switch (hook)
            {
                case ComponentHook.Awake: c.awoken = true; c.Awake(); break;
                case ComponentHook.OnEnable: c.OnEnable(); break;
                case ComponentHook.Start: c.Start(); break;
                case ComponentHook.FixedUpdate: c.FixedUpdate(); break;
                case ComponentHook.Update: c.Update(); break;
                case ComponentHook.LateUpdate: c.LateUpdate(); break;
                case ComponentHook.OnDisable: c.OnDisable(); break;
                case ComponentHook.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Failed(c, hook, e);
        }
    }

    private static void Failed(Component c, ComponentHook hook, Exception e) =>
        Log.Error($"{c.GetType().Name}.{hook} on '{c.GameObject.Name}' failed: {e}");

    internal void RecordPhysicsPoses()
    {
        for (var i = interpolated.Count - 1; i >= 0; i--)
        {
            var t = interpolated[i];
            if (t.GameObject.IsDestroyed) interpolated.RemoveAt(i);
            else if (t.Interpolate && t.GameObject.ActiveInHierarchy) t.RecordPhysicsPose();
        }
    }
}
