using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// Drives the player's kart as a computer kart drives its own (the headless race's autoplay): the same lane
/// choices, handed to the kart as its decisions' lane targets, and a held prop used after the computer karts'
/// random delay.
/// </summary>
public sealed class AutoplayDriver : RaceStepped, IKartDriver
{
    private CarMove kart = null!;
    private LaneChooser lanes = null!;

    protected override void Start()
    {
        kart = GetComponent<CarMove>()!;
        lanes = new LaneChooser(kart);
        kart.driver = this;
        RaceStepper.Instance?.Add(RaceStage.PlayerKart, this);
        StartRoutine(nameof(IEDrive), IEDrive());
    }

    protected override void OnDisable() => RaceStepper.Instance?.Remove(this);

    public override void StepRace() => lanes.Step();

    public DriverDecision Decide() => new(SteerDirection.None, lanes.TakeTarget(), false);

    private IEnumerator<Wait> IEDrive()
    {
        yield return Wait.Seconds(OpponenetCarControl.FirstLaneChange);
        while (true)
        {
            yield return Wait.Seconds(Runtime.Random.Range(3f, 6f));
            if (GameData.Instance is { IsPause: true }) continue;
            if (!lanes.IsChanging) lanes.ChangeOffsetRand();
            // Used here, not in the next step's decision: the prop's timers and random draws belong to the
            // seeded race at this moment of the frame, and a step later they land elsewhere.
            kart.propCon?.UseCurProp();
        }
    }
}
