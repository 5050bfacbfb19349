namespace ValtrixKart.Screens.Race;

/// <summary>
/// An item button's cool-down: it lasts <c>skillTime</c> seconds of unpaused play; the overlay's clip bottom
/// runs from 0 (fully covered) to -1 (nothing covered). A length of zero or less ends at the first tick.
/// </summary>
public sealed class CoolDownSweep
{
    public float skillTime;
    public float coolTime;

    public bool IsRunning { get; private set; }

    /// <summary>The overlay's clip rectangle bottom for the time left.</summary>
    public float ClipBottom => skillTime > 0f ? coolTime / skillTime - 1f : -1f;

    /// <summary>Starts, or restarts from the full length.</summary>
    public void Start()
    {
        coolTime = skillTime;
        IsRunning = true;
    }

    public void Stop()
    {
        coolTime = 0f;
        IsRunning = false;
    }

    /// <summary>Counts one frame; paused frames change nothing. Answers whether the sweep still runs.</summary>
    public bool Tick(float deltaTime, bool paused)
    {
        if (!IsRunning) return false;
        if (!paused) coolTime -= deltaTime;
        if (coolTime > 0f) return true;
        Stop();
        return false;
    }
}
