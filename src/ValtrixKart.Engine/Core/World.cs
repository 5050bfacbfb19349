using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Core;

/// <summary>
/// Every live object and component of a run. Components added during a frame join the per-frame lists
/// at the next phase boundary and destroyed ones leave them at the end of the frame, so no list changes
/// while it is walked.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> objects = new();
    private readonly List<Component> active = new();
    private readonly List<Component> pending = new();
    private bool anyDestroyed;

    /// <summary>Raised when an object stops being active in the hierarchy (or is destroyed).</summary>
    public event Action<GameObject>? Deactivated;

    public IReadOnlyList<GameObject> Objects => objects;
    public int ComponentCount => active.Count + pending.Count;

    internal void Register(GameObject gameObject) => objects.Add(gameObject);

    internal void Unregister(GameObject gameObject)
    {
        objects.Remove(gameObject);
        Deactivated?.Invoke(gameObject);
    }

    internal void RegisterComponent(Component component) => pending.Add(component);

    internal void OnComponentDestroyed(Component component) => anyDestroyed = true;

    internal void OnDeactivated(GameObject gameObject) => Deactivated?.Invoke(gameObject);

    public GameObject? Find(string name)
    {
        foreach (var o in objects)
            if (o.Name == name) return o;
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
            if (o.Transform.Parent == null && !o.IsPersistent) roots.Add(o);
        foreach (var r in roots) GameObject.Destroy(r);
    }

    /// <summary>Destroys everything, persistent objects too (end of a run or of a test).</summary>
    public void DestroyAll()
    {
        while (objects.Count > 0)
        {
            var o = objects[^1];
            var root = o.Transform;
            while (root.Parent != null) root = root.Parent;
            GameObject.Destroy(root.GameObject);
        }
        FlushDestroyed();
    }

    internal void FlushPending()
    {
        if (pending.Count == 0) return;
        active.AddRange(pending);
        pending.Clear();
    }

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
        var count = active.Count;
        if (hook is ComponentHook.FixedUpdate or ComponentHook.Update)
        {
            for (var i = 0; i < count; i++)
            {
                var c = active[i];
                if (!c.started && c.IsActiveAndEnabled)
                {
                    c.started = true;
                    Invoke(c, ComponentHook.Start);
                }
            }
        }
        for (var i = 0; i < count; i++)
        {
            var c = active[i];
            if (c.started && c.IsActiveAndEnabled) Invoke(c, hook);
        }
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
            Log.Error($"{c.GetType().Name}.{hook} on '{c.GameObject.Name}' failed: {e}");
        }
    }

    internal void RecordPhysicsPoses()
    {
        foreach (var o in objects)
            if (o.Transform.Interpolate && o.ActiveInHierarchy) o.Transform.RecordPhysicsPose();
    }
}
