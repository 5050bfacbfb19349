using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// Places the karts of one item group (<see cref="carGroupID"/>) as extra computer karts when the race scene
/// starts: each record's kart template from "ItemPool" at (record z, record x) on the road, under this object.
/// They drive like the race's computer karts but are not in the race manager's field, so they never take a
/// place, a rule or the evening-out. Group 0 places nothing.
/// </summary>
public sealed class CreateOpponetCarManager : Component
{
    public static CreateOpponetCarManager? Instance => ComponentSingleton<CreateOpponetCarManager>.Instance;

    /// <summary>Scene setting: the item group of extra karts; 0 for none.</summary>
    public int carGroupID;

    private readonly List<OpponenetCarControl> placed = new();

    /// <summary>The extra karts placed, in the group's order.</summary>
    public IReadOnlyList<OpponenetCarControl> Placed => placed;

    protected override void Awake() => ComponentSingleton<CreateOpponetCarManager>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<CreateOpponetCarManager>.Clear(this);

    protected override void Start()
    {
        if (carGroupID == 0) return;
        var road = RoadPathManager.Instance;
        if (road == null)
        {
            Log.Error($"extra karts of item group {carGroupID}: the scene has no road");
            return;
        }
        foreach (var record in Records(carGroupID)) Place(record, road);
    }

    /// <summary>Places one more extra kart from a record of the same kind as the group's (the benchmarks' crowd).</summary>
    internal void Place(PlacedItemData record)
    {
        if (RoadPathManager.Instance is { } road) Place(record, road);
    }

    /// <summary>The group's records; none, with the reason logged, when the group is missing or unreadable.</summary>
    private static List<PlacedItemData> Records(int id)
    {
        var groups = ItemGroupConfig.Instance;
        try
        {
            if (groups.GetContent(id).Length > 0) return groups.GetContentList(id);
            Log.Error($"extra karts: item group {id} does not exist or is empty; none placed");
        }
        catch (Exception e) when (e is InvalidDataException or FormatException)
        {
            Log.Error($"extra karts: item group {id} cannot be read ({e.Message}); none placed");
        }
        return new List<PlacedItemData>();
    }

    private void Place(PlacedItemData record, RoadPathManager road)
    {
        var pool = Runtime.Pools.Get(ItemTemplates.PoolName);
        var go = pool.Spawn(record.prefabName, Transform);
        if (go == null)
        {
            Log.Error($"extra karts: '{record.prefabName}' of item group {carGroupID} cannot be made; not placed");
            return;
        }
        var driver = go.GetComponent<OpponenetCarControl>();
        var move = go.GetComponent<CarMove>();
        if (driver == null || move == null)
        {
            Log.Error($"extra karts: '{record.prefabName}' of item group {carGroupID} is no kart; not placed");
            pool.Despawn(go);
            return;
        }
        var z = record.pos.Z;
        var x = record.pos.X;
        var t = go.Transform;
        t.Position = road.GetPointByLen(z, x);
        var look = road.GetPointByLen(z + 1f, x) - t.Position;
        if (look.LengthSquared() > 1e-8f) t.Rotation = MathUtil.LookRotation(look, System.Numerics.Vector3.UnitY);
        move.startPosLen = move.moveLen = z;
        move.xOffset = x;
        driver.Init();
        placed.Add(driver);
    }
}
