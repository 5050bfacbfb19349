using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Race.Items;

/// <summary>
/// Streams item groups along the road around the player: groups are laid end to end up to
/// <see cref="LayAhead"/> ahead, their items spawned up to <see cref="SpawnAhead"/> ahead (at most
/// <see cref="SpawnsPerPass"/> per pass) and given back <see cref="RecycleBehind"/> behind. A bonus group can be
/// dropped just ahead of the player, at most once per <see cref="InsertSpacing"/>. The group content gives the
/// table's items; the placement lays copies of them in records of its own, which it reuses once a record has
/// left both of its lists.
/// </summary>
public sealed class ItemPlacement
{
    public const float LayAhead = 1000f;
    public const float SpawnAhead = 900f;
    public const int SpawnsPerPass = 11;
    public const float RecycleBehind = 200f;
    public const float InsertAhead = 100f;
    public const float InsertSpacing = 200f;
    /// <summary>The item group dropped ahead of the player.</summary>
    public const int BonusGroup = 5000;

    private readonly IItemPlacementHost host;
    private readonly ItemGroupSequence sequence;
    private readonly Func<int, IReadOnlyList<PlacedItemData>> groupContent;
    private readonly HashSet<int> emptyGroups = new();
    private readonly Stack<PlacedItemData> spareRecords = new();
    // Records in itemContentList and in usingItemContentList; a record in neither goes back to the spares.
    private readonly HashSet<PlacedItemData> listed = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<PlacedItemData> inUse = new(ReferenceEqualityComparer.Instance);

    public ItemPlacement(IItemPlacementHost host, ItemGroupSequence sequence, Func<int, IReadOnlyList<PlacedItemData>> groupContent)
    {
        this.host = host;
        this.sequence = sequence;
        this.groupContent = groupContent;
    }

    /// <summary>Makes the records, and room in the lists, for as many items and groups as the race can hold at once,
    /// so that laying them in a race frame makes nothing.</summary>
    public void Reserve(int records, int groups)
    {
        itemContentList.EnsureCapacity(records);
        usingItemContentList.EnsureCapacity(records);
        listed.EnsureCapacity(records);
        inUse.EnsureCapacity(records);
        spareRecords.EnsureCapacity(records);
        while (spareRecords.Count < records) spareRecords.Push(new PlacedItemData());
        groupList.EnsureCapacity(groups);
    }

    public int insertId = BonusGroup;
    public readonly List<PlacedItemData> itemContentList = new();
    public int itemContentListIndex;
    public readonly List<PlacedItemData> usingItemContentList = new();
    public readonly List<Transform> groupList = new();
    public float propGroupTotalLen;
    public float preInsertGroupLen;

    /// <summary>One pass: lay, spawn, recycle items, recycle a container.</summary>
    public void Pass(float playerLen)
    {
        CreateGroup(playerLen);
        CreateItem(playerLen);
        RecycleItem(playerLen);
        RecycleGroup();
    }

    /// <summary>Lays the next group when the laid road ends less than <see cref="LayAhead"/> ahead.
    /// Groups without items are passed over with a log line, so a bad list never stalls or loops.</summary>
    public void CreateGroup(float playerLen)
    {
        if (groupList.Count > 0 && propGroupTotalLen >= playerLen + LayAhead) return;
        // Each id of the list is tried at most once in a pass.
        for (var tries = 0; tries <= sequence.Count; tries++)
        {
            var id = sequence.Next();
            if (id == 0 && sequence.Count == 0) return;
            if (emptyGroups.Contains(id)) continue;
            var records = groupContent(id);
            if (records.Count == 0)
            {
                emptyGroups.Add(id);
                Log.Warning("item group " + id + " has no items and is skipped");
                continue;
            }
            AddToItemContentList(id, records);
            return;
        }
    }

    private void AddToItemContentList(int id, IReadOnlyList<PlacedItemData> items)
    {
        var container = host.CreateContainer(id);
        groupList.Add(container);
        for (var i = 0; i < items.Count; i++)
        {
            var record = Lay(items[i], container);
            record.pathZ = propGroupTotalLen + record.pos.Z;
            itemContentList.Add(record);
        }
        propGroupTotalLen += items[^1].pos.Z;
    }

