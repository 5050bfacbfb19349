using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Templates;

namespace ValtrixKart.Engine.Pooling;

/// <summary>
/// One named pool. Its root object, named after the pool, parks the objects given back (inactive) and holds
/// those spawned without a parent. The root belongs to the scene that made the pool unless the pool was asked
/// to persist; when it goes, the pool and its objects go with it. Objects given back are taken again last
/// in, first out, per template.
/// </summary>
public sealed class ObjectPool
{
    private readonly Dictionary<string, TemplateStock> stocks = new(StringComparer.Ordinal);
    private readonly List<string> templateNames = new();
    // The template asked for last, known by reference: the item placement lays runs of one template, named by the
    // same text each time, and is spared hashing it again.
    private string? lastTemplate;
    private TemplateStock? lastStock;
    private readonly PoolRegistry registry;
    private readonly TemplateRegistry templates;

    internal ObjectPool(string name, bool persistent, PoolRegistry registry, TemplateRegistry templates)
    {
        Name = name;
        this.registry = registry;
        this.templates = templates;
        Root = new GameObject(name);
        if (persistent) Root.KeepAcrossScenes();
    }

    public string Name { get; }
    public GameObject Root { get; }
    internal PoolRegistry Registry => registry;
    /// <summary>The templates this pool serves, in the order they were added or first spawned.</summary>
    public IReadOnlyList<string> TemplateNames => templateNames;

    public void AddTemplate(string template)
    {
        if (!templateNames.Contains(template)) templateNames.Add(template);
    }

    /// <summary>Takes an object of the template (a parked one, else a new one) and puts it, active, under
    /// <paramref name="parent"/> (the pool's root when null), then calls its <see cref="IPoolable.OnSpawned"/>.
    /// Null, with an error logged, when the template does not exist.</summary>
    public GameObject? Spawn(string template, Transform? parent = null)
    {
        if (!Root.IsAlive())
        {
            Log.Error($"Pool '{Name}' is gone with its scene; cannot spawn '{template}'.");
            return null;
        }
        parent ??= Root.Transform;
        var stock = StockOf(template);
        var entry = TakeParked(stock);
        if (entry == null)
        {
            // A parked object's template was added when it was built.
            AddTemplate(template);
            var built = templates.Instantiate(template, parent);
            if (built == null) return null;
            entry = Track(stock, built);
        }
        else
        {
            entry.GameObject.Transform.SetParent(parent, keepWorld: false);
            entry.RestorePose();
            entry.GameObject.SetActive(entry.ActiveWhenTaken);
            entry.ActiveWhenTaken = true;
        }
        entry.Spawned = true;
        registry.Notify(entry.GameObject, spawned: true);
        return entry.GameObject;
    }

    /// <summary>Builds objects of the template, parked, until the pool has made <paramref name="count"/> of them, so
    /// that taking that many at once builds nothing. They stay inactive, so none of their components awakes before
    /// it is first taken, and each comes out then as a new one would.</summary>
    public void Prewarm(string template, int count)
    {
        if (!Root.IsAlive()) return;
        AddTemplate(template);
        // Room for them all at once: a race's load parks hundreds, and grew the lists that hold them step by step.
        var stock = StockOf(template);
        var missing = count - stock.Built;
        if (missing <= 0) return;
        stock.Parked.EnsureCapacity(stock.Parked.Count + missing);
        Root.Transform.EnsureChildCapacity(Root.Transform.ChildCount + missing);
        while (stock.Built < count)
        {
            var built = templates.InstantiateInactive(template, Root.Transform, out var activeAsBuilt);
            if (built == null) return;
            var entry = Track(stock, built);
            entry.ActiveWhenTaken = activeAsBuilt;
            registry.LookForHooks(built);
            entry.Park();
        }
    }

    /// <summary>How many objects of the template the pool has made, out or parked.</summary>
    public int BuiltCount(string template) => stocks.TryGetValue(template, out var stock) ? stock.Built : 0;

    private PooledObject Track(TemplateStock stock, GameObject built)
    {
        var entry = new PooledObject(this, built, stock.Parked);
        stock.Built++;
        registry.Track(entry);
        return entry;
    }

    /// <summary>Gives an object back to the pool it came from (see <see cref="PoolRegistry.Despawn"/>).</summary>
    public void Despawn(GameObject gameObject) => registry.Despawn(gameObject);

    /// <summary>How many objects of the template wait parked.</summary>
    public int ParkedCount(string template)
    {
        var n = 0;
        if (stocks.TryGetValue(template, out var stock))
            foreach (var entry in stock.Parked)
                if (entry.GameObject.IsAlive()) n++;
        return n;
    }

    private TemplateStock StockOf(string template)
    {
        if (ReferenceEquals(template, lastTemplate)) return lastStock!;
        if (!stocks.TryGetValue(template, out var stock))
        {
            stock = new TemplateStock();
            stocks[template] = stock;
        }
        lastTemplate = template;
        lastStock = stock;
        return stock;
    }

    private static PooledObject? TakeParked(TemplateStock stock)
    {
        var stack = stock.Parked;
        while (stack.Count > 0)
        {
            var entry = stack.Pop();
            if (entry.GameObject.IsAlive()) return entry;
        }
        return null;
    }
}
