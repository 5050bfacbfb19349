using System.Reflection;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// Registers the screens' templates: the framework's own (backdrop, loading page, focus marker, race toast,
/// main background) and every <see cref="DialogLayout"/> of the game under its type's name.
/// </summary>
public static class DialogTemplates
{
    /// <summary>Registers every template and the skin's sprites; a run that has them keeps them.</summary>
    public static void RegisterAll()
    {
        SkinSprites.Register();
        FrameworkTemplates.Register();
        foreach (var layout in Layouts())
            if (!Runtime.Templates.Exists(layout.Type.ToString())) Register(layout);
    }

    /// <summary>Registers (or replaces) one dialog's template.</summary>
    public static void Register(DialogLayout layout) => Runtime.Templates.Register(layout.Type.ToString(), layout.Build);

    /// <summary>Every dialog layout of the game assembly, one per type (a second one for a type is an error). Layouts are
    /// public: only the public types are loaded to find them, which keeps the HTTP and regular-expression libraries
    /// that some private types use out of a run that never needs them.</summary>
    public static IReadOnlyList<DialogLayout> Layouts()
    {
        var found = new Dictionary<UIBoxType, DialogLayout>();
        foreach (var t in typeof(DialogLayout).Assembly.GetExportedTypes())
        {
            if (t.IsAbstract || !typeof(DialogLayout).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) == null) continue;
            var layout = (DialogLayout)Activator.CreateInstance(t)!;
            if (!found.TryAdd(layout.Type, layout))
                Log.Error($"Two layouts for {layout.Type}: {found[layout.Type].GetType().Name} and {t.Name}; the first is used.");
        }
        return found.Values.OrderBy(l => l.Type).ToList();
    }
}
