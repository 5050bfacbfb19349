using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// Drives the player's kart as a computer kart drives its own (the headless race's autoplay): the same lane
/// choices, and a held prop used after the computer karts' random delay.
/// </summary>
public sealed class AutoplayDriver : Component, IRaceStepped
{
    private CarMove kart = null!;
    private LaneChooser lanes = null!;

    protected override void Start()
    {
        kart = GetComponent<CarMove>()!;
        lanes = new LaneChooser(kart);
        RaceStepper.Instance?.Add(RaceStage.PlayerKart, this);
        StartRoutine(nameof(IEDrive), IEDrive());
    }

    protected override void OnDisable() => RaceStepper.Instance?.Remove(this);

    public void StepRace() => lanes.Step();

    private IEnumerator<Wait> IEDrive()
    {
        yield return Wait.Seconds(OpponenetCarControl.FirstLaneChange);
        while (true)
        {
            yield return Wait.Seconds(Runtime.Random.Range(3f, 6f));
            if (GameData.Instance is { IsPause: true }) continue;
            if (!kart.isChangeXOffset) lanes.ChangeOffsetRand();
            kart.propCon?.UseCurProp();
        }
    }
}
