/*
 * Adds each frame's time to a public total while the game data exists and is not paused; the
 * component makes itself the shared instance on waking and zeroes the total on start.
 */
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Race.Rules;

/// <summary>The race's paused-aware clock: seconds of unpaused frames since the scene started.</summary>
public sealed class TimeManager : Component
{

    public static TimeManager? Instance => ComponentSingleton<TimeManager>.Instance;

    public float RealTotaleTime;

    protected override void Awake() => ComponentSingleton<TimeManager>.Set(this);

    protected override void OnDestroy()
    {
        ComponentSingleton<TimeManager>.Clear(this);
    }

    protected override void Start() => RealTotaleTime = 0f;

    protected override void Update()
    {
        // A missing GameData fails this pattern too, so the clock stands still.
        if (GameData.Instance is { IsPause: false }) RealTotaleTime += Runtime.Time.DeltaTime;
    }
}
