using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// A computer kart's driver: it drives with the same motion as the player's kart and only chooses lane
/// changes (<see cref="LaneChooser"/>): a swerve when something is right ahead, and a random change every
/// 3 to 6 s after the first 6 s, handed to the kart as its decisions' lane targets. Its props are used by its
/// prop control after a random delay. Its look-ahead runs in its kart's step, right after the kart's motion.
/// </summary>
public sealed class OpponenetCarControl : Component, IKartDriver
{
    public const float FirstLaneChange = 6f;

    public bool isDebug;
    public Transform selfTrans = null!;
    public CarMove carMove = null!;
    public PropControl? propCon;
    public CarParticleControl? carParticleCon;
    private LaneChooser? lanes;

    public LaneChooser Lanes => lanes ?? NewLanes();

    // Apart from the look-up above, which is then small enough to be inlined into the kart's every step.
    private LaneChooser NewLanes() => lanes = new LaneChooser(carMove);

    protected override void OnDisable()
    {
        if (carMove != null && carMove.lookAhead == lanes) carMove.lookAhead = null;
    }

    /// <summary>Called by the race manager for each opponent it places: the kart starts its run.</summary>
    public void Init()
    {
        selfTrans = Transform;
        carMove = GetComponent<CarMove>()!;
        propCon = GetComponent<PropControl>();
        carParticleCon = GetComponent<CarParticleControl>();
        lanes = new LaneChooser(carMove) { isDebug = isDebug };
        carMove.driver = this;
        propCon?.Init();
        GetComponent<CarParticleControl>()?.Init();
        StopRoutine(nameof(IERandomChange));
        StartRoutine(nameof(IERandomChange), IERandomChange());
        carMove.StartRun();
        carMove.lookAhead = lanes;
    }

    public void ChangeOffsetRand() => Lanes.ChangeOffsetRand();

    /// <summary>A computer kart only changes lanes; its props are used by its prop control.</summary>
    public DriverDecision Decide() => new(SteerDirection.None, Lanes.TakeTarget(), false);

    private IEnumerator<Wait> IERandomChange()
    {
        yield return Wait.Seconds(FirstLaneChange);
        while (true)
        {
            yield return Wait.Seconds(Runtime.Random.Range(3f, 6f));
            if (!Lanes.IsChanging) ChangeOffsetRand();
        }
    }
}
