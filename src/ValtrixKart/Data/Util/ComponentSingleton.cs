using System.Runtime.CompilerServices;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Data.Util;

/// <summary>
/// The one slot of a component that is the single instance of its class, for every component singleton that is
/// not a <see cref="SceneSingletonBase{T}"/>. The slot reads as none once its object is destroyed (so an
/// instance from an earlier run never leaks into the next) and the registry's reset clears it.
/// <para>A scene component calls <see cref="Set"/> in Awake (the latest one wins) and <see cref="Clear"/> in
/// OnDestroy; a service that outlives scenes calls <see cref="Claim"/> in Awake (the first one stays, a later
/// one removes its own object) and is reached through <see cref="GetOrCreate"/>.</para>
/// </summary>
public static class ComponentSingleton<T> where T : Component, new()
{
    // Not registered in a static constructor: see SingletonRegistry.Registered.
    private static T? instance = SingletonRegistry.Registered<T?>(null, _ => instance = null);

    /// <summary>The instance while its object lives, else none.</summary>
    public static T? Instance
    {
        // Read many times a step; inlined at the caller, the slot is found without a call and a look-up.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => instance.IsAlive() ? instance : null;
    }

    /// <summary>Makes <paramref name="self"/> the instance (a scene component's Awake or OnEnable).</summary>
    public static void Set(T self) => instance = self;

    /// <summary>Makes <paramref name="self"/> the instance only while no live one holds the slot; a later one stays alive.</summary>
    public static bool SetFirst(T self)
    {
        if (instance != self && instance.IsAlive()) return false;
        instance = self;
        return true;
    }

    /// <summary>Clears the slot if <paramref name="self"/> holds it (OnDestroy).</summary>
    public static void Clear(T self)
    {
        if (instance == self) instance = null;
    }

    /// <summary>
    /// Makes <paramref name="self"/> the instance unless another live one holds the slot, in which case
    /// <paramref name="self"/>'s object is destroyed. Returns whether <paramref name="self"/> is the instance.
    /// </summary>
    public static bool Claim(T self, bool keepAcrossScenes = true)
    {
        if (instance != self && instance.IsAlive())
        {
            GameObject.Destroy(self.GameObject);
            return false;
        }
        instance = self;
        if (keepAcrossScenes) self.GameObject.KeepAcrossScenes();
        return true;
    }

    /// <summary>The live instance, or a new one on its own object of that name (its Awake claims the slot).</summary>
    public static T GetOrCreate(string objectName)
    {
        if (Instance is { } live) return live;
        var made = new GameObject(objectName).AddComponent<T>();
        // A component whose Awake does not claim still becomes the instance it was made as.
        if (!instance.IsAlive()) instance = made;
        return instance!;
    }
}
