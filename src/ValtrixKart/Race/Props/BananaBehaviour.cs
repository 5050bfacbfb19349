using ValtrixKart.Engine;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Labels;

namespace ValtrixKart.Race.Props;

/// <summary>A banana peel lying on the road until a kart drives onto it; its own user is safe from it for the
/// first 3 s of unpaused time.</summary>
public sealed class BananaBehaviour : BehaviourBase, ITriggerListener
{
    public const float SafeSeconds = 3f;

    public bool isPlayerCanHit;

    protected override void OnEnable() => StartRoutine(IECheck());

    private IEnumerator<Wait> IECheck()
    {
        isPlayerCanHit = false;
        var left = SafeSeconds;
        while (left > 0f)
        {
            yield return Wait.NextFrame;
            if (!PropControl.IsPaused) left -= Runtime.Time.DeltaTime;
        }
        isPlayerCanHit = true;
    }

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