    private PlacedItemData Lay(PlacedItemData item, Transform container)
    {
        var record = (spareRecords.Count > 0 ? spareRecords.Pop() : new PlacedItemData()).CopyFrom(item);
        record.parent = container;
        listed.Add(record);
        return record;
    }

    private void Unlist(PlacedItemData record)
    {
        listed.Remove(record);
        if (!inUse.Contains(record)) Spare(record);
    }

    private void StopUsing(PlacedItemData record)
    {
        inUse.Remove(record);
        if (!listed.Contains(record)) Spare(record);
    }

    private void Spare(PlacedItemData record)
    {
        record.parent = null;
        record.selfTrans = null;
        spareRecords.Push(record);
    }

    /// <summary>Spawns pending records up to <see cref="SpawnAhead"/> ahead, in list order.</summary>
    public void CreateItem(float playerLen)
    {
        var limit = playerLen + SpawnAhead;
        var spawned = 0;
        while (itemContentListIndex < itemContentList.Count && spawned < SpawnsPerPass)
        {
            var record = itemContentList[itemContentListIndex];
            if (!IsAlive(record.parent))
            {
                itemContentListIndex++;
                continue;
            }
            if (record.pathZ > limit) return;
            if (host.Spawn(record))
            {
                usingItemContentList.Add(record);
                inUse.Add(record);
            }
            itemContentListIndex++;
            spawned++;
        }
    }

    /// <summary>Gives back what lies more than <see cref="RecycleBehind"/> behind; a traffic car goes by where
    /// it has driven to, not where it was laid. An item still ahead is passed over by its record alone: its object,
    /// one of hundreds spread in memory, is looked at only once it falls behind, so one destroyed behind the
    /// placement's back (a fault, logged) is dropped then.</summary>
    public void RecycleItem(float playerLen)
    {
        var behind = playerLen - RecycleBehind;
        for (var i = 0; i < usingItemContentList.Count;)
        {
            var record = usingItemContentList[i];
            if (record is { isCar: false } && record.pathZ >= behind)
            {
                i++;
                continue;
            }
            if (record == null || !IsAlive(record.selfTrans))
            {
                Log.Error(" some where destroy object");
                usingItemContentList.RemoveAt(i);
                if (record != null) StopUsing(record);
                continue;
            }
            var gone = record.isCar
                ? host.TryGetCarLen(record, out var carLen) && carLen < behind
                : record.pathZ < behind;
            if (!gone)
            {
                i++;
                continue;
            }
            host.Despawn(record);
            record.selfTrans = null;
            usingItemContentList.RemoveAt(i);
            StopUsing(record);
        }
    }

    /// <summary>Removes the oldest container once it is empty and two newer ones exist.</summary>
    public void RecycleGroup()
    {
        if (groupList.Count < 3 || groupList[0].ChildCount > 0) return;
        var container = groupList[0];
        host.DestroyContainer(container);
        groupList.RemoveAt(0);
        for (var i = 0; i < itemContentListIndex; i++) Unlist(itemContentList[i]);
        itemContentList.RemoveRange(0, itemContentListIndex);
        itemContentListIndex = 0;
        // The host may hand the container out again for a later group: its records still pending go now,
        // as a spawn pass would have passed over them, so none follows it there.
        for (var i = itemContentList.Count - 1; i >= 0; i--)
        {
            if (itemContentList[i].parent != container) continue;
            Unlist(itemContentList[i]);
            itemContentList.RemoveAt(i);
        }
    }

    /// <summary>Drops the bonus group 100 ahead of the player, in front of every pending record.</summary>
    public void InsertGruop(float playerLen)
    {
        if (preInsertGroupLen > 0f && playerLen - preInsertGroupLen < InsertSpacing) return;
        preInsertGroupLen = playerLen;
        var items = groupContent(insertId);
        if (items.Count == 0) return;
        var container = host.CreateContainer(insertId);
        groupList.Add(container);
        for (var i = 0; i < items.Count; i++)
        {
            var record = Lay(items[i], container);
            record.pathZ = playerLen + InsertAhead + record.pos.Z;
            itemContentList.Insert(itemContentListIndex, record);
        }
    }

    private static bool IsAlive(Transform? t) => t != null && t.GameObject.IsAlive();
}
