using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Race.Items;

namespace ValtrixKart.Race.Props;

/// <summary>
/// The base of everything taken or hit on the road (pick-ups, traffic cars, tutorial triggers). It sits on the
/// parent of the item's trigger, a child tagged "Item"; the item placement spawns it from "ItemPool" and calls
/// <see cref="Init"/>, and a touching kart's prop control calls <see cref="GetItem"/>.
/// </summary>
public class ItemBase : Component
{
    /// <summary>The item's row in the prop table, from its template or its extra information; 0 for none.</summary>
    public int id;
    public ObjectPool? pool;
    /// <summary>A magnet pull is moving the item.</summary>
    public bool isUseAbsorbing;
    /// <summary>A template setting that the race does not read.</summary>
    public bool IsHertPlayer;

    public virtual void UseAbsorbAnim(Transform target) { }

    public virtual void Reset() { }

    /// <summary>A kart (or, with none, the player's magnet) took or touched the item.</summary>
    public virtual void GetItem(PropControl? propCon) { }

    public virtual void Init()
    {
        GameObject.SetActive(true);
        pool ??= Runtime.Pools.Get(ItemTemplates.PoolName);
    }
}
