using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Items;

/// <summary>
/// The race scene's item placement: streams the level's item groups along the road around the player's kart
/// (<see cref="ItemPlacement"/>), one pass every sixth frame, paused or not. Its object stands at the world
/// origin, so items placed by world position under its group containers sit where the road says.
/// </summary>
public sealed class CreatePropManager : Component, IItemPlacementHost
{
    public const int FramesPerPass = 6;
    private const string SpareName = "SpareGroup";

    public static CreatePropManager? Instance => ComponentSingleton<CreatePropManager>.Instance;

    public SpawnRunMode runState = SpawnRunMode.Run;
    public int curLevel = 1;
    public bool isWuJingModel;
    public List<string> itemGroupIDList = new();
    public ObjectPool? itemPool;
    public Transform? playerTrans;
    public int updateCheckCount;
    public CarMove? playerCarMove;
    public ItemPlacement? placement;
    private readonly Stack<GameObject> spareContainers = new();
    // The containers' names, made once per group id.
    private readonly Dictionary<int, string> groupNames = new();
    // Where on the road the last item spawned and its point ahead lie: items come in road order, so the next
    // search starts there.
    private int segmentAt = -1;
    private int segmentAhead = -1;

    protected override void Awake()
    {
        ComponentSingleton<CreatePropManager>.Set(this);
        RaceLinks.InsertGruop = InsertGruop;
    }

    protected override void OnDestroy()
    {
        ComponentSingleton<CreatePropManager>.Clear(this);
        if (RaceLinks.InsertGruop == (Action)InsertGruop) RaceLinks.InsertGruop = null;
    }

    protected override void Start()
    {
        itemPool = Runtime.Pools.Get(ItemTemplates.PoolName);
        var player = PlayerCarControl.Instance;
        playerTrans = player?.Transform;
        playerCarMove = player?.carMove;
        var data = PlayerDataManager.Instance;
        switch (runState)
        {
            case SpawnRunMode.Run when data.IsWuJinGameMode():
                itemGroupIDList = new List<string>(WuJingConfig.Instance.GetIDList() ?? Array.Empty<string>());
                isWuJingModel = true;
                break;
            case SpawnRunMode.Run:
                curLevel = data.GetSelectedLevel();
                itemGroupIDList = new List<string>(GameLevelConfig.Instance.GetGroupIDList(curLevel) ?? Array.Empty<string>());
                isWuJingModel = false;
                break;
            case SpawnRunMode.TestLevel:
                itemGroupIDList = new List<string>(GameLevelConfig.Instance.GetGroupIDList(curLevel) ?? Array.Empty<string>());
                break;
            case SpawnRunMode.TestWujing:
                itemGroupIDList = new List<string>(WuJingConfig.Instance.GetIDList() ?? Array.Empty<string>());
                break;
        }
        placement = new ItemPlacement(this, new ItemGroupSequence(itemGroupIDList, isWuJingModel), ItemGroupConfig.Instance.GetItems);
        foreach (var id in itemGroupIDList) groupNames.TryAdd(TextValue.ParseInt(id), id);
        groupNames.TryAdd(ItemPlacement.BonusGroup, TextValue.Of(ItemPlacement.BonusGroup));
        // The gift box reads its offer when it is laid; the first read parses the offer's levels, so it is done now.
        if (!isWuJingModel) LevelConfig.Instance.GetFreeYizeGiftState(data.GetSelectedLevel());
        // Every container and record the race can hold at once is made now rather than in a race frame.
        var (groups, records) = ItemDemand.HeldAtOnce(itemGroupIDList, isWuJingModel, ItemPlacement.BonusGroup, ItemGroupConfig.Instance.GetItems);
        placement.Reserve(records, groups);
        // Each with room for the largest group's items, so laying a group grows no list either.
        var room = 0;
        foreach (var id in groupNames.Keys) room = Math.Max(room, ItemGroupConfig.Instance.GetItems(id).Count);
        for (var i = groups; i > 0; i--)
        {
            var spare = new GameObject(SpareName, Transform);
            spare.Transform.EnsureChildCapacity(room);
            spare.SetActive(false);
            spareContainers.Push(spare);
        }
    }

    private float PlayerLen => playerCarMove.IsAlive() ? playerCarMove!.moveLen : 0f;

    protected override void Update() => UpdateCheckItem();

    public void UpdateCheckItem()
    {
        if (placement == null) return;
        if (updateCheckCount == 0) placement.Pass(PlayerLen);
        updateCheckCount = updateCheckCount + 1 >= FramesPerPass ? 0 : updateCheckCount + 1;
    }

    /// <summary>Drops the bonus group just ahead of the player (speed-up, fly bombs, shape-shift).</summary>
    public void InsertGruop() => placement?.InsertGruop(PlayerLen);

    public Transform CreateContainer(int groupId)
    {
        GameObject container;
        if (spareContainers.TryPop(out var spare))
        {
            container = spare;
            container.Name = GroupName(groupId);
            container.SetActive(true);
            container.Transform.SetAsLastSibling();
        }
        else container = new GameObject(GroupName(groupId), Transform);
        container.Transform.LocalPosition = Vector3.Zero;
        return container.Transform;
    }

    private string GroupName(int groupId) => groupNames.TryGetValue(groupId, out var name) ? name : TextValue.Of(groupId);

    /// <summary>Puts the (empty) container aside for a later group rather than making one per group.</summary>
    public void DestroyContainer(Transform container)
    {
        container.GameObject.SetActive(false);
        spareContainers.Push(container.GameObject);
    }

    public bool Spawn(PlacedItemData record)
    {
        var road = RoadPathManager.Instance;
        if (road == null || itemPool == null || record.parent == null) return false;
        var go = itemPool.Spawn(record.prefabName, record.parent);
        if (go == null) return false;
        var p = road.GetPointsByLen(record.pathZ, record.pos.X, out _, ref segmentAt);
        var ahead = road.GetPointsByLen(record.pathZ + 1f, record.pos.X, out _, ref segmentAhead) - p;
        go.Transform.LocalPosition = p;
        if (ahead.LengthSquared() > 1e-8f) go.Transform.Rotation = MathUtil.LookRotation(ahead, Vector3.UnitY);
        TransformInfoUtil.Instance.SetOtherInfoOfTrans(go.Transform, record.otherInfo);
        go.GetComponent<ItemBase>()?.Init();
        var car = go.GetComponent<NormalCarItem>();
        car?.InitNormalCarPos(record.pathZ, record.pos.X);
        record.isCar = car != null;
        record.selfTrans = go.Transform;
        return true;
    }

    public void Despawn(PlacedItemData record)
    {
        var go = record.selfTrans!.GameObject;
        if (record.isCar && go.GetComponent<CarMove>() is { } car) car.isRunning = false;
        // The pool deactivates the object and parks it under its own root.
        if (Runtime.Pools.IsSpawned(go)) Runtime.Pools.Despawn(go);
        else GameObject.Destroy(go);
    }

    public bool TryGetCarLen(PlacedItemData record, out float moveLen)
    {
        var car = record.selfTrans?.GameObject.GetComponent<CarMove>();
        moveLen = car?.moveLen ?? 0f;
        return car != null;
    }
}
