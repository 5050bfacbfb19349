namespace ValtrixKart.Testing;

/// <summary>
/// Measures of what the game allocates, taken more than once: the runtime now and then allocates a few KB on its own
/// behalf (with the tiered compiler's background work, more often on a loaded machine), in whatever the game was
/// doing then. The game's own work is the same on every attempt, so its allocation shows in all of them, while the
/// runtime's one-off does not.
/// </summary>
public static class AllocationAttempts
{
    private const int Most = 3;

    /// <summary>Takes <paramref name="measure"/> until an attempt is <paramref name="clean"/>, three times at most:
    /// every attempt's finding, the last one clean when any was.</summary>
    public static List<T> Until<T>(Func<T> measure, Func<T, bool> clean)
    {
        var attempts = new List<T>();
        do attempts.Add(measure());
        while (attempts.Count < Most && !clean(attempts[^1]));
        return attempts;
    }
}
