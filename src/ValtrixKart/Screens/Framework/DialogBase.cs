using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// A dialog with the static <see cref="Instance"/> that other screens call it through: set by
/// <see cref="Init"/>, none once the dialog's object is gone (its scene unloaded) and cleared between runs.
/// (Its own slot rather than the shared one: intermediate dialog bases stay free of a constructor constraint.)
/// </summary>
public abstract class DialogBase<T> : UIBoxBase where T : DialogBase<T>
{
    private static T? instance;

    static DialogBase() => SingletonRegistry.Register(() => instance = null);

    public static T? Instance => instance.IsAlive() ? instance : null;

    /// <summary>Stores the instance, then collects and registers the buttons.</summary>
    public override void Init()
    {
        instance = (T)this;
        base.Init();
    }
}
