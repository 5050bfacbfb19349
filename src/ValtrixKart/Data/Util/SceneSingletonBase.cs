using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Data.Util;

/// <summary>
/// A scene component reached through a static <see cref="Instance"/>: the stored one while its object lives,
/// else the first active one in the loaded scenes, else a new object "(Singleton)" + the type name carrying it.
/// A class that must outlive scene changes keeps its own object across scenes.
/// </summary>
public abstract class SceneSingletonBase<T> : Component where T : SceneSingletonBase<T>, new()
{
    private static T? instance;

    static SceneSingletonBase() => SingletonRegistry.Register(() => instance = null);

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
        foreach (var o in Runtime.World.Objects)
        {
            if (!o.ActiveInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found != null && found.Enabled) return found;
        }
        return null;
    }
}
