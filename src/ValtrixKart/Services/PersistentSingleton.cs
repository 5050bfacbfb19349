using ValtrixKart.Engine.Core;

namespace ValtrixKart.Services;

/// <summary>The services' one-instance rule: the first live instance stays, a later one removes its object.</summary>
internal static class PersistentSingleton
{
    /// <summary>Makes <paramref name="self"/> the instance unless a live one exists; returns whether it did.</summary>
    public static bool Claim<T>(ref T? slot, T self, bool keepAcrossScenes = true) where T : Component
    {
        if (slot != self && slot.IsAlive())
        {
            GameObject.Destroy(self.GameObject);
            return false;
        }
        slot = self;
        if (keepAcrossScenes) self.GameObject.KeepAcrossScenes();
        return true;
    }

    /// <summary>The live instance, or a new one on its own object (which claims the slot as it awakes).</summary>
    public static T GetOrCreate<T>(T? slot, string objectName) where T : Component, new() =>
        Live(slot) ?? new GameObject(objectName).AddComponent<T>();

    /// <summary>The instance while it lives (one from an earlier run of the engine reads as none).</summary>
    public static T? Live<T>(T? slot) where T : Component => slot.IsAlive() ? slot : null;
}
