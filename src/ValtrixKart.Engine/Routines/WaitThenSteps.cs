namespace ValtrixKart.Engine.Routines;

/// <summary>
/// A routine body of one wait and then one action, as steps its owner keeps and starts again: a subclass arms it
/// with its wait from the method that sets up a start and acts in <see cref="Then"/>.
/// </summary>
public abstract class WaitThenSteps : RoutineSteps
{
    private Wait wait;
    private bool waited;

    /// <summary>Marks the body started (see <see cref="RoutineSteps.Arm"/>) with the wait it begins with.</summary>
    protected void Arm(Wait first)
    {
        Arm();
        wait = first;
        waited = false;
    }

    /// <summary>What follows the wait.</summary>
    protected abstract void Then();

    protected sealed override Wait? Step()
    {
        if (waited)
        {
            Then();
            return null;
        }
        waited = true;
        return wait;
    }
}
