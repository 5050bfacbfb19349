using ValtrixKart.Race.Flow;

namespace ValtrixKart.Race.Props;

/// <summary>
/// A prop behaviour that moves by itself every physics step once launched (shells, missiles, mines, fly bombs). The
/// others only wait for a contact or a time, and have no physics hook: a banana on the road was called at every step
/// for nothing.
/// </summary>
public abstract class MovingBehaviour : BehaviourBase
{
    private bool stepped;

    /// <summary>Joins the race's step after the karts and the manager, so a projectile sees where they are
    /// now; without a race stepper (a bare test scene) it steps in its own physics step.</summary>
    protected void JoinRaceStep()
    {
        var stepper = RaceStepper.Instance;
        stepped = stepper != null;
        stepper?.Add(RaceStage.Projectiles, this);
    }

    protected override void OnDisable()
    {
        if (!stepped) return;
        RaceStepper.Instance?.Remove(this);
        stepped = false;
    }

    protected override void FixedUpdate()
    {
        if (!stepped) StepRace();
    }

    /// <summary>The behaviour's move in one physics step.</summary>
    public abstract override void StepRace();
}
