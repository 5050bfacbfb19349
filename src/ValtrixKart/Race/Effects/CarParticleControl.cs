using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// A kart's effects: the named effects that props, hits and pick-ups put on it, at most one of each kind at a
/// time, from the pool "CarParticlePool" and back to it when they stop; and the four tyre traces and four
/// spark emitters at the wheels, built once per kart and shown while the player's kart drifts. The named effects
/// are only looked at: a run that draws nothing plays none of them.
/// </summary>
public sealed class CarParticleControl : Component
{
    public const string PoolName = "CarParticlePool";
    /// <summary>The wheels that carry a trace and a spark effect each.</summary>
    public const int Wheels = 4;
    /// <summary>How much higher the mecha's flames sit on the two tall heroes (types 2 and 5).</summary>
    public const float TallMechaLift = 4.5f;
    public const float LoadDelay = 0.1f;
    private static readonly Vector3 DefaultBackOffset = new(0f, 0f, -1.8f);

    public ObjectPool? carParticlePool;
    public Transform? particleTran;
    public ParticleEmitter? particlePS;
    public CarMove? carMove;
    public int carId;
    public List<GameObject> traceList = new();
    public List<GameObject> sparkList = new();
    public bool isShowRunEffect;
    public Vector3[] effectOfsetVec = new Vector3[5];

    private readonly List<PlayerWheelsRotation> wheels = new();
    // By kind: the running effect, and how many times the kind was played (a stop rule ends only its own play).
    private readonly Transform?[] running = new Transform?[EffectNames.KartKinds];
    private readonly int[] plays = new int[EffectNames.KartKinds];
    private readonly Stack<StopAfter> spareStops = new(EffectNames.KartKinds);
    private bool isShowSpark;

    /// <summary>Takes the pool and starts with no effect running; once, when the kart is set up.</summary>
    public void Init()
    {
        carParticlePool = Runtime.Pools.Get(PoolName);
        Array.Clear(running);
        // Every kind may stop by itself at once: the race never makes one of these while it runs.
        while (spareStops.Count < EffectNames.KartKinds) spareStops.Push(new StopAfter(this));
    }

    protected override void Start()
    {
        carParticlePool ??= Runtime.Pools.Get(PoolName);
        carMove ??= GetComponent<CarMove>();
        effectOfsetVec = [new(0f, -0.56f, -0.28f), new(0f, -0.45f, -0.2f), new(0f, -0.8f, -0.4f), new(0f, -0.7f, -0.35f), Vector3.Zero];
        Invoke(LoadCarRunParticle, LoadDelay);
    }

    /// <summary>Plays an effect of the kind unless one runs; with <paramref name="autoStop"/> it stops by itself
    /// after <paramref name="waitTime"/> seconds.</summary>
    public void PlayParticle(CarParticleType particleType, bool autoStop = false, float waitTime = 0f)
    {
        if (IsPlaying(particleType) || Runtime.Current.Options.DrawsNothing) return;
        carParticlePool ??= Runtime.Pools.Get(PoolName);
        var effect = carParticlePool.Spawn(EffectNames.Of(particleType), Transform.Parent);
        if (effect == null) return;
        particleTran = effect.Transform;
        // Scaled like the kart, then hung on it keeping that: a grown kart carries grown effects.
        var s = Transform.LocalScale.X;
        particleTran.LocalScale = new Vector3(s);
        particleTran.SetParent(Transform, keepWorld: true);
        var offset = BackOffset;
        if (particleType == CarParticleType.ShapeSpeedUp && ModelIdHelper.GetModelType(CurrentCarId) is 2 or 5)
            offset += new Vector3(0f, TallMechaLift, 0f);
        particleTran.LocalPosition = offset;
        particleTran.LocalRotation = Quaternion.Identity;
        effect.SetActive(true);
        particlePS = effect.GetComponent<ParticleEmitter>();
        particlePS?.Play();
        running[(int)particleType] = particleTran;
        var play = ++plays[(int)particleType];
        if (autoStop) Runtime.Routines.Run(this, (spareStops.TryPop(out var stop) ? stop : new StopAfter(this)).Start(particleType, play, waitTime));
    }

