using ValtrixKart.Engine;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Race.Props;

/// <summary>Where a countdown keeps its time left on its owner.</summary>
internal delegate ref float TimeLeftOf<in T>(T owner);

/// <summary>
/// A race countdown as routine steps its owner keeps and starts again: it begins, its time counts down on each
/// unpaused frame (a renewal while it runs extends it), then it ends. A kart's timed states (speed-up, speed pad,
/// growth, magnet), the props that ride on a kart and the question box's return run on it.
/// </summary>
internal sealed class UnpausedCountdown<T>(T owner, TimeLeftOf<T> left, Action<T>? begin, Action<T> end) : RoutineSteps
{
    private bool begun;

    public UnpausedCountdown<T> Start()
    {
        begun = false;
        Arm();
        return this;
    }

    protected override Wait? Step()
    {
        if (!begun)
        {
            begun = true;
            begin?.Invoke(owner);
        }
        else if (!PropControl.IsPaused) left(owner) -= Runtime.Time.DeltaTime;
        if (left(owner) > 0f) return Wait.NextFrame;
        end(owner);
        return null;
    }
}
