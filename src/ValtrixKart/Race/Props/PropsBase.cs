using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Karts;

namespace ValtrixKart.Race.Props;

/// <summary>The base of the pick-ups, the road items a kart takes by driving into them; the player's magnet
/// may pull them to the kart first.</summary>
public abstract class PropsBase : ItemBase
{
    public const float PullSeconds = 0.3f;
    public const float PullReach = 0.8f;
    private static readonly Vector3 PullOffset = new(0f, 1.5f, 2f);

    /// <summary>The magnet may pull it.</summary>
    public bool isCanBeAbsorb = true;

    public override void Reset() => base.Reset();

    /// <summary>Hides the pick-up.</summary>
    public override void GetItem(PropControl? propCon)
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        pool ??= Runtime.Pools.Get(ItemTemplates.PoolName);
    }

    public override void Init()
    {
        base.Init();
        pool = Runtime.Pools.Get(ItemTemplates.PoolName);
    }

    /// <summary>Pays the item's coins to the race: its prop-table value times the race's multiplier.</summary>
    public void AddValueByID()
    {
        var data = GameData.Instance;
        if (id == 0 || data == null) return;
        data.curCoin += PropConfig.Instance.GetAddCoin(id) * data.curMulti;
    }

    /// <summary>The magnet pull: the pick-up glides to the target and is then taken with no kart.</summary>
    public void UseAbsorbAnim(Transform target, float delay, float offsetZ)
    {
        if (!isCanBeAbsorb || !GameObject.ActiveInHierarchy) return;
        StartRoutine(UseAbsorb(target, delay, offsetZ));
    }

    private IEnumerator<Wait> UseAbsorb(Transform target, float delay, float offsetZ)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        var counted = 0f;
        isUseAbsorbing = true;
        while (true)
        {
            yield return Wait.NextFrame;
            var dt = Runtime.Time.DeltaTime;
            counted += dt;
            var goal = target.Position + PullOffset;
            Transform.Position = Vector3.Lerp(Transform.Position, goal, Math.Clamp(dt * 10f, 0f, 1f));
            if (Vector3.Distance(Transform.Position, goal) < PullReach || counted > PullSeconds) break;
        }
        isUseAbsorbing = false;
        GetItem(null);
    }
}
