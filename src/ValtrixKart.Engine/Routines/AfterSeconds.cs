namespace ValtrixKart.Engine.Routines;

/// <summary>
/// A wait of some seconds of game time, then one call on its owner, as routine steps its owner keeps and starts
/// again: the race's mecha (its entrance and turn back), the finish banner (its close and fireworks) and the
/// continue offer after a time-out run on it.
/// </summary>
public sealed class AfterSeconds<T>(T owner, Action<T> then) : WaitThenSteps
{
    public AfterSeconds<T> Start(float waitSeconds)
    {
        Arm(Wait.Seconds(waitSeconds));
        return this;
    }

    protected override void Then() => then(owner);
}
