using System.Reflection;

namespace ValtrixKart.Engine.Core;

/// <summary>
/// Makes objects with their parameterless constructor, as <c>new T()</c> does, and keeps for the process what the
/// runtime looks up to make each type. The runtime holds that look-up only weakly, in a cache of the type's that goes
/// at every full collection unless something holds it; a type's constructor, held here, holds it. Without it, each
/// race's load after a full collection looked up again every component type it made (about 3 % of a later race's load).
/// </summary>
public static class Made
{
    private static readonly List<ConstructorInfo?> Held = new();

    /// <summary>A new T; the constructor's exception reaches the caller wrapped, as from <c>new T()</c>.</summary>
    public static T New<T>() where T : new()
    {
        if (!HeldFor<T>.Done) Hold<T>();
        return new T();
    }

    private static void Hold<T>() where T : new()
    {
        var constructor = typeof(T).GetConstructor(Type.EmptyTypes);
        lock (Held)
        {
            if (HeldFor<T>.Done) return;
            Held.Add(constructor);
            HeldFor<T>.Done = true;
        }
    }

    // No initializer and no static constructor: the code shared by the instantiations stays compiled ahead of time.
    private static class HeldFor<T>
    {
        public static bool Done;
    }
}
