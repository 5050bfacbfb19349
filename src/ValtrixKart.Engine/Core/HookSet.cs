using System.Collections.Concurrent;
using System.Reflection;

namespace ValtrixKart.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, found once per type, so that the world walks
/// only the components a hook concerns; and whether the type only makes the look (<see cref="LookOnlyAttribute"/>).</summary>
internal readonly record struct HookSet(bool Start, bool FixedUpdate, bool Update, bool LateUpdate, bool LookOnly)
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public static HookSet Of(Type type) => Cache.GetOrAdd(type, static t => new HookSet(
        Overrides(t, nameof(Component.Start)),
        Overrides(t, nameof(Component.FixedUpdate)),
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate)),
        t.IsDefined(typeof(LookOnlyAttribute), inherit: true)));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
