/*
 * Spawns a pooled effect under the name of its ParticleType value, places and plays it, then
 * leaves a routine to hand it back to the pool. Callers reach the component through Instance,
 * which Awake sets and OnDestroy clears.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Race.Effects;

/// <summary>Plays a menu-style effect from the pool "UIParticlePool" for 3 s; nothing on a low-quality device.</summary>
public sealed class ParticleController : Component
{
    public const string PoolName = "UIParticlePool";

    public ObjectPool? particlePool;

    public static ParticleController? Instance => ComponentSingleton<ParticleController>.Instance;

    protected override void Awake() => ComponentSingleton<ParticleController>.Set(this);

    protected override void Start() => particlePool ??= Runtime.Pools.Get(PoolName);

    protected override void OnDestroy() => ComponentSingleton<ParticleController>.Clear(this);

    public void PlayEffect(ParticleType particleType, Vector3 position)
    {
        if (DeviceQuality.deviceQualityLevel == DeviceQualityLevel.Low) return;
        // Repeats the lookup made in Start, so a call that arrives before Start has run still gets
        // the pool.
        particlePool ??= Runtime.Pools.Get(PoolName);
        var effect = particlePool.Spawn(particleType.ToString());
        if (effect == null) return;
        effect.Transform.Position = position;
        effect.GetComponent<ParticleEmitter>()?.Play();
        StartRoutine(Recycle(effect));
    }

    private static IEnumerator<Wait> Recycle(GameObject effect)
    {
        yield return Wait.Seconds(3f);
        // The effect can be destroyed or switched off during the wait, so it is despawned only if
        // it is still alive and active.
        if (effect.IsAlive() && effect.ActiveSelf) Runtime.Pools.Despawn(effect);
    }
}
