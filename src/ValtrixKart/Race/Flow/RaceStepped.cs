using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Flow;

/// <summary>Something the race steps once per physics step, in its stage's place of the race's step order. A base
/// class, not an interface: the stepper's one call meets every kind, and a virtual call there costs less than the
/// runtime's look-up of an interface method for each of them.</summary>
public abstract class RaceStepped : Component
{
    public abstract void StepRace();
}
