using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// Registers the screens' templates: the framework's own (backdrop, loading page, focus marker, race toast,
/// main background) and the game's dialog layouts under their types' names.
/// </summary>
public static class DialogTemplates
{
    /// <summary>Registers the framework's templates, the skin's sprites and every given dialog layout under its
    /// type's name (a second layout for a type is an error: the first is used); a run that has them keeps them.</summary>
    public static void RegisterAll(IEnumerable<DialogLayout> layouts)
    {
        SkinSprites.Register();
        FrameworkTemplates.Register();
        var registered = new Dictionary<UIBoxType, DialogLayout>();
        foreach (var layout in layouts)
        {
            if (!registered.TryAdd(layout.Type, layout))
            {
                Log.Error($"Two layouts for {layout.Type}: {registered[layout.Type].GetType().Name} and {layout.GetType().Name}; the first is used.");
                continue;
            }
            if (!Runtime.Templates.Exists(layout.Type.ToString())) Register(layout);
        }
    }

    /// <summary>Registers (or replaces) one dialog's template.</summary>
    public static void Register(DialogLayout layout) => Runtime.Templates.Register(layout.Type.ToString(), layout.Build);
}
