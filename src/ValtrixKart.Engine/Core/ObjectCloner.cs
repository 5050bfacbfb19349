using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Core;

/// <summary>
/// Copies a live object tree: names, tags, layers, active flags, local poses and components. A component of the
/// copy is made new and takes the original's public settings (writable properties and fields); references to
/// objects, transforms or components inside the copied tree point at their copies, references outside it stay.
/// Lists in public fields are copied, not shared. Private state (caches, running routines, event handlers) is
/// not copied: the copy starts as a freshly built object with the same settings would.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, MemberInfo[]> Members = new();

    public static GameObject Clone(GameObject original, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // Built under an inactive holder, so every Awake sees the whole copied tree.
        var holder = new GameObject("CloneStaging");
        holder.SetActive(false);
        var root = CopyTree(original, holder.Transform, map);
        foreach (var (from, to) in map)
            if (from is Component c) CopySettings(c, (Component)to, map);
        root.Transform.SetParent(parent, keepWorld: false);
        GameObject.Destroy(holder);
        return root;
    }

    private static GameObject CopyTree(GameObject original, Transform parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(original.Name, parent) { Tag = original.Tag, Layer = original.Layer };
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copy.SetActive(original.ActiveSelf);
        foreach (var component in original.Components)
        {
            if (component.IsDestroyed) continue;
            var made = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AddComponent(made);
            map[component] = made;
        }
        foreach (var child in original.Transform.Children) CopyTree(child.GameObject, copy.Transform, map);
        return copy;
    }

    private static void CopySettings(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var member in MembersOf(from.GetType()))
        {
            try
            {
                switch (member)
                {
                    case PropertyInfo p:
                        p.SetValue(to, Remap(p.GetValue(from), p.GetValue(to), map));
                        break;
                    case FieldInfo f:
                        f.SetValue(to, Remap(f.GetValue(from), f.GetValue(to), map));
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Warning($"Copying {from.GetType().Name}.{member.Name} of '{from.GameObject.Name}' failed: {e.InnerException?.Message ?? e.Message}");
            }
        }
        to.Enabled = from.Enabled;
    }

    /// <summary>The copy's value of a member: a reference into the tree goes to its copy, a list is copied into
    /// the list the new component made for itself (or a new one of the same type).</summary>
    private static object? Remap(object? value, object? copysOwn, Dictionary<object, object> map)
    {
        if (value == null) return null;
        if (map.TryGetValue(value, out var copy)) return copy;
        if (value is IList list && value.GetType().IsGenericType && !value.GetType().IsArray)
        {
            var fresh = copysOwn is IList own && !ReferenceEquals(own, value) && own.GetType() == value.GetType()
                ? own
                : NewListLike(list);
            fresh.Clear();
            foreach (var item in list) fresh.Add(Remap(item, null, map));
            return fresh;
        }
        return value;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification =
        "Reached only for a list member the new component left null; the list was made by the game's own code, which keeps that type's constructor. A constructor the trimmer dropped would be logged by the copy, not crash it.")]
    private static IList NewListLike(IList list) => (IList)Activator.CreateInstance(list.GetType())!;

    /// <summary>Public writable properties and public non-readonly fields, not those of the engine's base component.</summary>
    private static MemberInfo[] MembersOf([DynamicallyAccessedMembers(ComponentMembers.Reflected)] Type type)
    {
        if (Members.TryGetValue(type, out var known)) return known;
        var props = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.DeclaringType != typeof(Component) && p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0
                        && p.GetSetMethod() != null)
            .Cast<MemberInfo>();
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly).Cast<MemberInfo>();
        known = props.Concat(fields).ToArray();
        Members[type] = known;
        return known;
    }
}
