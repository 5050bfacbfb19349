namespace ValtrixKart.Data.Util;

/// <summary>
/// A plain object made on its first use and kept for the run. The instance is stored only after the
/// constructor returns, so a constructor must not reach its own class's <see cref="Instance"/>; a constructor
/// that throws stores nothing and the next use tries again.
/// </summary>
public abstract class SingletonBase<T> where T : SingletonBase<T>, new()
{
    // Not registered in a static constructor: see SingletonRegistry.Registered.
    private static T? instance = SingletonRegistry.Registered<T?>(null, _ => instance = null);

    public static T Instance => instance ??= SingletonRegistry.Create<T>();

    /// <summary>Whether the instance has been made in this run.</summary>
    public static bool IsCreated => instance != null;
}
