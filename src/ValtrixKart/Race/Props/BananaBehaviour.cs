using ValtrixKart.Engine;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Labels;

namespace ValtrixKart.Race.Props;

/// <summary>A banana peel lying on the road until a kart drives onto it; its own user is safe from it for the
/// first 3 s of unpaused time.</summary>
public sealed class BananaBehaviour : BehaviourBase, ITriggerListener
{
    public const float SafeSeconds = 3f;

    public bool isPlayerCanHit;

    // The user's safe time, as a countdown made with the peel rather than at each drop.
    private readonly UnpausedCountdown<BananaBehaviour> safeTime;
    private float safeLeft;

    public BananaBehaviour() => safeTime = new UnpausedCountdown<BananaBehaviour>(this, static b => ref b.safeLeft,
        static b => { b.isPlayerCanHit = false; b.safeLeft = SafeSeconds; }, static b => b.isPlayerCanHit = true);

    protected override void OnEnable() => Runtime.Routines.Run(this, safeTime.Start());

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ItemCarTag)) return;
        var kart = other.GameObject.GetComponent<PropControl>();
        if (kart == null || (kart == selfPropControl && !isPlayerCanHit)) return;
        kart.Hits.Hit(HitKind.Slip);
        if (UserIsPlayer) PropTips.Instance?.ShowHit(PropType.BananaPeel);
        Recycle();
    }
}
