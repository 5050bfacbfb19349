using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace ValtrixKart.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, found once per type, so that the world walks
/// only the components a hook concerns; and whether the type only makes the look (<see cref="LookOnlyAttribute"/>).</summary>
internal readonly record struct HookSet(bool Start, bool FixedUpdate, bool Update, bool LateUpdate, bool LookOnly)
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public static HookSet Of([DynamicallyAccessedMembers(ComponentMembers.Reflected)] Type type)
    {
        if (Cache.TryGetValue(type, out var known)) return known;
        TypeTestTable.Meet(type);
        var found = new HookSet(
            Overrides(type, nameof(Component.Start)),
            Overrides(type, nameof(Component.FixedUpdate)),
            Overrides(type, nameof(Component.Update)),
            Overrides(type, nameof(Component.LateUpdate)),
            type.IsDefined(typeof(LookOnlyAttribute), inherit: true));
        return Cache.GetOrAdd(type, found);
    }

    private static bool Overrides([DynamicallyAccessedMembers(ComponentMembers.Reflected)] Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
