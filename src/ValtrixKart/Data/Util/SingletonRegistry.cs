namespace ValtrixKart.Data.Util;

/// <summary>
/// Every class-wide piece of game state registers how to clear itself here, so that a new run in the same
/// process (a test, a benchmark) starts as the program does.
/// </summary>
public static class SingletonRegistry
{
    private static readonly List<Action> Resets = new();

    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    /// <summary>Gives back <paramref name="value"/> with its reset registered, for a static field's initializer. A generic
    /// class registers so rather than in a static constructor: the code its instantiations share is not compiled ahead
    /// of time when the class has one.</summary>
    public static TValue Registered<TValue>(TValue value, Action<TValue> reset)
    {
        Register(() => reset(value));
        return value;
    }

    /// <summary>Makes a T with its parameterless constructor; the constructor's own exception reaches the caller.</summary>
    public static T Create<T>() where T : new()
    {
        try
        {
            return ValtrixKart.Engine.Core.Made.New<T>();
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>Clears every registered singleton and static flag.</summary>
    public static void ResetAll()
    {
        Action[] snapshot;
        lock (Resets) snapshot = Resets.ToArray();
        foreach (var reset in snapshot) reset();
    }
}
