namespace ValtrixKart.Screens.Race;

/// <summary>
/// An item button's cool-down: it lasts <c>SkillTime</c> seconds of unpaused play; the overlay's clip bottom
/// runs from 0 (fully covered) to -1 (nothing covered), so the cover's share is the clip bottom + 1. A length of zero or less ends at the first tick.
/// </summary>
public sealed class CoolDownSweep
{
    public float SkillTime { get; set; }
    public float CoolTime { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>The overlay's clip rectangle bottom for the time left.</summary>
    public float ClipBottom => SkillTime > 0f ? CoolTime / SkillTime - 1f : -1f;

    /// <summary>Starts, or restarts from the full length.</summary>
    public void Start()
    {
        CoolTime = SkillTime;
        IsRunning = true;
    }

    public void Stop()
    {
        CoolTime = 0f;
        IsRunning = false;
    }

    /// <summary>Counts one frame; paused frames change nothing. Answers whether the sweep still runs.</summary>
    public bool Tick(float deltaTime, bool paused)
    {
        if (!IsRunning) return false;
        if (!paused) CoolTime -= deltaTime;
        if (CoolTime > 0f) return true;
        Stop();
        return false;
    }
}
