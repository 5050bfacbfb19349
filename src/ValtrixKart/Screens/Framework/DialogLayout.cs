using ValtrixKart.Engine.Core;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// A dialog's template: the layout of one <see cref="UIBoxType"/> (its child paths as constants, its widgets
/// built with <see cref="DialogSkin"/>) and the controller it carries. Every non-abstract subclass in the game is
/// registered at start under the type's name (<see cref="DialogTemplates"/>); the registries make the dialog
/// from it in its creation step.
/// </summary>
public abstract class DialogLayout
{
    public abstract UIBoxType Type { get; }

    /// <summary>Builds the dialog under <paramref name="root"/> and adds its controller (a <see cref="UIBoxBase"/>) to it.
    /// The registry puts the root on the dialog's render layer and parks it inactive.</summary>
    public abstract void Build(GameObject root);
}