    /// <summary>Stops the running effect of the kind, whoever played it; nothing when none runs.</summary>
    public void StopParticle(CarParticleType particleType)
    {
        if (Running(particleType) is not { } effect) return;
        particleTran = effect;
        running[(int)particleType] = null;
        if (!effect.GameObject.IsAlive()) return;
        particlePS = effect.GameObject.GetComponent<ParticleEmitter>();
        particlePS?.Stop();
        effect.GameObject.SetActive(false);
        Runtime.Pools.Despawn(effect.GameObject);
    }

    /// <summary>Builds the wheel effects: a trace and a spark emitter at each of exactly four wheels.</summary>
    public void LoadCarRunParticle()
    {
        carMove ??= GetComponent<CarMove>();
        carId = CurrentCarId;
        var model = carMove?.carTransform;
        wheels.Clear();
        GameObject.GetComponentsInChildren(wheels, includeInactive: true);
        if (model == null || wheels.Count != Wheels) return;
        carParticlePool ??= Runtime.Pools.Get(PoolName);
        var type = ModelIdHelper.GetModelType(carId);
        var offset = type >= 1 && type <= effectOfsetVec.Length ? effectOfsetVec[type - 1] : Vector3.Zero;
        Fill(traceList, EffectNames.Trace, model, offset);
        Fill(sparkList, EffectNames.Sparks, model, offset);
    }

    public void ShowTrace() => SetAll(traceList, isShowRunEffect = true);

    public void HideTrace() => SetAll(traceList, isShowRunEffect = false);

    public void ShowSpark() => SetAll(sparkList, isShowSpark = true);

    public void HideSpark() => SetAll(sparkList, isShowSpark = false);

    /// <summary>Shows the sparks, each turned to fly back from <paramref name="along"/>, the road's direction.</summary>
    public void ShowSpark(Vector3 along)
    {
        Aim(sparkList, along);
        if (!isShowSpark) ShowSpark();
    }

    /// <summary>Shows the traces, each turned along <paramref name="along"/> (against the road).</summary>
    public void ShowTrace(Vector3 along)
    {
        Aim(traceList, along);
        if (!isShowRunEffect) ShowTrace();
    }

    /// <summary>The stun stars over the driver, for 1.5 s.</summary>
    public void PlayVertigo() => PlayParticle(CarParticleType.Vertigo, true, 1.5f);

    /// <summary>The lightning strike, for 2 s.</summary>
    public void PlayLighting() => PlayParticle(CarParticleType.Lighting, true, 2f);

    /// <summary>Whether an effect of the kind runs now.</summary>
    public bool IsPlaying(CarParticleType particleType) => Running(particleType) != null;

    /// <summary>The running effect of the kind, or null.</summary>
    public Transform? Running(CarParticleType particleType) => running[(int)particleType];

    private Vector3 BackOffset => CarManager.Instance?.carBackOffset ?? DefaultBackOffset;

    private int CurrentCarId => (carMove ??= GetComponent<CarMove>())?.carId ?? carId;

    private void Fill(List<GameObject> list, string template, Transform model, Vector3 offset)
    {
        list.Clear();
        foreach (var wheel in wheels)
        {
            var effect = carParticlePool!.Spawn(template, model);
            if (effect == null) continue;
            effect.SetActive(false);
            list.Add(effect);
            effect.Transform.Position = wheel.Transform.Position + offset;
        }
    }

    private static void SetAll(List<GameObject> list, bool active)
    {
        foreach (var go in list)
            if (go.IsAlive()) go.SetActive(active);
    }

    private static void Aim(List<GameObject> list, Vector3 along)
    {
        if (along.LengthSquared() < 1e-8f) return;
        var rotation = MathUtil.LookRotation(along, Vector3.UnitY);
        foreach (var go in list)
            if (go.IsAlive()) go.Transform.Rotation = rotation;
    }

    /// <summary>Stops the effect it was started for: a later effect of the same kind keeps its own stop rule.
    /// Kept in <see cref="spareStops"/> between uses, as effects stop by themselves many times a race.</summary>
    private sealed class StopAfter(CarParticleControl owner) : WaitThenSteps
    {
        private CarParticleType particleType;
        private int play;

        public StopAfter Start(CarParticleType particleType, int play, float waitTime)
        {
            Arm(Wait.Seconds(waitTime));
            this.particleType = particleType;
            this.play = play;
            return this;
        }

        protected override void Then()
        {
            if (owner.plays[(int)particleType] == play) owner.StopParticle(particleType);
        }

        protected override void Ended() => owner.spareStops.Push(this);
    }
}
