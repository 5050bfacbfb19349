using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Race.Props;

/// <summary>
/// A wait of some seconds of race time, then one call on its owner, as routine steps its owner keeps and starts
/// again: the mecha's entrance and its turn back run on it.
/// </summary>
internal sealed class AfterSeconds<T>(T owner, Action<T> then) : RoutineSteps
{
    private float seconds;
    private bool waited;

    public AfterSeconds<T> Start(float waitSeconds)
    {
        seconds = waitSeconds;
        waited = false;
        Arm();
        return this;
    }

    protected override Wait? Step()
    {
        if (waited)
        {
            then(owner);
            return null;
        }
        waited = true;
        return Wait.Seconds(seconds);
    }
}
