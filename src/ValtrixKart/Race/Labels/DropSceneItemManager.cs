/*
 * Takes coins from a shared pool and tweens each to its resting place. Each public method only
 * starts a routine on this component, which does the spawning. The pool is looked up on enable,
 * and a coin that cannot be spawned is skipped.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Race.Items;

namespace ValtrixKart.Race.Labels;

/// <summary>Two coin bursts in the 3D scene, a ring over an object and a field of coins; nothing in the race
/// calls them.</summary>
public sealed class DropSceneItemManager : Component
{
    public const string CoinTemplate = "CoinProp";

    public static DropSceneItemManager Instance => ComponentSingleton<DropSceneItemManager>.GetOrCreate(nameof(DropSceneItemManager));

    public ObjectPool? pool;

    protected override void Awake() => ComponentSingleton<DropSceneItemManager>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<DropSceneItemManager>.Clear(this);

    /// <summary>
    /// Looked up on the first enable only; later enables keep the same pool.
    /// </summary>
    protected override void OnEnable() => pool ??= Runtime.Pools.Get(ItemTemplates.PoolName);

    public void BossExplodeCoin(Transform bossTran) => StartRoutine(IEBossExplodeCoin(bossTran));

    public void BossDeadExplodeCoin(Transform bossTran) => StartRoutine(IEBossDeadExplodeCoin(bossTran));

    private IEnumerator<Wait> IEBossExplodeCoin(Transform bossTran)
    {
        var centre = bossTran.Position + new Vector3(0f, 4f, 0f);
        for (var i = 0; i <= 10; i++)
        {
            var coin = pool?.Spawn(CoinTemplate);
            if (coin == null) continue;
            coin.Transform.Position = centre;
            // Steps of 36 degrees in the upright XY plane: i = 5 gives 180 degrees, so that coin
            // ends 3 units to the -X side of the centre.
            var a = 36f * i * MathUtil.Deg2Rad;
            coin.Transform.TweenMove(centre + 3f * new Vector3(MathF.Cos(a), MathF.Sin(a), 0f), 0.4f);
        }
        yield return Wait.Seconds(0.9f);
    }

    private IEnumerator<Wait> IEBossDeadExplodeCoin(Transform bossTran)
    {
        // Read once, so the field stays put if the boss moves while the rows appear.
        var z0 = bossTran.Position.Z;
        var random = Runtime.Random;
        foreach (var lane in GlobalData.lanes)
        {
            for (var j = 0; j < 6; j++)
            {
                var coin = pool?.Spawn(CoinTemplate);
                if (coin != null)
                {
                    var x = lane * 8.75f;
                    // Rows lie 4 apart: j = 5 starts from z0 + 20.
                    var z = z0 + 4f * j;
                    coin.Transform.Position = new Vector3(x, 8f + random.Range(1f, 5f), z + random.Range(0f, 2f));
                    coin.Transform.TweenMove(new Vector3(x + random.Range(0f, 0.5f), 1f, z + random.Range(0f, 2f)), 0.4f);
                }
                // Waits even after a failed spawn, so each lane takes six frames.
                yield return Wait.NextFrame;
            }
        }
    }
}
