using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Data.Util;

/// <summary>
/// A scene component reached through a static <see cref="Instance"/>: the stored one while its object lives,
/// else the first made of the active ones in the loaded scenes, else a new object "(Singleton)" + the type name carrying it.
/// A class that must outlive scene changes keeps its own object across scenes.
/// </summary>
public abstract class SceneSingletonBase<T> : Component where T : SceneSingletonBase<T>, new()
{
    private static T? instance;

    // Every one made, so that finding the active one looks at these, not at every object of the world.
    // Not registered in a static constructor: see SingletonRegistry.Registered.
    private static readonly List<T> Made = SingletonRegistry.Registered(new List<T>(), made =>
    {
        instance = null;
        made.Clear();
    });

    protected SceneSingletonBase() => Made.Add((T)this);

    public static T Instance
    {
        get
        {
            if (instance.IsAlive()) return instance!;
            instance = FindActive() ?? new GameObject("(Singleton)" + typeof(T).Name).AddComponent<T>();
            return instance;
        }
    }

    /// <summary>The stored instance while its object lives, without finding or creating one.</summary>
    public static T? Existing => instance.IsAlive() ? instance : null;

    public abstract void Init();

    private static T? FindActive()
    {
        // The destroyed and those of a world that is gone never come back.
        var world = Runtime.World;
        Made.RemoveAll(made => made.IsDestroyed || made.GameObject is { } o && o.World != world);
        foreach (var made in Made)
            if (made.GameObject is { ActiveInHierarchy: true } && made.Enabled) return made;
        return null;
    }
}
