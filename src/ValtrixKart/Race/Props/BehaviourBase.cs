using System.Numerics;
using System.Runtime.CompilerServices;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Props;

/// <summary>
/// The base of the prop behaviours: an object from the pool "ItemPool" that knows the kart whose prop it is
/// (its user) and goes back to the pool when it is done. Karts and traffic cars are struck through their
/// colliders tagged "ItemCar".
/// </summary>
public abstract class BehaviourBase : RaceStepped
{
    public const string ItemCarTag = RaceLayout.ItemCarTag;

    public ObjectPool? itemPool;
    public PropControl? selfPropControl;
    public PropControl? propControl;

    // Room for every kart, traffic car and road item a blast can reach.
    private const int BlastRoom = 64;
    private static readonly List<Collider> BlastHits = new(BlastRoom);
    private static readonly HashSet<GameObject> BlastSeen = new(BlastRoom);
    /// <summary><see cref="StrikeTraffic"/> as a blast's traffic rule, made once with the behaviour.</summary>
    protected readonly Action<NormalCarControl> strikeTraffic;

    protected BehaviourBase() => strikeTraffic = StrikeTraffic;

    // Declared, so the blast's lists are made with the first behaviour (when the race loads), not at a first blast.
    static BehaviourBase()
    {
    }

    public void Init(PropControl user)
    {
        itemPool = Runtime.Pools.Get(ItemTemplates.PoolName);
        selfPropControl = user;
    }

    /// <summary>Nothing: only the behaviours that move by themselves (<see cref="MovingBehaviour"/>) step.</summary>
    public override void StepRace() { }

    public void Recycle()
    {
        if (Runtime.Pools.IsSpawned(GameObject)) Runtime.Pools.Despawn(GameObject);
        else GameObject.SetActive(false);
    }

    protected bool UserIsPlayer => selfPropControl != null && selfPropControl.isPlayer;

    /// <summary>Knocks a traffic car off the road; the player's props are paid its coins.</summary>
    protected void StrikeTraffic(NormalCarControl car)
    {
        car.carMove?.ExplodeCar();
        if (UserIsPlayer) car.GetComponent<NormalCarItem>()?.AddCoinByID();
    }

    /// <summary>Everything tagged "ItemCar" within the radius, each kart or car once, however many colliders it has.</summary>
    protected void Blast(Vector3 centre, float radius, Action<PropControl> kart, Action<NormalCarControl> traffic)
    {
        Runtime.Physics.OverlapSphere(centre, radius, -1, BlastHits);
        BlastSeen.Clear();
        foreach (var hit in BlastHits)
        {
            var go = hit.GameObject;
            if (!go.CompareTag(ItemCarTag) || !BlastSeen.Add(go)) continue;
            if (go.GetComponent<PropControl>() is { } p) kart(p);
            else if (go.GetComponent<NormalCarControl>() is { } c) traffic(c);
        }
        BlastSeen.Clear();
        BlastHits.Clear();
    }

    // Where on the road the last placement found the object and the point ahead: the next search starts there.
    private int segmentAt = -1;
    private int segmentAhead = -1;

    /// <summary>Puts the object at a road distance and offset, facing along the road (position and rotation set
    /// together).</summary>
    // Optimised at its first call, as the kart's motion is (CarMove.Advance): its vector code is not compiled ahead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected void PlaceOnRoad(float len, float offset, float turnFactor = 1f)
    {
        var road = RoadPathManager.Instance;
        if (road == null) return;
        // The point in four floats, as the kart's step holds its own: it waits in memory across the calls below.
        var p = new Vector4(road.GetPointsByLen(len, offset, out _, ref segmentAt), 0f);
        var ahead = road.GetPointsByLen(len + 1f, offset, out _, ref segmentAhead) - p.AsVector3();
        var forward = ahead.LengthSquared() < 1e-8f ? Vector3.Zero
            : turnFactor >= 1f ? ahead : Vector3.Lerp(Transform.Forward, Vector3.Normalize(ahead), Math.Clamp(turnFactor, 0f, 1f));
        if (forward.LengthSquared() > 1e-8f) Transform.SetPositionAndRotation(p.AsVector3(), MathUtil.LookRotation(forward, Vector3.UnitY));
        else Transform.Position = p.AsVector3();
    }
}
