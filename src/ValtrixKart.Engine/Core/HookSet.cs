using System.Collections.Concurrent;

namespace ValtrixKart.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, found once per type, so that the world walks
/// only the components a hook concerns; and whether the type only makes the look (<see cref="LookOnlyAttribute"/>).</summary>
internal readonly record struct HookSet(bool Start, bool FixedUpdate, bool Update, bool LateUpdate, bool LookOnly)
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public static HookSet Of(Component component)
    {
        var type = component.GetType();
        if (Cache.TryGetValue(type, out var known)) return known;
        TypeTestTable.Meet(type);
        // A delegate names the method a call reaches, which costs a fraction of a search of the type's methods by
        // name: the first race meets every component type.
        var found = new HookSet(
            Overrides(component.Start),
            Overrides(component.FixedUpdate),
            Overrides(component.Update),
            Overrides(component.LateUpdate),
            type.IsDefined(typeof(LookOnlyAttribute), inherit: true));
        return Cache.GetOrAdd(type, found);
    }

    private static bool Overrides(Action hook) => hook.Method.DeclaringType != typeof(Component);
}
