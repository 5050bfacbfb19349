using ValtrixKart.Engine;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Race.Props;

/// <summary>Where a timed state keeps its time left on the kart.</summary>
internal delegate ref float KartTimeLeft(PropControl kart);

/// <summary>
/// A timed state of a kart (speed-up, speed pad, growth, magnet) as routine steps the kart keeps: it begins,
/// its time counts down on each unpaused frame (a renewal while it runs extends it), then it ends.
/// </summary>
internal sealed class KartTimedState(PropControl kart, KartTimeLeft left, Action<PropControl> begin, Action<PropControl> end) : RoutineSteps
{
    private bool begun;

    public KartTimedState Start()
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
            begin(kart);
        }
        else if (!PropControl.IsPaused) left(kart) -= Runtime.Time.DeltaTime;
        if (left(kart) > 0f) return Wait.NextFrame;
        end(kart);
        return null;
    }
}
