using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Race.Rules;

/// <summary>The race's paused-aware clock: seconds of unpaused frames since the scene started.</summary>
public sealed class TimeManager : Component
{
    private static TimeManager? instance;

    static TimeManager() => SingletonRegistry.Register(() => instance = null);

    public static TimeManager? Instance => instance.IsAlive() ? instance : null;

    public float RealTotaleTime;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => RealTotaleTime = 0f;

    protected override void Update()
    {
        if (GameData.Instance is { IsPause: false }) RealTotaleTime += Runtime.Time.DeltaTime;
    }
}
