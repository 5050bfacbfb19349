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
    // One body a kind, made with the kart and started again at each hit, so a hit makes nothing.
    private readonly VertigoSteps vertigo;
    private readonly SlipSteps slip;
    private readonly ExplodeSteps explode;
    private readonly KnockAwaySteps knockAway;

    public KartHits(CarMove kart)
    {
        this.kart = kart;
        vertigo = new VertigoSteps(kart);
        slip = new SlipSteps(kart);
        explode = new ExplodeSteps(kart);
        knockAway = new KnockAwaySteps(kart);
    }

    private static float FrameTime => Runtime.Time.DeltaTime;

    private void Restart(string name, HitSteps body)
    {
        kart.StopRoutine(name);
        if (kart.GameObject.ActiveInHierarchy) kart.RunRoutine(name, body.Start());
    }

    public void Vertigo(float skillTime)
    {
        if (kart.isPlayer) AudioManger.Instance.PlaySound(SoundName.Stun);
        kart.vertigoTime = skillTime;
        kart.speed = 0f;
        kart.isRunning = false;
        kart.isLighting = true;
        kart.carParticleCon?.PlayVertigo();
        Restart(VertigoRoutine, vertigo);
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
        Restart(SlipRoutine, slip);
        HideWheelEffects();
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
        Restart(ExplodeRoutine, explode);
        HideWheelEffects();
        if (kart.isPlayer) CarCameraFollow.Instance?.ActiveShake(0.5f, 1f);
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
        Restart(KnockAwayRoutine, knockAway);
    }

    private void HideWheelEffects()
    {
        kart.carParticleCon?.HideSpark();
        kart.carParticleCon?.HideTrace();
    }

    /// <summary>A hit's routine: its first step runs when it starts, each later one a frame after the last.</summary>
    private abstract class HitSteps(CarMove kart) : RoutineSteps
    {
        protected readonly CarMove kart = kart;
        private bool resumed;

        public HitSteps Start()
        {
            resumed = false;
            Arm();
            return this;
        }

        protected sealed override Wait? Step()
        {
            var first = !resumed;
            resumed = true;
            return Next(first) ? Wait.NextFrame : null;
        }

        /// <summary>Runs to the next frame's wait (true) or to the routine's end (false).</summary>
        protected abstract bool Next(bool first);
    }

    /// <summary>Stunned until the stun time has run out, then driving again.</summary>
    private sealed class VertigoSteps(CarMove kart) : HitSteps(kart)
    {
        protected override bool Next(bool first)
        {
            if (!first) kart.vertigoTime -= FrameTime;
            if (kart.vertigoTime > 0f) return true;
            kart.isRunning = true;
            kart.isLighting = false;
            return false;
        }
    }

    /// <summary>The model spins on a peel for <see cref="SlipTime"/>, then faces ahead again.</summary>
    private sealed class SlipSteps(CarMove kart) : HitSteps(kart)
    {
        private float left;
        private Transform? model;

        protected override bool Next(bool first)
        {
            if (first)
            {
                left = SlipTime;
                model = kart.propCon?.CarTrans;
            }
            else left -= FrameTime;
            if (left > 0f)
            {
                model?.RotateAround(model.Position, Vector3.UnitY, 30f);
                return true;
            }
            if (model != null) model.LocalRotation = Quaternion.Identity;
            kart.isRunning = true;
            kart.isSliping = false;
            model = null;
            return false;
        }
    }

    /// <summary>Thrown up and turned over for <see cref="ExplodeTurnTime"/>, then put back where it was hit.</summary>
    private sealed class ExplodeSteps(CarMove kart) : HitSteps(kart)
    {
        private float left;

        protected override bool Next(bool first)
        {
            var t = kart.selfTrans;
            if (first)
            {
                t.Position += Vector3.UnitY * (kart.isPlayer ? 5f : 8f);
                left = ExplodeTurnTime;
            }
            else left -= FrameTime;
            if (left > 0f)
            {
                t.Rotate(t.Right, 15f, world: true);
                return true;
            }
            t.Position = kart.origPos;
            if (kart.origVec.LengthSquared() > 1e-8f) t.Rotation = MathUtil.LookRotation(kart.origVec, Vector3.UnitY);
            kart.isRunning = true;
            kart.isCarExplode = false;
            return false;
        }
    }

    /// <summary>Watches a knocked-away car until it falls below its start height or flies 40 above it, and
    /// <see cref="KnockAwayWatch"/> at the latest; then it is gone.</summary>
    private sealed class KnockAwaySteps(CarMove kart) : HitSteps(kart)
    {
        private float startHeight;
        private float elapsed;

        protected override bool Next(bool first)
        {
            if (first)
            {
                startHeight = kart.selfTrans.Position.Y;
                elapsed = 0f;
            }
            else elapsed += FrameTime;
            if (elapsed < KnockAwayWatch)
            {
                var y = kart.selfTrans.Position.Y;
                if (!(y < startHeight || y > startHeight + 40f)) return true;
                kart.GameObject.SetActive(false);
                return false;
            }
            if (kart.rigidBody != null)
            {
                kart.rigidBody.UseGravity = false;
                kart.rigidBody.IsKinematic = true;
            }
            kart.GameObject.SetActive(false);
            return false;
        }
    }
}
