namespace ValtrixKart.Race.Flow;

/// <summary>Something the race steps once per physics step, in its stage's place of the race's step order.</summary>
public interface IRaceStepped
{
    void StepRace();
}
