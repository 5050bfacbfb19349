using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// Plays one-shot effects in the race scene (explosions, coin sparkles) by template name from the pool
/// "SceneParticlePool" and gives each back 2 s after it starts. On a low-quality device a request is dropped
/// while more than 12 are out.
/// </summary>
public sealed class SceneParticleController : Component
{
    public const string PoolName = "SceneParticlePool";
    /// <summary>On a low-quality device requests are dropped while more than this many effects are out.</summary>
    public const int LowQualityCap = 12;
    public const float LifeSeconds = 2f;

    public ObjectPool? particelPool;
    public int particleCount;
    private readonly Stack<DelayRecycle> spareRecycles = new();

    public static SceneParticleController? Instance => ComponentSingleton<SceneParticleController>.Instance;

    protected override void Awake()
    {
        ComponentSingleton<SceneParticleController>.Set(this);
        RaceLinks.PlaySceneEffect = Play;
        if (Runtime.Current.Options.DrawsNothing) return;
        foreach (var (_, count) in EffectNames.SceneOutAtOnce)
            for (var i = 0; i < count; i++) spareRecycles.Push(new DelayRecycle(this));
    }

    protected override void Start()
    {
        particelPool ??= Runtime.Pools.Get(PoolName);
        // An effect given no parent is parented here while it plays.
        Transform.EnsureChildCapacity(Transform.ChildCount + spareRecycles.Count);
    }

    protected override void OnDestroy()
    {
        ComponentSingleton<SceneParticleController>.Clear(this);
        if (RaceLinks.PlaySceneEffect == (Action<string, Vector3, Transform?>)Play) RaceLinks.PlaySceneEffect = null;
    }

    private void Play(string template, Vector3 position, Transform? parent) => PlayParticle(template, position, parent, 0f);

    /// <summary>Plays the effect at the world position <paramref name="pos"/>, under <paramref name="parentTran"/>
    /// (the controller's own object when none), starting after <paramref name="delay"/> seconds.</summary>
    public void PlayParticle(string particeName, Vector3 pos, Transform? parentTran, float delay)
    {
        // An effect is only looked at: a run that draws nothing spawns none.
        if (Runtime.Current.Options.DrawsNothing) return;
        if (DeviceQuality.deviceQualityLevel == DeviceQualityLevel.Low && particleCount > LowQualityCap) return;
        particelPool ??= Runtime.Pools.Get(PoolName);
        var effect = particelPool.Spawn(particeName, parentTran ?? Transform);
        if (effect == null) return;
        effect.Transform.Position = pos;
        particleCount++;
        Runtime.Routines.Run(this, (spareRecycles.TryPop(out var recycle) ? recycle : new DelayRecycle(this)).Start(effect, delay));
    }

    /// <summary>Starts the effect after the delay and gives it back when its life is over. Kept in
    /// <see cref="spareRecycles"/> between uses, as a race plays many effects.</summary>
    private sealed class DelayRecycle(SceneParticleController owner) : RoutineSteps
    {
        private GameObject? effect;
        private float delay;
        private int stage;

        public DelayRecycle Start(GameObject effect, float delay)
        {
            this.effect = effect;
            this.delay = delay;
            stage = 0;
            Arm();
            return this;
        }

        protected override Wait? Step()
        {
            switch (stage++)
            {
                case 0:
                    return Wait.Seconds(delay);
                case 1:
                    effect!.GetComponent<ParticleEmitter>()?.Play(withChildren: true);
                    return Wait.Seconds(delay + LifeSeconds);
                default:
                    if (effect.IsAlive() && effect!.ActiveSelf) Runtime.Pools.Despawn(effect);
                    owner.particleCount--;
                    return null;
            }
        }

        protected override void Ended()
        {
            effect = null;
            owner.spareRecycles.Push(this);
        }
    }
}
