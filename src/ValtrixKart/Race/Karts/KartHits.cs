using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Camera;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// The hit states of a vehicle: stun, lightning, slip, explosion, and a traffic car knocked off the road.
/// A new hit of a kind restarts that kind's routine. The routines run every frame on the engine's frame time
/// and do not wait for the pause flag, so a hit plays out while a dialog holds the race.
/// </summary>
public sealed class KartHits
{
    public const string VertigoRoutine = "IEVertigo";
    public const string SlipRoutine = "IESlip";
    public const string ExplodeRoutine = "IEExplode";
    public const string KnockAwayRoutine = "IECheckKnockedAway";
    public const float SlipTime = 0.2f;
    public const float ExplodeTurnTime = 0.4f;
    public const float KnockAwayWatch = 2f;

    private readonly CarMove kart;

    public KartHits(CarMove kart) => this.kart = kart;

    private static float FrameTime => Runtime.Time.DeltaTime;

    private void Restart(string name, IEnumerator<Wait> body)
    {
        kart.StopRoutine(name);
        if (kart.GameObject.ActiveInHierarchy) kart.StartRoutine(name, body);
    }

    public void Vertigo(float skillTime)
    {
        if (kart.isPlayer) AudioManger.Instance.PlaySound(SoundName.Stun);
        kart.vertigoTime = skillTime;
        kart.speed = 0f;
        kart.isRunning = false;
        kart.isLighting = true;
        kart.carParticleCon?.PlayVertigo();
        Restart(VertigoRoutine, IEVertigo());
    }

    private IEnumerator<Wait> IEVertigo()
    {
        while (kart.vertigoTime > 0f)
        {
            yield return Wait.NextFrame;
            kart.vertigoTime -= FrameTime;
        }
        kart.isRunning = true;
        kart.isLighting = false;
    }

    public void Lighting(float skillTime)
    {
        if (!kart.GameObject.ActiveInHierarchy) return;
        kart.carParticleCon?.PlayLighting();
        Vertigo(skillTime);
    }

    public void Slip()
    {
        if (!kart.GameObject.ActiveInHierarchy) return;
        kart.speed = 0f;
        kart.isRunning = false;
        kart.isSliping = true;
        Restart(SlipRoutine, IESlip());
        HideWheelEffects();
    }

    private IEnumerator<Wait> IESlip()
    {
        var left = SlipTime;
        var model = kart.propCon?.CarTrans;
        while (left > 0f)
        {
            model?.RotateAround(model.Position, Vector3.UnitY, 30f);
            yield return Wait.NextFrame;
            left -= FrameTime;
        }
        if (model != null) model.LocalRotation = Quaternion.Identity;
        kart.isRunning = true;
        kart.isSliping = false;
    }

    public void Explode()
    {
        if (!kart.GameObject.ActiveInHierarchy) return;
        kart.speed = 0f;
        var t = kart.selfTrans;
        kart.origPos = t.Position;
        kart.origVec = t.Forward;
        kart.isRunning = false;
        kart.isCarExplode = true;
        Restart(ExplodeRoutine, IEExplode());
        HideWheelEffects();
        if (kart.isPlayer) CarCameraFollow.Instance?.ActiveShake(0.5f, 1f);
    }

    private IEnumerator<Wait> IEExplode()
    {
        var t = kart.selfTrans;
        t.Position += Vector3.UnitY * (kart.isPlayer ? 5f : 8f);
        var left = ExplodeTurnTime;
        while (left > 0f)
        {
            t.Rotate(t.Right, 15f, world: true);
            yield return Wait.NextFrame;
            left -= FrameTime;
        }
        t.Position = kart.origPos;
        if (kart.origVec.LengthSquared() > 1e-8f) t.Rotation = MathUtil.LookRotation(kart.origVec, Vector3.UnitY);
        kart.isRunning = true;
        kart.isCarExplode = false;
    }

    /// <summary>A traffic car flung off: gravity, a blast from just ahead of it and a push forward; it is gone
    /// once it falls below its start height or flies 40 above it, and after 2 s at the latest.</summary>
    public void KnockAway()
    {
        kart.isRunning = false;
        var body = kart.rigidBody ?? kart.GameObject.GetComponent<FlyingBody>() ?? kart.AddComponent<FlyingBody>();
        kart.rigidBody = body;
        body.UseGravity = true;
        body.Mass = 100f;
        body.IsKinematic = false;
        var t = kart.selfTrans;
        body.AddExplosionForce(30f, t.Position + t.Forward, 2f, 3f, ForceMode.VelocityChange);
        body.AddForce(t.Forward * 70f, ForceMode.VelocityChange);
        Restart(KnockAwayRoutine, IECheckKnockedAway());
    }

    private IEnumerator<Wait> IECheckKnockedAway()
    {
        var startHeight = kart.selfTrans.Position.Y;
        var elapsed = 0f;
        while (elapsed < KnockAwayWatch)
        {
            var y = kart.selfTrans.Position.Y;
            if (y < startHeight || y > startHeight + 40f)
            {
                kart.GameObject.SetActive(false);
                yield break;
            }
            yield return Wait.NextFrame;
            elapsed += FrameTime;
        }
        if (kart.rigidBody != null)
        {
            kart.rigidBody.UseGravity = false;
            kart.rigidBody.IsKinematic = true;
        }
        kart.GameObject.SetActive(false);
    }

    private void HideWheelEffects()
    {
        kart.carParticleCon?.HideSpark();
        kart.carParticleCon?.HideTrace();
    }
}
