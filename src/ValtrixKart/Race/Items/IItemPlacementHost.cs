using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Items;

/// <summary>What the item placement asks of the scene: group containers, and road items taken from and given
/// back to their pool. <see cref="CreatePropManager"/> answers it in a race; the interface lets the placement's
/// streaming rules be checked without a scene, against a host that records the calls.</summary>
public interface IItemPlacementHost
{
    /// <summary>An empty container for a group, named after its id; it may be one given back before.</summary>
    Transform CreateContainer(int groupId);

    /// <summary>Takes back an empty container; the host may hand it out again for a later group.</summary>
    void DestroyContainer(Transform container);

    /// <summary>Spawns the record's item on the road and fills in <c>selfTrans</c> and <c>isCar</c>; false when
    /// nothing could be spawned.</summary>
    bool Spawn(PlacedItemData record);

    /// <summary>Gives the record's item back to its pool (a traffic car is stopped first).</summary>
    void Despawn(PlacedItemData record);

    /// <summary>The distance a spawned traffic car has reached; false when it has no motion.</summary>
    bool TryGetCarLen(PlacedItemData record, out float moveLen);
}
