using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Templates;
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Engine.Pooling;

/// <summary>
/// Named pools ("UIModulesPool", "CharactersPool", "ItemPool", ...) of objects built from templates.
/// <c>Runtime.Pools.Spawn("ItemPool", "NormalCar1", parent)</c> takes one; <c>Runtime.Pools.Despawn(car)</c>
/// gives it back: its <see cref="IPoolable.OnDespawned"/> hooks run, its tweens end, and it is deactivated and
/// parked under its pool's root. Giving an object back twice is logged as an error and changes nothing, in every build.
/// </summary>
public sealed class PoolRegistry
{
    private readonly Dictionary<string, ObjectPool> pools = new(StringComparer.Ordinal);
    private readonly List<IPoolable> hooks = new();
    private readonly World world;
    private readonly TemplateRegistry templates;
    private readonly TweenEngine tweens;

    internal PoolRegistry(World world, TemplateRegistry templates, TweenEngine tweens)
    {
        this.world = world;
        this.templates = templates;
        this.tweens = tweens;
    }

    /// <summary>The pool of that name, made now when there is none (or its scene has gone). A pool made with
    /// <paramref name="persistent"/>, or asked for so later, outlives scene changes.</summary>
    public ObjectPool Get(string name, bool persistent = false)
    {
        if (pools.TryGetValue(name, out var pool) && pool.Root.IsAlive())
        {
            if (persistent && !pool.Root.IsPersistent) pool.Root.KeepAcrossScenes();
            return pool;
        }
        pool = new ObjectPool(name, persistent, this, templates);
        pools[name] = pool;
        return pool;
    }

    public GameObject? Spawn(string poolName, string templateName, Transform? parent = null) =>
        Get(poolName).Spawn(templateName, parent);

    /// <summary>Whether the object came from a pool and is out now.</summary>
    public bool IsSpawned(GameObject? gameObject) =>
        gameObject.IsAlive() && Entry(gameObject) is { Spawned: true };

    /// <summary>Gives a spawned object back to its pool. An object no pool made is destroyed instead (with a
    /// warning); one whose pool has gone with its scene is destroyed.</summary>
    public void Despawn(GameObject? gameObject)
    {
        if (!gameObject.IsAlive()) return;
        var go = gameObject!;
        if (Entry(go) is not { } entry)
        {
            Log.Warning($"'{go.Name}' did not come from a pool; destroyed instead.");
            GameObject.Destroy(go);
            return;
        }
        if (!entry.Spawned)
        {
            Log.Error($"'{go.Name}' was given back to pool '{entry.Pool.Name}' twice.");
            return;
        }
        entry.Spawned = false;
        var root = entry.Pool.Root;
        if (!root.IsAlive())
        {
            GameObject.Destroy(go);
            return;
        }
        Notify(go, spawned: false);
        tweens.KillLinkedTo(go);
        go.SetActive(false);
        go.Transform.SetParent(root.Transform, keepWorld: false);
        entry.Park();
    }

    internal void Track(PooledObject entry) => entry.GameObject.PoolEntry = entry;

    /// <summary>The record of a pool of this registry's that built the object, if one did.</summary>
    private PooledObject? Entry(GameObject? gameObject) =>
        gameObject?.PoolEntry is { } entry && ReferenceEquals(entry.Pool.Registry, this) ? entry : null;

    /// <summary>Looks for the pool hooks in a tree once, calling none, so that the shared list has room for them
    /// when the object made ahead of use is first taken.</summary>
    internal void LookForHooks(GameObject gameObject)
    {
        if (world.PoolHookCount == 0) return;
        var start = hooks.Count;
        AddHooks(gameObject);
        hooks.RemoveRange(start, hooks.Count - start);
    }

    /// <summary>Calls the pool hooks of every component in the tree; a failing hook is logged and the rest run.
    /// The shared list works as a stack, so a hook may spawn or despawn other objects.</summary>
    internal void Notify(GameObject gameObject, bool spawned)
    {
        // While no component has any (the race's items have none), no tree is walked for them.
        if (world.PoolHookCount == 0) return;
        var start = hooks.Count;
        AddHooks(gameObject);
        var end = hooks.Count;
        for (var i = start; i < end; i++)
        {
            try
            {
                if (spawned) hooks[i].OnSpawned();
                else hooks[i].OnDespawned();
            }
            catch (Exception e)
            {
                Log.Error($"Pool hook of '{gameObject.Name}' failed: {e}");
            }
        }
        hooks.RemoveRange(start, end - start);
    }

    /// <summary>The hooks of the tree's live components, parked ones too, depth first. Tested against the interface
    /// itself rather than through a generic look-up, which the runtime answers from its cast cache: a component
    /// type met there for the first time can grow that cache by tens of KB in the middle of a race.</summary>
    private void AddHooks(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPoolable hook && !components[i].destroyed) hooks.Add(hook);
        var t = gameObject.Transform;
        for (var i = 0; i < t.ChildCount; i++) AddHooks(t.GetChild(i).GameObject);
    }
}
