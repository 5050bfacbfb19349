/*
 * Gives a grown kart its contact zone: Launch starts a countdown on waitTime, and its end recycles
 * the prop. Until then OnTriggerEnter sorts what it touches into karts, which take a Mushroom hit,
 * and traffic, which goes to StrikeTraffic. PropControl.StartMushroom calls Init with the owning
 * kart before Launch, since the contact compares against that owner.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Labels;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>The grown kart's contact: it rides on the kart for the mushroom's time and stuns the karts it
/// touches, flinging traffic off the road.</summary>
public sealed class MushroomBehaviour : BehaviourBase, ITriggerListener
{
    public float waitTime;
    public NormalCarControl? normalCar;

    public void Launch(float skillTime)
    {
        waitTime = skillTime;
        // One countdown object serves every launch, so a run still going is stopped before it
        // starts again.
        StopRoutine(CountdownName);
        RunRoutine(CountdownName, countdown.Start());
    }

    private const string CountdownName = "IERecycle";
    private readonly UnpausedCountdown<MushroomBehaviour> countdown;

    public MushroomBehaviour() => countdown = new UnpausedCountdown<MushroomBehaviour>(this, static m => ref m.waitTime, null, static m => m.Recycle());

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ItemCarTag)) return;
        var kart = other.GameObject.GetComponent<PropControl>();
        if (kart != null)
        {
            // The zone rides on its own kart, which must not be stunned by it.
            if (kart == selfPropControl) return;
            kart.Hits.Hit(HitKind.Mushroom);
            if (UserIsPlayer) PropTips.Instance?.ShowHit(PropType.Mushroom);
            return;
        }
        normalCar = other.GameObject.GetComponent<NormalCarControl>();
        if (normalCar == null) return;
        if (UserIsPlayer) selfPropControl!.PlaySound(SoundName.CarCrashFly);
        StrikeTraffic(normalCar);
    }
}
