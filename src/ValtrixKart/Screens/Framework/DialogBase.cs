using ValtrixKart.Data.Util;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// A dialog with the static <see cref="Instance"/> that other screens call it through: set by
/// <see cref="Init"/>, none once the dialog's object is gone (its scene unloaded) and cleared between runs.
/// </summary>
public abstract class DialogBase<T> : UIBoxBase where T : DialogBase<T>, new()
{
    public static T? Instance => ComponentSingleton<T>.Instance;

    /// <summary>Stores the instance, then collects and registers the buttons.</summary>
    public override void Init()
    {
        ComponentSingleton<T>.Set((T)this);
        base.Init();
    }
}
